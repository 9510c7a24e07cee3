using Engine;
using Game.LevelFlow;
using Game.Player;

namespace Game.Bots;

/// <summary>
/// A guard's chase area: a trigger volume that remembers the player inside it. A shielded player is not seen, and
/// whenever the level is not being played (the player lies dead, a popup is up) the player is forgotten.
/// </summary>
public sealed class Chasing : Behaviour
{
    [NonSerialized] PlayerController? _player;

    /// <summary>The player inside, unless shielded; none otherwise.</summary>
    public Transform? Player => _player != null && !_player.IsShield ? _player.Transform : null;

    /// <summary>A player is inside and pushes the stick (the red-green light room watches this).</summary>
    public bool PlayerMove => _player != null && _player.PlayerInput.move != System.Numerics.Vector2.Zero;

    public void ResetTargetChasing() => _player = null;

    protected override void OnVolumeStay(Component other)
    {
        if (other.GetComponent<PlayerController>() is { } player) _player = player;
    }

    protected override void OnVolumeLeave(Component other)
    {
        if (_player != null && other.GetComponent<PlayerController>() == _player) _player = null;
    }

    protected override void OnFrame()
    {
        if (GameManager.Instance is { IsPlaying: false }) _player = null;
    }

    protected override void OnDeactivated() => _player = null;
}
