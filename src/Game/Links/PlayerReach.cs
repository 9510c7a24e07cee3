using Engine;
using Game.Player;

namespace Game.Links;

/// <summary>
/// How far the player jumps and what it walks up, from its own tuning: run speed, jump height and gravity, and its
/// capsule's step and slope limits.
/// </summary>
public sealed record PlayerReach(float RunSpeed, float JumpHeight, float Gravity, float StepOffset, float SlopeLimit)
{
    /// <summary>The share of the jump's apex a landing may lie above the take-off, leaving room to clear the edge.</summary>
    public const float ClimbShare = 0.8f;

    public static PlayerReach Of(PlayerController player)
    {
        var capsule = player.GetComponent<CharacterCapsule>();
        return new PlayerReach(player._moveSpeed, player._jumpHeight, player._gravity, capsule?.StepOffset ?? 0f, capsule?.SlopeLimit ?? 0f);
    }

    public float HighestClimb => JumpHeight * ClimbShare;

    /// <summary>
    /// How far the player travels at a run, jumping, before it falls back to <paramref name="rise"/> metres above where
    /// it took off; zero when the jump never gets that high.
    /// </summary>
    public float Distance(float rise)
    {
        float g = -Gravity, launch = MathF.Sqrt(2f * g * JumpHeight);
        float left = launch * launch - 2f * g * rise;
        if (rise > HighestClimb || left < 0f) return 0f;
        return RunSpeed * (launch + MathF.Sqrt(left)) / g;
    }
}
