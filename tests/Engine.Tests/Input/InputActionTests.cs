/*
 * Runs a headless host, changes the state of keys, mouse and touches, and checks what the input
 * actions make of it: their values, the messages sent to components, and taps on the world. Tests
 * either set a key on the runtime's input directly or queue changes on a ScriptedInput, which
 * applies them at the next poll. Either way the actions catch up only when a frame runs, so each
 * check follows a call to host.Frames. A world tap lasts a single frame and has to be read before
 * the next one.
 */
using System.Numerics;

namespace Engine.Tests.Input;

public class InputActionTests
{
    /// <summary>Receives the action messages the way the player's input component does.</summary>
    public sealed class Listener : Behaviour
    {
        public readonly List<string> Heard = new();
        /// <summary>
        /// Nothing here calls these handlers: the ActionMessages component on the same object
        /// delivers to them. Each parameter type fits its action: a vector, a pressed flag or a
        /// signed step. Two decimals keep a diagonal of 0.7071 readable as 0.71.
        /// </summary>
        void OnMove(Vector2 value) => Heard.Add($"move {value.X:0.##},{value.Y:0.##}");
        void OnJump(bool pressed) => Heard.Add($"jump {pressed}");
        void OnJetpack(int step) => Heard.Add($"jetpack {step}");
    }

    /// <summary>
    /// The caller owns the returned host and must dispose it, which the tests do through a using on
    /// a discard-like local.
    /// </summary>
    static (HeadlessHost Host, Listener Listener) Start()
    {
        var host = TestScenes.Start(_ => { });
        var player = new SceneObject("Player");
        var listener = player.AddComponent<Listener>();
        player.AddComponent<ActionMessages>();
        return (host, listener);
    }

    [Fact]
    public void The_shipped_settings_file_binds_the_four_actions_the_use_key_and_the_settings_key_without_errors()
    {
        var bindings = InputBindings.Parse(File.ReadAllText(ContentFolder.FileOf(InputBindings.SettingsFile)), out var error);
        Assert.Null(error);
        Assert.Equal(["jetpack", "jump", "look", "move", "settings", "use"], bindings!.Actions.Keys.Order());
        // Holds the shipped file and the built-in defaults to the same set of actions, so one
        // added to only one of them fails here. Both sides are sorted because the order of the
        // keys does not matter.
        Assert.Equal(InputBindings.Default.Actions.Keys.Order(), bindings.Actions.Keys.Order());
        using var host = TestScenes.Start(_ => { });
        host.Frames(1);
        Assert.Equal(0, host.Runtime.Logs.Errors);
    }

    [Fact]
    public void Messages_arrive_when_a_value_changes_and_not_every_frame()
    {
        var (host, listener) = Start();
        using var _ = host;
        var input = host.Runtime.Input;
        input.SetKey(Key.W, true);
        host.Frames(3);
        input.SetKey(Key.D, true);
        host.Frames(2);
        input.SetKey(Key.W, false);
        input.SetKey(Key.D, false);
        input.SetKey(Key.Space, true);
        host.Frames(2);
        input.SetKey(Key.Space, false);
        input.SetKey(Key.LeftControl, true);
        host.Frames(2);
        input.SetKey(Key.LeftControl, false);
        host.Frames(1);
        // W held for three frames gives one message. Adding D gives a diagonal scaled to length 1.
        // Letting both go while Space goes down gives the move's message before the jump's, and
        // the swap from Space to LeftControl likewise reports the jump before the jetpack.
        Assert.Equal(["move 0,1", "move 0.71,0.71", "move 0,0", "jump True", "jump False", "jetpack -1", "jetpack 0"], listener.Heard);
    }

    [Fact]
    public void A_widget_and_the_keyboard_feed_one_action_and_the_latest_change_wins()
    {
        var (host, listener) = Start();
        using var _ = host;
        var move = host.Runtime.System<InputActions>().Get(InputActions.Move);
        host.Runtime.Input.SetKey(Key.A, true);
        host.Frames(1);
        // A is still held here, but an unchanged key does not write its value again, so the fed
        // value stands for both frames. Letting A go is a change, and its zero then replaces the
        // fed value.
        move.Feed(new Vector2(0.5f, 0.5f));
        host.Frames(2);
        Assert.Equal(new Vector2(0.5f, 0.5f), move.Value);
        host.Runtime.Input.SetKey(Key.A, false);
        host.Frames(1);
        Assert.Equal(Vector2.Zero, move.Value);
        Assert.Equal(["move -1,0", "move 0.5,0.5", "move 0,0"], listener.Heard);
    }

