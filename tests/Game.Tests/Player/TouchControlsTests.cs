/*
 * Checks the on-screen controls by sending scripted touches, mouse clicks and keys through the
 * headless input and reading what reaches the input actions and the player. Most tests use Rig,
 * which adds TouchControls and a ControlScheme to a PlayerHost scene; the scheme decides whether
 * the controls are visible. A test that needs a widget first turns on Pref.AlwaysShowTouchControls
 * and runs a frame or more, then aims a touch at the widget's centre. Touches, too, act only once
 * frames run. Listeners added to a widget's output event record the exact values it sends.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.LevelFlow;
using Game.Player;

namespace Game.Tests.Player;

public class TouchControlsTests
{
    /// <summary>
    /// A player host whose scene also holds the touch controls and the scheme that shows or hides
    /// them. Disposing it disposes the host.
    /// </summary>
    sealed class Rig : IDisposable
    {
        public readonly PlayerHost Host;
        public TouchControls Controls = null!;
        public ControlScheme Scheme = null!;

        public Rig(Action? buildLevel = null)
        {
            // This callback runs while the host loads its scene, which is what fills Controls and
            // Scheme; they are null until then.
            Host = new PlayerHost(() =>
            {
                buildLevel?.Invoke();
                var touch = new SceneObject("Touch controls");
                Controls = touch.AddComponent<TouchControls>();
                Scheme = touch.AddComponent<ControlScheme>();
                // The scheme switches this root object on and off, so the controls must have been
                // added before it is handed over.
                Scheme.TouchControls = Controls.Root;
            });
            Host.Frames(2);
        }

        public InputAction Action(string name) => Host.Host.Runtime.System<InputActions>().Get(name);

        /// <summary>
        /// The centre comes from the widget's rectangle on screen, so it is the point at which a
        /// touch or pointer hits it.
        /// </summary>
        public Vector2 CentreOf(Component widget) => AnchoredRect.On(widget.Object).ScreenRect.Center;

        /// <summary>
        /// One finger keeps the same id from Began through Moved to Ended; another id is another
        /// finger.
        /// </summary>
        public void Touch(int id, Vector2 at, TouchPhase phase) => Host.Input.NextFrame(s => s.SetTouch(id, at, phase));

        /// <summary>Half a second later the player stands more than a metre further along +Z.</summary>
        public bool RunsForward()
        {
            float before = Host.Position.Z;
            Host.Frames(30);
            return Host.Position.Z > before + 1f;
        }

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void The_controls_show_for_a_touch_hide_for_a_key_and_a_setting_keeps_them()
    {
        using var rig = new Rig();
        Assert.False(rig.Controls.Root!.ActiveSelf);
        rig.Touch(1, new Vector2(900f, 400f), TouchPhase.Began);
        rig.Host.Frames(1);
        Assert.True(rig.Controls.Root.ActiveSelf);
        // The finger is lifted before the key is tapped, so the key is the latest input and
        // switches the controls off.
        rig.Touch(1, new Vector2(900f, 400f), TouchPhase.Ended);
        rig.Host.Tap(Key.W);
        rig.Host.Frames(1);
        Assert.False(rig.Controls.Root.ActiveSelf);
        // The setting alone brings the controls back: no new touch is sent.
        Pref.AlwaysShowTouchControls = true;
        rig.Host.Frames(1);
        Assert.True(rig.Controls.Root.ActiveSelf);
    }

    [Fact]
    public void A_mouse_click_on_an_interface_button_presses_it_and_leaves_the_touch_controls_hidden()
    {
        Button button = null!;
        using var rig = new Rig(() =>
        {
            // The button is made inside the scene callback, hence the variable declared outside
            // it.
            button = UiKit.Button(UiKit.ScreenCanvas("Menu", 20).Transform, "Pause");
            button.Rect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300f, 120f), new Vector2(0.5f, 0.5f));
        });
        int clicks = 0;
        button.Clicked.Add(() => clicks++);
        var input = rig.Host.Host.Runtime.Input;
        rig.Host.Input.NextFrame(s => s.SetMousePosition(AnchoredRect.On(button.Object).ScreenRect.Center));
        rig.Host.Input.NextFrame(s => s.SetMouseButton(MouseButton.Left, true));
        rig.Host.Frames(1);
        rig.Host.Input.NextFrame(s => s.SetMouseButton(MouseButton.Left, false));
        rig.Host.Frames(2);
        // A press and its release together make one click, counted after the release.
        Assert.Equal(1, clicks);
        Assert.False(rig.Controls.Root!.ActiveSelf);
        Assert.False(rig.Scheme.IsTouchPlay);
        // The interface took the click, so the pointer stays free; a click on the world captures
        // it, as the next test shows.
        Assert.False(input.PointerCaptured);
    }

    [Fact]
    public void In_keyboard_play_a_click_on_the_world_captures_the_pointer_and_escape_lets_it_go()
    {
        using var rig = new Rig();
        var input = rig.Host.Host.Runtime.Input;
        // No menu is built here and the touch controls are hidden, so the click lands on the
        // world.
        rig.Host.Input.NextFrame(s => s.SetMousePosition(new Vector2(640f, 360f)));
        rig.Host.Input.NextFrame(s => s.SetMouseButton(MouseButton.Left, true));
        rig.Host.Frames(1);
        Assert.True(input.PointerCaptured);
        Assert.False(rig.Controls.Root!.ActiveSelf);
        rig.Host.Input.NextFrame(s => s.SetMouseButton(MouseButton.Left, false));
        rig.Host.Tap(Key.Escape);
        rig.Host.Frames(1);
        Assert.False(input.PointerCaptured);
    }

    [Fact]
    public void The_stick_steers_and_sends_one_zero_when_let_go_or_hidden_while_held()
    {
        using var rig = new Rig();
        Pref.AlwaysShowTouchControls = true;
        rig.Host.Frames(1);
        var heard = new List<Vector2>();
        rig.Controls.Stick!.touchZoneOutputEvent.Add(heard.Add);
        var centre = rig.CentreOf(rig.Controls.Stick);
        rig.Touch(1, centre, TouchPhase.Began);
        rig.Host.Frames(1);
        // A drag upwards on the screen gives a positive Y, which runs the player along +Z.
        rig.Touch(1, centre + new Vector2(0f, 80f), TouchPhase.Moved);
        rig.Host.Frames(3);
        Assert.True(rig.Action(InputActions.Move).Value.Y > 0.5f);
        Assert.True(rig.RunsForward(), "the stick did not move the player");
        // Clearing the list here leaves only what the release sends. Three frames follow, so a
        // zero repeated each frame would show up.
        heard.Clear();
        rig.Touch(1, centre + new Vector2(0f, 80f), TouchPhase.Ended);
        rig.Host.Frames(3);
        Assert.Equal([Vector2.Zero], heard);

        rig.Touch(2, centre, TouchPhase.Began);
        rig.Touch(2, centre + new Vector2(60f, 0f), TouchPhase.Moved);
        rig.Host.Frames(2);
        heard.Clear();
        // The stick is hidden with the second finger still down. No frame runs before the check,
        // so the zero must be sent during the deactivation itself; otherwise the player would keep
        // steering.
        rig.Controls.Root!.SetActive(false);
        Assert.Equal([Vector2.Zero], heard);
        heard.Clear();
        rig.Controls.Root.SetActive(true);
        // Nothing holds the stick this time, so hiding it must send nothing.
        rig.Controls.Root.SetActive(false);
        Assert.Empty(heard);
    }

    [Theory]
    [InlineData(JetpackType.Up, 1)]
    [InlineData(JetpackType.Down, -1)]
    public void A_held_jetpack_button_sends_its_value_every_frame_and_zero_once_on_release(JetpackType type, int value)
    {
        using var rig = new Rig();
        var player = rig.Host.Player;
        // Ten seconds of flight outlast the few frames of this test, so the player is still flying
        // when the buttons are read.
        player.OnJetPackState.TimeJetpack = 10f;
        player.ChangeState(player.OnJetPackState);
        Pref.AlwaysShowTouchControls = true;
        rig.Host.Frames(2);
        var button = type == JetpackType.Up ? rig.Controls.JetpackUp! : rig.Controls.JetpackDown!;
        var heard = new List<int>();
        button.buttonOutputEvent.Add(heard.Add);
        rig.Touch(3, rig.CentreOf(button), TouchPhase.Began);
        rig.Host.Frames(5);
        // Five frames must bring at least five messages, each with the button's value: 1 for up,
        // -1 for down.
        Assert.True(heard.Count >= 5 && heard.All(v => v == value));
        Assert.Equal(value, player.PlayerInput.jetpack);
        heard.Clear();
        rig.Touch(3, rig.CentreOf(button), TouchPhase.Ended);
        rig.Host.Frames(3);
        // After the release exactly one 0 arrives, although three frames run.
        Assert.Equal([0], heard);
        Assert.Equal(0, player.PlayerInput.jetpack);
    }

    [Fact]
    public void The_look_pad_turns_by_the_drag_times_its_speed_and_stops_after_a_tenth_of_a_second_at_rest()
    {
        using var rig = new Rig();
        Pref.AlwaysShowTouchControls = true;
        rig.Host.Frames(1);
        var look = rig.Controls.Look!;
        // Different speeds for the two axes show that each is applied to its own one.
        look.SpeedX = 2f;
        look.SpeedY = 1f;
        var start = new Vector2(900f, 500f);
        rig.Touch(4, start, TouchPhase.Began);
        rig.Host.Frames(1);
        rig.Touch(4, start + new Vector2(10f, 5f), TouchPhase.Moved);
        rig.Host.Frames(1);
        // A drag of (10, 5) gives 10 × 2 = 20 across and 5 × 1 = 5 with its sign turned, since the
        // look axis runs against the screen's.
        Assert.Equal(new Vector2(20f, -5f), rig.Action(InputActions.Look).Value);
        // The finger is still down but at rest. A wait of 0.2 s is twice the limit after which the
        // drag counts as over.
        rig.Host.Seconds(0.2f);
        Assert.Equal(Vector2.Zero, rig.Action(InputActions.Look).Value);
        Assert.False(look.isDragging);
    }

    [Fact]
    public void The_jump_button_jumps_while_held()
    {
        using var rig = new Rig();
        Pref.AlwaysShowTouchControls = true;
        rig.Host.Settle();
        var jump = rig.Controls.Jump!;
        rig.Touch(5, rig.CentreOf(jump), TouchPhase.Began);
        rig.Host.Frames(3);
        Assert.True(rig.Action(InputActions.Jump).IsPressed);
        rig.Touch(5, rig.CentreOf(jump), TouchPhase.Ended);
        // Either sign of a jump will do, because the player may already be in the air when the
        // waiting begins.
        Assert.True(rig.Host.RunUntil(() => rig.Host.Player.VerticalVelocity > 0f || rig.Host.Position.Y > 0.5f, 0.5f));
    }

    [Fact]
    public void A_hint_zone_shows_its_hint_while_the_player_stands_in_it_until_it_is_dismissed()
    {
        TouchScreen zone = null!;
        using var rig = new PlayerHost(() =>
        {
            var volume = CheckpointDash.DevScenes.Playground.PlaygroundBlocks.Volume("Hint zone", new Vector3(0f, 1f, 0f), new Vector3(3f, 2f, 3f), "Untagged");
            // The zone is put together while inactive, so its hint object is already assigned when
            // it first becomes active.
            volume.SetActive(false);
            zone = volume.AddComponent<TouchScreen>();
            zone._touchScreen = new SceneObject("Hint");
            volume.SetActive(true);
        });
        rig.Frames(3);
        Assert.True(zone._touchScreen!.ActiveSelf);
        // Moving the player 20 m away takes it out of the 3 m wide volume, while the ground slab
        // still lies below.
        rig.Player.Transform.Position = new Vector3(0f, 0f, 20f);
        rig.Frames(3);
        Assert.False(zone._touchScreen.ActiveSelf);
        rig.Player.Transform.Position = Vector3.Zero;
        rig.Frames(3);
        // The player is back inside the zone when the hint is dismissed, so it must stay hidden in
        // spite of that.
        zone.HideTouchScreen();
        rig.Frames(3);
        Assert.False(zone._touchScreen.ActiveSelf);
    }
}
