/*
 * Drives the pause menu and its settings screen in a loop yard, partly by key and pad presses and
 * partly by setting the controls directly. The navigation tests follow which panel is active,
 * where the focus is and whether time stands still. The settings tests change a control and read
 * the system behind it, such as the render quality, the mixer or the camera director, with no
 * frames run in between. The last test skips the menu and calls SettingsEffects on a pretend
 * monitor.
 */
using Engine;
using Engine.UI;
using Game.Audio;
using Game.Screens;
using Game.Settings;
using Game.Tests.DevScenes;

namespace Game.Tests.Screens.Settings;

/// <summary>The pause menu and the settings screen in a level, worked with the keyboard or the gamepad alone.</summary>
public class PauseMenuTests
{
    static FocusNavigator Focus(LoopYardHost yard) => yard.Host.Runtime.System<FocusNavigator>();

    /// <summary>
    /// Two frames follow the tap, so the focus and the panels have caught up before the caller
    /// looks.
    /// </summary>
    static void Tap(LoopYardHost yard, Key key)
    {
        yard.Input.Tap(key);
        yard.Host.Frames(2);
    }

    [Fact]
    public void Escape_pauses_arrows_and_enter_open_the_settings_in_its_place_and_escape_steps_back_out_to_play()
    {
        using var yard = new LoopYardHost();
        yard.Host.Seconds(0.5f);
        Tap(yard, Key.Escape);
        var pause = yard.Pause;
        Assert.True(pause._settingsGUI!.ActiveSelf);
        Assert.Equal(0f, GameTime.TimeScale);
        // The first arrow lands on Resume instead of moving past it; the second moves on to
        // Settings.
        Tap(yard, Key.Down);
        Assert.Equal("Resume", Focus(yard).Focused!.Object.Name);
        Tap(yard, Key.Down);
        Assert.Equal("Settings", Focus(yard).Focused!.Object.Name);
        Tap(yard, Key.Enter);
        Assert.True(pause._settingsScreen!.Object.ActiveSelf);
        // The settings replace the pause panel while time stays at 0, so Escape has two steps to
        // undo: first back to this panel, then out to play.
        Assert.False(pause._settingsGUI.ActiveSelf);
        Tap(yard, Key.Down);
        Assert.Same(pause._settingsScreen._windowMode, Focus(yard).Focused);
        Tap(yard, Key.Escape);
        Assert.False(pause._settingsScreen.Object.ActiveSelf);
        Assert.True(pause._settingsGUI.ActiveSelf, "the pause menu comes back when the settings close");
        Assert.Equal(0f, GameTime.TimeScale);
        Tap(yard, Key.Escape);
        Assert.False(pause._settingsGUI.ActiveSelf);
        Assert.Equal(1f, GameTime.TimeScale);
    }

    [Fact]
    public void The_pads_start_pauses_and_resumes_and_restart_asks_first_with_b_keeping_the_run()
    {
        using var yard = new LoopYardHost();
        void Pad(GamepadButton button)
        {
            yard.Input.Tap(button);
            yard.Host.Frames(3);
        }
        Pad(GamepadButton.Start);
        Assert.True(yard.Pause.IsPaused);
        // Three presses down are needed: Resume, Settings, Restart.
        Pad(GamepadButton.CrossDown);
        Pad(GamepadButton.CrossDown);
        Pad(GamepadButton.CrossDown);
        Assert.Equal("Restart", Focus(yard).Focused!.Object.Name);
        Pad(GamepadButton.South);
        Assert.True(yard.Pause._restartConfirm!.ActiveSelf);
        // East answers the question with no and returns to the pause menu; the game stays paused
        // until Start is pressed.
        Pad(GamepadButton.East);
        Assert.False(yard.Pause._restartConfirm.ActiveSelf);
        Assert.True(yard.Pause._settingsGUI!.ActiveSelf);
        Pad(GamepadButton.Start);
        Assert.False(yard.Pause.IsPaused);
        Assert.Equal(1f, GameTime.TimeScale);
    }

