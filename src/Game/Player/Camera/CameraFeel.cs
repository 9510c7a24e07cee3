using Engine;
using Game.LevelFlow;
using Game.Settings;

namespace Game.Player;

/// <summary>
/// What the level's camera feels: a short shake when the player dies, and a field-of-view kick when a high jump or a
/// speed boost starts. Both can be turned off in the settings (the camera director then ignores them).
/// </summary>
public sealed class CameraFeel : Behaviour
{
    public float _deathShake = 0.22f, _deathShakeSeconds = 0.5f;
    public float _highJumpKick = 6f, _speedKick = 10f, _kickSeconds = 0.7f;

    [NonSerialized] PlayerController? _player;
    [NonSerialized] bool _highJump, _fast;

    static CameraDirector Director => Runtime.Current.System<CameraDirector>();

    protected override void OnBegin()
    {
        _player = GameManager.Instance?.Player;
        if (_player != null) _player.OnDead += ShakeForDeath;
    }

    protected override void OnDeactivated()
    {
        if (_player != null) _player.OnDead -= ShakeForDeath;
    }

    void ShakeForDeath()
    {
        if (PlayerSettings.CameraShake) Director.Shake(_deathShake, _deathShakeSeconds);
    }

    protected override void OnFrame()
    {
        if (_player == null) return;
        bool kicks = PlayerSettings.FovKicks;
        if (kicks && _player.IsHighJump && !_highJump) Director.Kick(_highJumpKick, _kickSeconds);
        if (kicks && _player.IsMaxSpeed && !_fast) Director.Kick(_speedKick, _kickSeconds);
        (_highJump, _fast) = (_player.IsHighJump, _player.IsMaxSpeed);
    }
}
