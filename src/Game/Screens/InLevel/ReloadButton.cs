using Engine;
using Engine.UI;
using Game.LevelFlow;
using Game.Player;

namespace Game.Screens;

/// <summary>
/// The cooldown fill of a booster button. The countdown runs on game time only while the level plays and the player
/// is not attacking; at its end the fill empties and <see cref="OnReloadEnd"/> is raised once.
/// </summary>
public sealed class ReloadButton : Behaviour
{
    public UiImage? Fill;
    public float _duration;

    [NonSerialized] float _time;
    [NonSerialized] bool _isReload;

    /// <summary>Raised once when the countdown ends; set by the caller after <see cref="SetTimeReload"/>.</summary>
    [NonSerialized] public Action? OnReloadEnd;

    public bool IsReloading => _isReload;

    protected override void OnCreated()
    {
        if (Fill != null) Fill.FillAmount = 0f;
    }

    /// <summary>Starts a countdown of <paramref name="time"/> seconds; a button without a fill ignores it.</summary>
    public void SetTimeReload(float time)
    {
        if (Fill == null) return;
        OnReloadEnd = null;
        _duration = time;
        _isReload = true;
        _time = 0f;
    }

    protected override void OnFrame()
    {
        if (!_isReload || !CountdownRuns()) return;
        _time += GameTime.Delta;
        Fill!.FillAmount = _duration > 0f ? 1f - _time / _duration : 0f;
        if (_duration > _time) return;
        _isReload = false;
        Fill.FillAmount = 0f;
        var end = OnReloadEnd;
        OnReloadEnd = null;
        end?.Invoke();
    }

    static bool CountdownRuns() =>
        GameManager.Instance is { IsPlaying: true, Player.Anim: { } anim } && anim.State != PlayerAnimState.attack;
}
