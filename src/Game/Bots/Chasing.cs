using Engine;
using Game.LevelFlow;
using Game.Player;

namespace Game.Bots;

/// <summary>
/// A watched area: a trigger volume that remembers the player inside it while the level is playing. Guards chase
/// whom it reports; the red-green room kills whom it reports moving on red. A player whose body stopped touching the
/// volume without leaving it (its collider switched off to place it elsewhere, as a respawn does) is forgotten once
/// a couple of physics steps pass without them inside.
/// </summary>
public sealed class Chasing : Behaviour
{
    /// <summary>Physics steps without the player inside after which the volume forgets them.</summary>
    const float StepsUnseen = 2.5f;

    [NonSerialized] PlayerController? _player;
    [NonSerialized] double _seenAt;

    /// <summary>The player's transform while an unshielded player is inside; none otherwise.</summary>
    public Transform? Player => _player is { IsAlive: true, IsShield: false } player ? player.Transform : null;

    /// <summary>A player is inside and pushes the movement input.</summary>
    public bool PlayerMove => _player is { IsAlive: true } player && player.PlayerInput is { } input && input.move != System.Numerics.Vector2.Zero;

    public void ResetTargetChasing() => _player = null;

    protected override void OnVolumeStay(Component other)
    {
        if (other.Object.GetComponent<PlayerController>() is not { } player) return;
        _player = player;
        _seenAt = GameTime.Time;
    }

    protected override void OnVolumeLeave(Component other)
    {
        if (_player != null && other.Object.GetComponent<PlayerController>() == _player) _player = null;
    }

    protected override void OnFrame()
    {
        if (GameManager.Instance is { IsPlaying: false } || GameTime.Time - _seenAt > StepsUnseen * GameTime.FixedStep) _player = null;
    }

    protected override void OnDeactivated() => _player = null;
}
