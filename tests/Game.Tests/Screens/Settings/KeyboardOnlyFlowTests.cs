/*
 * Plays one long session through the real scenes: boot, home, settings, a level, pause and home
 * again. Input is scripted for the next frame and takes effect only when frames run, so Press and
 * FocusOn advance the host themselves. RunUntil covers the waits on scene loads and the level's
 * opening. The steps depend on each other: the key bound on the settings screen is the one later
 * tried in the level.
 */
using Engine;
using Engine.Tests.Input;
using Engine.UI;
using Game.LevelFlow;
using Game.Player;
using Game.Screens;
using Game.Settings;

namespace Game.Tests.Screens.Settings;

/// <summary>
/// The program from its boot screen to a level and back, driven only by the keys a gamepad stands for (arrows,
/// Enter, Escape) and one key bound on the settings screen: jump moved to K, and K then jumps.
/// </summary>
public sealed class KeyboardOnlyFlowTests : IDisposable
{
    /// <summary>
    /// A new folder for each run keeps stored keys and progress of earlier runs out; Dispose
    /// deletes it.
    /// </summary>
    readonly HeadlessHost _host = new(new HostOptions { Seed = 3, DataFolder = Path.Combine(Path.GetTempPath(), "cd-tests", Guid.NewGuid().ToString("N")) });
    readonly ScriptedInput _input;

    public KeyboardOnlyFlowTests()
    {
        _host.Runtime.Logs.Capture = true;
        CheckpointDash.GameSetup.Register(_host.Runtime);
        _input = ScriptedInput.AttachTo(_host);
    }

    public void Dispose()
    {
        var data = _host.Runtime.DataFolder;
        _host.Dispose();
        Services.FrontsFixture.Delete(data);
    }

    FocusNavigator Focus => _host.Runtime.System<FocusNavigator>();

