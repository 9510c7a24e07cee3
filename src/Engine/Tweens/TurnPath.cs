namespace Engine;

/// <summary>How a rotation tween travels to its target angles.</summary>
public enum TurnPath
{
    /// <summary>The shortest way between the two orientations (never more than half a turn).</summary>
    Shortest,

    /// <summary>
    /// Each Euler angle runs from its current value to the target value, so (0, 0, 360) from rest is a full turn
    /// and (0, 0, 720) two.
    /// </summary>
    ThroughAngles,
}
