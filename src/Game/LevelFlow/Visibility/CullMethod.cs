namespace Game.LevelFlow;

/// <summary>How an animated prop far from the camera saves its work.</summary>
public enum CullMethod
{
    /// <summary>The controller stays on and its culling mode switches: everything culled far, transforms only near.</summary>
    CullMode = 0,

    /// <summary>The controller is switched off while far.</summary>
    Disable = 1,
}
