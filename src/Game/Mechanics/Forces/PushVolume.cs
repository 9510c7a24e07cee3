using System.Numerics;
using Engine;
using Game.LevelFlow;
using Game.Player;

namespace Game.Mechanics;

/// <summary>
/// A volume that pushes the player it remembers every physics step: the player who entered, until it leaves. The
/// player is also forgotten when the game stops playing (a death, the end of the level), so a push never outlasts a
/// death and comes back only when the player enters again.
/// </summary>
public abstract class PushVolume : Behaviour
{
    [NonSerialized] protected PlayerController? _player;

    /// <summary>The player being pushed, or none.</summary>
    public PlayerController? Player => _player;

    /// <summary>The push this step, metres a second.</summary>
    public abstract Vector3 PushVelocity { get; }

    protected static PlayerController? PlayerOf(Component other) => other.GetComponent<PlayerController>();

    protected override void OnVolumeEnter(Component other)
    {
        if (PlayerOf(other) is { } player) _player = player;
    }

    protected override void OnVolumeLeave(Component other)
    {
        if (PlayerOf(other) == _player) _player = null;
    }

    protected override void OnPhysicsStep()
    {
        if (GameManager.Instance is { IsPlaying: false })
        {
            _player = null;
            return;
        }
        _player?.AddForceEnv(PushVelocity);
    }
}
