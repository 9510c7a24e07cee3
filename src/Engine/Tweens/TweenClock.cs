namespace Engine;

/// <summary>Which clock drives a tween.</summary>
public enum TweenClock
{
    /// <summary>Game time once per frame; stands still at time scale 0.</summary>
    Scaled,

    /// <summary>Real time once per frame, whatever the time scale.</summary>
    Unscaled,

    /// <summary>The fixed step inside each physics step, before the physics world steps.</summary>
    PhysicsStep,
}