    [Fact]
    public void The_mouse_looks_only_while_the_right_button_is_held_or_the_pointer_is_captured()
    {
        using var host = TestScenes.Start(_ => { });
        var device = ScriptedInput.AttachTo(host);
        var look = host.Runtime.System<InputActions>().Get(InputActions.Look);
        // Moves the mouse with no button held: the look stays zero, and x = 100 becomes the
        // position the next movement is measured from.
        device.NextFrame(s => s.SetMousePosition(new Vector2(100, 0)));
        host.Frames(1);
        Assert.Equal(Vector2.Zero, look.Value);
        device.NextFrame(s =>
        {
            s.SetMouseButton(MouseButton.Right, true);
            s.SetMousePosition(new Vector2(120, 10));
        });
        // The button and the movement arrive in the same poll and already count: from (100, 0) to
        // (120, 10) is (20, 10), which gives (3, -1.5) after the turned y and the factor 0.15.
        host.Frames(1);
        // The shipped bindings turn the look's y around: a mouse moved up gives a negative y, which looks up.
        Assert.Equal(new Vector2(20, -10) * 0.15f, look.Value);
        // The button is still down but the mouse has not moved, so the look falls back to zero
        // instead of keeping its last value.
        host.Frames(1);
        Assert.Equal(Vector2.Zero, look.Value);

        host.Runtime.System<InputActions>().DeviceLookScale = new Vector2(2f, 3f);
        device.NextFrame(s => s.SetMousePosition(new Vector2(140, 20)));
        host.Frames(1);
        // The scale works per axis on top of the bindings' own factor: (20 * 2, -10 * 3) * 0.15 is
        // (6, -4.5).
        Assert.Equal(new Vector2(20 * 2, -10 * 3) * 0.15f, look.Value);
    }

    [Fact]
    public void Unknown_names_in_the_settings_are_logged_and_the_rest_still_works()
    {
        using var host = TestScenes.Start(_ => { });
        var actions = host.Runtime.System<InputActions>();
        var bindings = InputBindings.Parse("""
            { "actions": { "jump": { "kind": "Button", "keys": { "press": ["Space", "Hyperspace"] }, "stick": "Middle" } } }
            """, out _)!;
        actions.Apply(bindings);
        host.Runtime.Input.SetKey(Key.Space, true);
        host.Frames(1);
        Assert.True(actions.Get(InputActions.Jump).IsPressed);
        Assert.True(host.Runtime.Logs.Contains(LogLevel.Error, "'Hyperspace' is not a Key"));
        Assert.True(host.Runtime.Logs.Contains(LogLevel.Error, "'Middle' is not a stick"));
        // Text that is not JSON at all is a different case from an unknown name: there are no
        // bindings to return, only the error.
        Assert.Null(InputBindings.Parse("{ not json", out var error));
        Assert.NotNull(error);
    }

    /// <summary>
    /// In the first four rows the jump is absent, null or of the wrong kind, so Space from the
    /// built-in bindings must work and the fallback is logged. The last row has a readable jump on
    /// Q beside an unreadable dead zone: only the dead zone falls back, and no message about the
    /// jump may appear.
    /// </summary>
    [Theory]
    [InlineData("{}", Key.Space, true)]
    [InlineData("""{ "actions": null }""", Key.Space, true)]
    [InlineData("""{ "actions": { "jump": null } }""", Key.Space, true)]
    [InlineData("""{ "actions": { "jump": 5, "move": { "kind": "Sideways" } } }""", Key.Space, true)]
    [InlineData("""{ "stickDeadZone": "small", "actions": { "jump": { "kind": "Button", "keys": { "press": ["Q"] } } } }""", Key.Q, false)]
    public void Missing_null_or_unreadable_actions_fall_back_to_the_built_in_bindings(string json, Key jumpKey, bool jumpFellBack)
    {
        using var host = TestScenes.Start(_ => { });
        host.Runtime.Logs.Capture = true;
        var bindings = InputBindings.Parse(json, out var error)!;

        Assert.Null(error);
        Assert.Equal(InputBindings.Default.Actions.Keys.Order(), bindings.Actions.Keys.Order());
        Assert.All(bindings.Actions.Values, Assert.NotNull);
        Assert.Equal(InputBindings.Default.StickDeadZone, bindings.StickDeadZone);
        var actions = host.Runtime.System<InputActions>();
        actions.Apply(bindings);
        host.Runtime.Input.SetKey(jumpKey, true);
        host.Frames(1);
        Assert.True(actions.Get(InputActions.Jump).IsPressed);
        Assert.Equal(0, host.Runtime.Logs.Exceptions);
        Assert.Equal(jumpFellBack, host.Runtime.Logs.Contains(LogLevel.Error, "the action 'jump' has no binding; the built-in one is used"));
    }

