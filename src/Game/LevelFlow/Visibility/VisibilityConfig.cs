namespace Game.LevelFlow;

/// <summary>The distances every visibility target is given; each kind of target reads the ones it needs.</summary>
public readonly record struct VisibilityConfig(
    float maxVisibleDistance,
    float animatorCullDistance,
    float particlePauseDistance,
    float particleStopDistance,
    float stmCullDistance);
