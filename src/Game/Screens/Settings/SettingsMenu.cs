/*
 * Links the controls of the settings screen to PlayerSettings in both directions. On activation
 * the stored values are copied into the controls without raising their change events; after that
 * each event writes its setting, and the helpers for display, quality and sound also make the
 * running game take it up. Key rows change their bindings themselves and report back through
 * KeysChanged, so that the other rows and the message line follow. The control fields are filled
 * from outside, and nearly all uses allow for one that is missing.
 */
using System.Globalization;
using Engine;
using Engine.UI;
using Game.Audio;
using Game.Settings;

namespace Game.Screens;

/// <summary>
/// The settings screen's behaviour: when it opens, every row shows the stored setting; each change is stored and put
/// into effect at once (the window, the renderer's quality, the mixer's groups, the look and the camera). A window size
/// the monitor cannot show falls back to the nearest it can, and the message line says so. Back or Escape closes it.
/// </summary>
public sealed class SettingsMenu : Behaviour
{
    public Choice? _windowMode, _resolution, _shadows, _fog, _particles, _gameSpeed;
    public Toggle? _verticalSync, _invertLook, _ghosts, _splitTimer, _wideShadow, _cameraShake, _fovKicks;
    public Slider? _music, _effects, _cameraDistance;
    public Label? _musicValue, _effectsValue, _cameraDistanceValue, _message;
    public List<KeyBindingRow> _keys = new();
    public Button? _resetKeys, _back, _close;

    /// <summary>Percent between two game speeds offered.</summary>
    const int GameSpeedStep = 10;

    /// <summary>
    /// Runs parallel to the options of _resolution: option i stands for _sizes[i]. Both are
    /// refilled together in ShowStored, and ApplyDisplay relies on the match.
    /// </summary>
    [NonSerialized] readonly List<Resolution> _sizes = new();

    protected override void OnBegin()
    {
        // The three display controls share one handler, which reads all of them again and so
        // ignores the value passed.
        _windowMode?.Changed.Add(_ => ApplyDisplay());
        _resolution?.Changed.Add(_ => ApplyDisplay());
        _verticalSync?.Changed.Add(_ => ApplyDisplay());
        _shadows?.Changed.Add(level => Store(() => PlayerSettings.Shadows = (QualityLevel)level));
        // This choice has no "Off", so its index lies one below the level: "Near" is index 0 and
        // level 1, "Far" is index 2 and level 3. ShowStored takes the one off again.
        _fog?.Changed.Add(level => Store(() => PlayerSettings.FogDistance = (QualityLevel)(level + 1)));
        _particles?.Changed.Add(level => Store(() => PlayerSettings.Particles = (QualityLevel)level));
        _music?.Changed.Add(db => StoreVolume(() => PlayerSettings.MusicDecibels = db));
        _effects?.Changed.Add(db => StoreVolume(() => PlayerSettings.EffectsDecibels = db));
        _invertLook?.Changed.Add(on => Store(() => PlayerSettings.InvertLook = on));
        // Written without the quality and look pass that Store adds, as are the split timer, the
        // game speed and the landing shadow.
        _ghosts?.Changed.Add(on => PlayerSettings.Ghosts = on);
        _splitTimer?.Changed.Add(on => PlayerSettings.SplitTimer = on);
        // An index becomes a percentage: with a slowest game of 50, step 3 stores 50 + 3 * 10 =
        // 80.
        _gameSpeed?.Changed.Add(step => PlayerSettings.GameSpeed = PlayerSettings.SlowestGame + step * GameSpeedStep);
        _wideShadow?.Changed.Add(on => PlayerSettings.WideShadow = on);
        _cameraShake?.Changed.Add(on => Store(() => PlayerSettings.CameraShake = on));
        _fovKicks?.Changed.Add(on => Store(() => PlayerSettings.FovKicks = on));
        _cameraDistance?.Changed.Add(share => Store(() => PlayerSettings.CameraDistance = share));
        _resetKeys?.Clicked.Add(ResetKeys);
        _back?.Clicked.Add(Close);
        _close?.Clicked.Add(Close);
    }

    protected override void OnActivated()
    {
        ShowStored();
        // Clears the message left over from the last time the screen was open.
        Say("");
    }

    public void Open() => Object.SetActive(true);

    /// <summary>
    /// Deactivating also reaches the key rows below, so a row still waiting for a key stops waiting
    /// and releases the focus.
    /// </summary>
    public void Close() => Object.SetActive(false);

