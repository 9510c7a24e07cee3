namespace ClipAuthor;

/// <summary>
/// A walking or running cycle, as a few numbers. One cycle is two steps: the left foot lands at its start, the
/// right foot halfway. A foot on the ground moves back under the hips at exactly the ground speed, so a
/// character moving at that speed keeps its planted foot still.
/// </summary>
internal sealed record Gait(string Name, float GroundSpeed, float CycleSeconds)
{
    /// <summary>Share of the cycle each foot spends on the ground.</summary>
    public float Duty { get; init; } = 0.5f;

    /// <summary>How far the hips sink below their rest height, and how far they bob about that.</summary>
    public float Crouch { get; init; }
    public float Bob { get; init; }

    /// <summary>True when the hips are highest over the planted foot (walking), false when lowest (running).</summary>
    public bool VaultsOverStance { get; init; }

    public float FootLift { get; init; }
    public float ToePitch { get; init; }
    public float HipsYaw { get; init; }
    public float HipsRoll { get; init; }
    public float Lean { get; init; }
    public float ArmSwing { get; init; }
    public float ArmForward { get; init; }
    public float ElbowBend { get; init; }
    public float ElbowSwing { get; init; }
    public float ArmSpread { get; init; }
    public int Samples { get; init; } = 36;

    /// <summary>How far a planted foot travels back under the hips, front to back.</summary>
    public float StanceTravel => GroundSpeed * CycleSeconds * Duty;

    public static readonly Gait Walk = new("walk", GroundSpeed: 1f, CycleSeconds: 0.8f)
    {
        Duty = 0.6f, Crouch = 0.06f, Bob = 0.012f, VaultsOverStance = true, FootLift = 0.08f, ToePitch = 14f,
        HipsYaw = 7f, HipsRoll = 3f, Lean = 3f, ArmSwing = 24f, ArmForward = -4f, ElbowBend = 14f, ElbowSwing = 10f, ArmSpread = 5f,
    };

    public static readonly Gait Run = new("run", GroundSpeed: 2f, CycleSeconds: 0.7f)
    {
        Duty = 0.35f, Crouch = 0.08f, Bob = 0.025f, VaultsOverStance = false, FootLift = 0.2f, ToePitch = 26f,
        HipsYaw = 10f, HipsRoll = 0f, Lean = 12f, ArmSwing = 40f, ArmForward = -5f, ElbowBend = 75f, ElbowSwing = -8f, ArmSpread = 7f,
    };
}