    [Fact]
    public void Each_setting_is_stored_and_put_into_effect_at_once()
    {
        using var yard = new LoopYardHost();
        yard.Pause.Open();
        yard.Pause.OpenSettings();
        yard.Host.Frames(2);
        var menu = yard.Pause._settingsScreen!;
        var quality = yard.Host.Runtime.System<RenderQuality>();
        var mixer = AudioSystem.Current!.Mixer;

        // The choice's index is the QualityLevel's number, so the order of the entries must match
        // the enum. One step up from Off gives a 512 shadow map.
        menu._shadows!.Index = (int)QualityLevel.Off;
        Assert.Equal(0, quality.ShadowMapSize);
        menu._shadows.Step(1);
        Assert.Equal(512, quality.ShadowMapSize);
        menu._fog!.Step(1);
        Assert.Equal(QualityLevel.High, PlayerSettings.FogDistance);
        Assert.True(quality.FogScale > 1f);
        menu._particles!.Index = 0;
        Assert.Equal(0f, quality.ParticleShare);

        // The level before the change is the reference, as the slider's decibels are added to what
        // the mixer already had: a start of 0 would end at -12.
        mixer.GetFloat(AudioMixer.MusicGroup, out float musicBefore);
        menu._music!.Value = -12f;
        mixer.GetFloat(AudioMixer.MusicGroup, out float music);
        Assert.Equal(musicBefore - 12f, music, 3);
        Assert.Equal("-12 dB", menu._musicValue!.Text);
        // The lowest slider position means silence, not merely a very quiet level, and is written
        // as Off.
        menu._effects!.Value = PlayerSettings.QuietestDecibels;
        mixer.GetFloat(AudioMixer.EffectsGroup, out float effects);
        Assert.Equal(Decibels.Silent, effects);
        Assert.Equal("Off", menu._effectsValue!.Text);

        menu._invertLook!.Submit();
        Assert.True(yard.Host.Runtime.System<InputActions>().InvertDeviceLookY);
        menu._cameraDistance!.Value = 1.5f;
        Assert.Equal(1.5f, yard.Host.Runtime.System<CameraDirector>().FollowDistanceScale);
        Assert.Equal(1.5f, PlayerSettings.CameraDistance);
    }

    [Fact]
    public void The_key_rows_show_every_controls_keys_when_the_settings_open()
    {
        using var yard = new LoopYardHost();
        yard.Pause.Open();
        yard.Pause.OpenSettings();
        yard.Host.Frames(2);
        var rows = yard.Pause._settingsScreen!._keys;
        // One row for each slot, so a control added to KeyBindings.Slots needs a row here as well.
        Assert.Equal(KeyBindings.Slots.Length, rows.Count);
        Assert.Equal("W / Up", rows.First(r => r.Slot.Name == "Move forward")._keys!.Text);
        Assert.Equal("Left Shift", rows.First(r => r.Slot.Name == "Jetpack up")._keys!.Text);
        // Checks that the text can be read: almost opaque, and dark in its red channel.
        Assert.All(rows, row => Assert.True(row._keys!.Color.A > 0.9f && row._keys.Color.R < 0.5f, $"{row.Slot.Name}'s keys are written in {row._keys.Color}"));
    }

    [Fact]
    public void A_window_size_the_monitor_lacks_falls_back_to_the_nearest_with_a_message()
    {
        using var yard = new LoopYardHost();
        var display = yard.Host.Runtime.System<DisplaySettings>();
        // Stands in for a real screen. The 2560 × 1440 asked for below is larger, so the nearest
        // size that fits is used and also written back to the player's settings.
        display.HeadlessMonitor = new Resolution(1366, 768);
        PlayerSettings.WindowMode = WindowMode.Fullscreen;
        PlayerSettings.WindowSize = new Resolution(2560, 1440);
        string? message = SettingsEffects.ApplyDisplay();
        Assert.Equal("This monitor cannot show 2560 × 1440; using 1366 × 768.", message);
        Assert.Equal(new Resolution(1366, 768), display.Size);
        Assert.Equal(new Resolution(1366, 768), PlayerSettings.WindowSize);
        Assert.Equal(WindowMode.Fullscreen, display.Mode);
        // A size only slightly off, 1360 × 768, also resolves to the monitor's own, while larger
        // sizes are not offered.
        Assert.Equal(new Resolution(1366, 768), display.Nearest(new Resolution(1360, 768)));
        Assert.DoesNotContain(new Resolution(1920, 1080), display.Sizes);
    }
}