    /// <summary>
    /// The mouse rests at (200, 100) in every row. Only a click with a free pointer taps there; the
    /// use key and a captured click tap at (640, 360) and report that the tap is not at the
    /// pointer.
    /// </summary>
    [Theory]
    [InlineData("use", false, 640f, 360f, false)]
    [InlineData("click", false, 200f, 100f, true)]
    [InlineData("captured click", true, 640f, 360f, false)]
    public void A_tap_on_the_world_comes_from_a_click_a_touch_or_the_use_key(string how, bool captured, float x, float y, bool atPointer)
    {
        using var host = TestScenes.Start(_ => { });
        var device = ScriptedInput.AttachTo(host);
        var actions = host.Runtime.System<InputActions>();
        host.Runtime.Input.PointerCaptured = captured;
        device.NextFrame(s => s.SetMousePosition(new Vector2(200, 100)));
        host.Frames(1);
        Assert.Null(actions.WorldTap);
        device.NextFrame(s =>
        {
            if (how == "use") s.SetKey(Key.G, true);
            else s.SetMouseButton(MouseButton.Left, true);
        });
        host.Frames(1);
        // A free click taps when the button is let go, so the frame of the press must still show
        // no tap. The other two rows tap on the press.
        if (how == "click")
        {
            Assert.Null(actions.WorldTap);
            device.NextFrame(s => s.SetMouseButton(MouseButton.Left, false));
            host.Frames(1);
        }
        Assert.Equal((new Vector2(x, y), atPointer), (actions.WorldTap, actions.WorldTapAtPointer));
        host.Frames(1);
        Assert.Equal((null, false), (actions.WorldTap, actions.WorldTapAtPointer));
    }

    [Fact]
    public void A_use_press_fed_during_a_frame_taps_the_world_once_at_the_next_input_phase()
    {
        using var host = TestScenes.Start(_ => { });
        var actions = host.Runtime.System<InputActions>();
        var use = actions.Get(InputActions.Use);
        host.Frames(1);
        // Feeding changes the action at once, but the tap is made only when the next frame handles
        // input. Use then stays pressed, so the second frame shows that holding it does not tap
        // again, and the release below adds no tap either.
        use.Feed(true);
        Assert.Null(actions.WorldTap);
        host.Frames(1);
        Assert.Equal(new Vector2(640f, 360f), actions.WorldTap);
        host.Frames(1);
        Assert.Null(actions.WorldTap);
        use.Feed(false);
        host.Frames(1);
        Assert.Null(actions.WorldTap);
    }

    [Fact]
    public void A_consumed_key_and_button_read_as_up_until_let_go_and_the_next_press_counts_again()
    {
        using var host = TestScenes.Start(_ => { });
        var device = ScriptedInput.AttachTo(host);
        var input = host.Runtime.Input;
        var settings = host.Runtime.System<InputActions>().Get(InputActions.Settings);
        var presses = new List<long>();
        // Changed is raised for releases too, so only the pressed side is noted.
        settings.Changed += a => { if (a.IsPressed) presses.Add(host.Runtime.Time.FrameCount); };
        device.NextFrame(s =>
        {
            s.SetKey(Key.Escape, true);
            s.SetMouseButton(MouseButton.Left, true);
            // Consumed in the same poll as the press, before the actions read the state, so the
            // settings action never sees it.
            s.Consume(Key.Escape);
            s.Consume(MouseButton.Left);
        });
        host.Frames(3);
        Assert.Equal((false, false, false, false), (input.IsHeld(Key.Escape), input.WasPressed(Key.Escape), input.IsHeld(MouseButton.Left), input.WasPressed(MouseButton.Left)));
        device.NextFrame(s =>
        {
            s.SetKey(Key.Escape, false);
            s.SetMouseButton(MouseButton.Left, false);
        });
        host.Frames(1);
        // Letting go of a consumed key gives no released edge, since its press was never visible;
        // it only ends the consumption, so the next press counts.
        Assert.Equal((false, false), (input.WasReleased(Key.Escape), input.WasReleased(MouseButton.Left)));
        Assert.Empty(presses);

        device.NextFrame(s => s.SetKey(Key.Escape, true));
        host.Frames(1);
        Assert.True(input.WasPressed(Key.Escape));
        Assert.Single(presses);
    }

    [Fact]
    public void An_ended_touch_is_a_tap_where_the_finger_left()
    {
        using var host = TestScenes.Start(_ => { });
        var device = ScriptedInput.AttachTo(host);
        var actions = host.Runtime.System<InputActions>();
        device.NextFrame(s => s.SetTouch(3, new Vector2(50, 60), TouchPhase.Began));
        host.Frames(1);
        device.NextFrame(s => s.SetTouch(3, new Vector2(55, 65), TouchPhase.Ended));
        host.Frames(1);
        // The tap takes the position of the end, (55, 65), and not that of the beginning.
        Assert.Equal(new Vector2(55, 65), actions.WorldTap);
        var pointers = new List<Pointer>();
        host.Runtime.Input.GetPointers(pointers);
        // Touch 3 is listed as pointer 4, after a pointer 0 that is there without any touch. The
        // ended touch stays in the list for this frame so that its release can be read.
        Assert.Equal([0, 4], pointers.Select(p => p.Id));
        Assert.True(pointers[1].WasReleased);
    }
}
