namespace Game.Characters;

/// <summary>
/// Proportions of a humanoid as factors of the standard figure. The legs are the same on every humanoid, so the
/// walking and running clips plant their feet on each of them alike; everything above the hips may differ.
/// </summary>
public sealed record BodyBuild
{
    public float ShoulderWidth { get; init; } = 1f;
    public float HipWidth { get; init; } = 1f;
    public float TorsoWidth { get; init; } = 1f;
    public float TorsoDepth { get; init; } = 1f;
    public float TorsoHeight { get; init; } = 1f;
    public float HeadSize { get; init; } = 1f;
    public float ArmLength { get; init; } = 1f;
    public float LimbThickness { get; init; } = 1f;

    /// <summary>0 for a flat front; up to 1 for a round belly.</summary>
    public float Belly { get; init; }
}