    void ShowStored()
    {
        var display = Runtime.Current.System<DisplaySettings>();
        _sizes.Clear();
        _sizes.AddRange(display.Sizes);
        int size = _sizes.IndexOf(display.Size);
        // A current size that is not in the list gives -1; the choice then points at the nearest
        // listed size instead.
        _resolution?.SetOptions(_sizes.Select(s => s.ToString()), size < 0 ? _sizes.IndexOf(display.Nearest(display.Size)) : size);
        // SetWithoutNotice keeps the handlers quiet. With an ordinary change, filling the first
        // control would run ApplyDisplay and store the old states of the controls not yet filled.
        _windowMode?.SetWithoutNotice((int)display.Mode);
        _verticalSync?.SetWithoutNotice(display.VerticalSync);
        _shadows?.SetWithoutNotice((int)PlayerSettings.Shadows);
        _fog?.SetWithoutNotice((int)PlayerSettings.FogDistance - 1);
        _particles?.SetWithoutNotice((int)PlayerSettings.Particles);
        _music?.SetWithoutNotice(PlayerSettings.MusicDecibels);
        _effects?.SetWithoutNotice(PlayerSettings.EffectsDecibels);
        _invertLook?.SetWithoutNotice(PlayerSettings.InvertLook);
        _ghosts?.SetWithoutNotice(PlayerSettings.Ghosts);
        _splitTimer?.SetWithoutNotice(PlayerSettings.SplitTimer);
        // Adding half a step before the integer division rounds to the nearest choice: with a
        // slowest game of 50, 77 gives (27 + 5) / 10 = 3, the 80 % option, and 74 gives 2.
        _gameSpeed?.SetWithoutNotice((PlayerSettings.GameSpeed - PlayerSettings.SlowestGame + GameSpeedStep / 2) / GameSpeedStep);
        _wideShadow?.SetWithoutNotice(PlayerSettings.WideShadow);
        _cameraShake?.SetWithoutNotice(PlayerSettings.CameraShake);
        _fovKicks?.SetWithoutNotice(PlayerSettings.FovKicks);
        _cameraDistance?.SetWithoutNotice(PlayerSettings.CameraDistance);
        ShowValues();
        foreach (var row in _keys) row.Show();
    }

    void ApplyDisplay()
    {
        PlayerSettings.WindowMode = (WindowMode)(_windowMode?.Index ?? 0);
        // With an empty size list, index 0 fails this test and the stored window size stays as it
        // was.
        if (_resolution != null && _resolution.Index < _sizes.Count) PlayerSettings.WindowSize = _sizes[_resolution.Index];
        PlayerSettings.VerticalSync = _verticalSync?.IsOn ?? false;
        // ApplyDisplay returns null when there is nothing to report, which here empties the
        // message line.
        Say(SettingsEffects.ApplyDisplay() ?? "");
    }

    static void Store(Action write)
    {
        // The setting must be written first, because the two calls take no arguments and work from
        // what is stored. Both run whichever setting changed.
        write();
        SettingsEffects.ApplyQuality();
        SettingsEffects.ApplyLook();
    }

    void StoreVolume(Action write)
    {
        write();
        // Without an audio system the volume is still stored; only the immediate effect is
        // skipped.
        AudioSystem.Current?.ApplySoundSettings();
        ShowValues();
    }

    void ShowValues()
    {
        if (_musicValue != null) _musicValue.Text = Decibels(PlayerSettings.MusicDecibels);
        if (_effectsValue != null) _effectsValue.Text = Decibels(PlayerSettings.EffectsDecibels);
        // The stored share is shown as a whole percentage: 0.854 reads "85 %", whatever the
        // system's language.
        if (_cameraDistanceValue != null && _cameraDistance != null)
            _cameraDistanceValue.Text = string.Create(CultureInfo.InvariantCulture, $"{MathF.Round(PlayerSettings.CameraDistance * 100f):0} %");
    }

    /// <summary>
    /// The bottom of the range reads "Off" instead of a number; above it the value is rounded, so
    /// -12.4 reads "-12 dB".
    /// </summary>
    static string Decibels(float db) =>
        db <= PlayerSettings.QuietestDecibels ? "Off" : string.Create(CultureInfo.InvariantCulture, $"{MathF.Round(db):0} dB");

    /// <summary>A key row bound a key: every row shows its keys again (a swap changes two), with what changed.</summary>
    public void KeysChanged(string message)
    {
        foreach (var row in _keys) row.Show();
        Say(message);
    }

    void ResetKeys()
    {
        KeyBindings.ResetToDefaults();
        // Uses the same path as a single binding, so that all rows are redrawn along with the
        // message.
        KeysChanged("Every control has its first keys again.");
    }

    void Say(string message)
    {
        if (_message != null) _message.Text = message;
    }
}
