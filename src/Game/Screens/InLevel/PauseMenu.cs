using Engine;
using Game.LevelFlow;

namespace Game.Screens;

/// <summary>
/// Opens the settings popup and pauses the game: the time scale goes to 0 and the play-time clock stops; closing it
/// (its close button, or the "settings" input action again) resumes as before. A level that ends while paused (the
/// restart and home buttons) leaves the time scale as it found it.
/// </summary>
public sealed class PauseMenu : Behaviour
{
    public SceneObject? _settingsGUI;

    [NonSerialized] InputAction? _action;
    [NonSerialized] bool _paused;
    [NonSerialized] float _timeScaleBefore = 1f;
    [NonSerialized] bool _playingBefore;

    public bool IsPaused => _paused;

    protected override void OnCreated() => _action = Runtime.Current.System<InputActions>().Get(InputActions.Settings);

    protected override void OnFrame()
    {
        if (_action is { WasPressed: true }) Toggle();
        if (_paused && _settingsGUI is { ActiveSelf: false }) Resume();
    }

    protected override void OnDeactivated()
    {
        if (_paused) Resume();
    }

    public void Toggle()
    {
        if (_paused) Close();
        else Open();
    }

    public void Open()
    {
        if (_settingsGUI == null || _paused) return;
        _paused = true;
        _timeScaleBefore = GameTime.TimeScale;
        GameTime.TimeScale = 0f;
        if (GameManager.Instance is { } level)
        {
            _playingBefore = level.IsPlaying;
            level.IsPlaying = false;
        }
        Runtime.Current.Input.PointerCaptured = false;
        _settingsGUI.SetActive(true);
    }

    public void Close()
    {
        _settingsGUI?.SetActive(false);
        if (_paused) Resume();
    }

    void Resume()
    {
        _paused = false;
        GameTime.TimeScale = _timeScaleBefore;
        if (GameManager.Instance is { } level) level.IsPlaying = _playingBefore;
    }
}
