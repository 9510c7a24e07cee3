using Engine;
using Game.LevelFlow;
using Game.Player;

namespace Game.Bots;

/// <summary>
/// A guard's chase area: a trigger volume that remembers the player inside it. A shielded player is not seen, and
/// whenever the level is not being played (the player lies dead, a popup is up) the player is forgotten. A player
/// whose body stopped touching the volume without leaving it (its collider switched off to place it elsewhere, as a
/// respawn does) is forgotten too, once a couple of physics steps pass without them inside.
/// </summary>
public sealed class Chasing : Behaviour
{
    /// <summary>Physics steps without the player inside after which the volume forgets them.</summary>
    const float StepsUnseen = 2.5f;

    [NonSerialized] PlayerController? _player;
    [NonSerialized] double _seenAt;

    /// <summary>The player inside, unless shielded; none otherwise.</summary>
    public Transform? Player => _player != null && !_player.IsShield ? _player.Transform : null;

    /// <summary>A player is inside and pushes the stick (the red-green light room watches this).</summary>
    public bool PlayerMove => _player != null && _player.PlayerInput.move != System.Numerics.Vector2.Zero;

    public void ResetTargetChasing() => _player = null;

    protected override void OnVolumeStay(Component other)
    {
        if (other.GetComponent<PlayerController>() is not { } player) return;
        _player = player;
        _seenAt = GameTime.Time;
    }

    protected override void OnVolumeLeave(Component other)
    {
        if (_player != null && other.GetComponent<PlayerController>() == _player) _player = null;
    }

    protected override void OnFrame()
    {
        if (GameManager.Instance is { IsPlaying: false } || GameTime.Time - _seenAt > StepsUnseen * GameTime.FixedStep) _player = null;
    }

    protected override void OnDeactivated() => _player = null;
}