    /// <summary>
    /// Frames until <paramref name="done"/>, for <paramref name="seconds"/> of game time — and, since scene loads run in
    /// the background on real time, for as long as a busy machine needs, up to a minute of it.
    /// </summary>
    bool RunUntil(Func<bool> done, float seconds)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // Gives up only when both limits are spent. With 20 seconds, at least 1200 frames run, and
        // more follow until a real minute has passed.
        for (int frame = 0; !done() && (frame < seconds * 60f || clock.Elapsed < TimeSpan.FromMinutes(1)); frame++)
        {
            _host.Frames(1);
            // Past the game-time budget only real time helps, so the loop yields the processor to
            // the background load.
            if (frame >= seconds * 60f) Thread.Sleep(2);
        }
        return done();
    }

    /// <summary>
    /// The two frames after the release let the screen react and keep the next press separate from
    /// this one.
    /// </summary>
    void Press(Key key, int holdFrames = 1)
    {
        _input.NextFrame(s => s.SetKey(key, true));
        _host.Frames(holdFrames);
        _input.NextFrame(s => s.SetKey(key, false));
        _host.Frames(2);
    }

    /// <summary>Arrows towards <paramref name="target"/> until the focus ring is on it.</summary>
    void FocusOn(Control target)
    {
        // A first arrow makes sure that something is focused and the ring is showing, which the
        // loop below relies on when it reads the focused control.
        if (Focus.Focused == null || !Focus.ShowsRing) Press(Key.Down);
        for (int i = 0; i < 40 && Focus.Focused != target; i++)
        {
            var from = Focus.Focused!.Rect.ScreenRect.Center;
            var to = target.Rect.ScreenRect.Center;
            var offset = to - from;
            // The longer axis decides, with y growing upwards: an offset of (30, -50) presses
            // Down, and (100, 20) presses Right. A height difference of 4 or less counts as the
            // same row. Focus can land off the straight line, so the direction is worked out again
            // after each press.
            bool vertical = MathF.Abs(offset.Y) > MathF.Abs(offset.X) && MathF.Abs(offset.Y) > 4f;
            Press(vertical ? (offset.Y > 0 ? Key.Up : Key.Down) : (offset.X > 0 ? Key.Right : Key.Left));
        }
        Assert.Same(target, Focus.Focused);
    }

    /// <summary>
    /// Hidden objects are searched too, and the first match wins; a name that is not found throws.
    /// </summary>
    static T Named<T>(string name) where T : Component =>
        Find.Components<T>(includeInactive: true).First(c => c.Object.Name == name);

    [Fact]
    public void Boot_to_home_to_the_settings_binding_jump_to_k_then_a_level_where_k_jumps_and_back_home()
    {
        _host.LoadFirstScene(BootScene.Name);
        CheckpointDash.GameSetup.BeginPlay(BootScene.Name, autoplay: false);
        Assert.True(RunUntil(() => SceneLoader.ActiveScene.Name == "Home" && Find.Component<ChooseGameManager>() != null, 20f), "the boot screen went home");
        _host.Frames(10);
        // Escape is pressed only if the connection popup is there, since it would otherwise act on
        // the home screen.
        foreach (var popup in Find.Components<FocusScope>().Where(s => s.Back != null && s.Object.Name == "No connection")) Press(Key.Escape);

        FocusOn(Named<Button>("Settings button"));
        Press(Key.Enter);
        var settings = Find.Component<SettingsMenu>()!;
        Assert.True(settings.Object.ActiveInHierarchy);
        var jump = settings._keys.First(k => k.Slot.Name == "Jump");
        FocusOn(jump._button!);
        Press(Key.Enter);
        // While the row waits, the next key is taken as the new binding. It must have stopped
        // waiting before the Escape below, which is meant to close the screen.
        Assert.True(jump.IsWaiting);
        Press(Key.K);
        Assert.False(jump.IsWaiting);
        Assert.Equal("K", jump._keys!.Text);
        Press(Key.Escape);
        Assert.False(settings.Object.ActiveInHierarchy);

        FocusOn(Find.Components<ButtonMap>().First(m => m._sceneType == SceneType.Tapes)._buttonMap!);
        Press(Key.Enter);
        Assert.True(RunUntil(() => SceneLoader.ActiveScene.Name == "Tapes" && GameManager.Instance?.Player != null, 20f), "the map opened");
        var player = GameManager.Instance!.Player!;
        // The pattern also holds when the level has no flyover at all. Being grounded matters
        // because the jump checks compare heights with the floor.
        Assert.True(RunUntil(() => Find.Component<CourseFlyover>() is not { IsPlaying: true } && GameManager.Instance!.IsPlaying && player.IsGrounded, 40f),
            "the level's opening flight ended and play began");
        _host.Frames(30);
        float ground = player.Transform.Position.Y;
        // Six frames held, two after the release and four more make twelve in which a jump would
        // show; a rise under 0.2 is tolerated.
        Press(Key.Space, holdFrames: 6);
        _host.Frames(4);
        Assert.True(player.Transform.Position.Y < ground + 0.2f, "Space no longer jumps");
        // Lets the player settle and measures the floor again, so K is judged from where the
        // player now stands.
        RunUntil(() => player.IsGrounded, 3f);
        ground = player.Transform.Position.Y;
        _input.NextFrame(s => s.SetKey(Key.K, true));
        // The peak is tracked because the player may already be falling again by the last of the
        // 30 frames.
        float highest = ground;
        for (int i = 0; i < 30; i++)
        {
            _host.Frames(1);
            highest = MathF.Max(highest, player.Transform.Position.Y);
        }
        _input.NextFrame(s => s.SetKey(Key.K, false));
        Assert.True(highest > ground + 0.5f, $"K should jump: the player rose {highest - ground:0.00} m");

        Press(Key.Escape);
        var pause = Find.Component<PauseMenu>()!;
        Assert.True(pause.IsPaused);
        FocusOn(LoopYardButton(pause, "Home"));
        Press(Key.Enter);
        Assert.True(RunUntil(() => SceneLoader.ActiveScene.Name == "Home", 20f), "Home went back to the home screen");
        // The level was left while paused, so the home screen must not inherit a stopped clock.
        Assert.Equal(1f, GameTime.TimeScale);
        Assert.Equal(0, _host.Runtime.Logs.Exceptions);
    }

    /// <summary>
    /// Looks only beneath the pause menu's own panel, so a button of the same name elsewhere is not
    /// picked.
    /// </summary>
    static Button LoopYardButton(PauseMenu pause, string name) =>
        pause._settingsGUI!.GetComponentsInChildren<Button>().First(b => b.Object.Name == name);
}
