using Engine;
using Engine.UI;
using Game.LevelFlow;

namespace Game.Screens;

/// <summary>
/// The pause menu: the "settings" input action (Escape, the pad's Start) or the settings button opens it and pauses
/// the game — the time scale goes to 0 and the play-time clock stops; Resume, its close button, Escape or the action
/// again resume as before. The settings screen and Restart's question take its place while they show, and it comes
/// back when they close; Quit closes the game. A level that ends while paused (the restart and home buttons) leaves
/// the time scale as it found it.
/// </summary>
public sealed class PauseMenu : Behaviour
{
    public SceneObject? _settingsGUI;
    public SettingsMenu? _settingsScreen;
    public SceneObject? _restartConfirm;

    [NonSerialized] InputAction? _action;
    [NonSerialized] FocusNavigator? _focus;
    [NonSerialized] bool _paused;
    [NonSerialized] float _timeScaleBefore = 1f;
    [NonSerialized] bool _playingBefore;
    [NonSerialized] SceneObject? _inPlace;

    public bool IsPaused => _paused;

    protected override void OnCreated()
    {
        _action = Runtime.Current.System<InputActions>().Get(InputActions.Settings);
        _focus = Runtime.Current.System<FocusNavigator>();
    }

    protected override void OnFrame()
    {
        // Escape that went back out of a popup, or a key being bound on the settings screen, is not a pause.
        if (_action is { WasPressed: true } && _focus is not { BackPressed: true } && _focus is not { HeldThisFrame: true }) Toggle();
        if (_inPlace is { ActiveSelf: false })
        {
            _inPlace = null;
            _settingsGUI?.SetActive(true);
        }
        if (_paused && _inPlace == null && _settingsGUI is { ActiveSelf: false }) Resume();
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

    /// <summary>Resumes play, closing the settings screen and the restart question with the menu.</summary>
    public void Close()
    {
        _inPlace = null;
        _settingsScreen?.Close();
        _restartConfirm?.SetActive(false);
        _settingsGUI?.SetActive(false);
        if (_paused) Resume();
    }

    public void OpenSettings() => ShowInPlace(_settingsScreen?.Object);

    public void AskRestart() => ShowInPlace(_restartConfirm);

    void ShowInPlace(SceneObject? screen)
    {
        if (screen == null || !_paused) return;
        _inPlace = screen;
        _settingsGUI?.SetActive(false);
        screen.SetActive(true);
    }

    public void Quit() => Runtime.Current.System<DeviceServices>().Quit();

    void Resume()
    {
        _paused = false;
        GameTime.TimeScale = _timeScaleBefore;
        if (GameManager.Instance is { } level) level.IsPlaying = _playingBefore;
    }
}
