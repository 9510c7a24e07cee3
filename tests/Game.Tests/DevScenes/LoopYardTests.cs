/*
 * Drives the LoopYard course through LoopYardHost, which loads it on a headless host and runs two
 * frames before a test begins. A test acts by writing the player's position, tapping a key,
 * clicking a control or calling a menu, then steps frames or seconds so that the game can react
 * before the asserts read it. Progress, the time scale and the current interface are reached
 * through static members, so a check made after a restart looks up GuiManager.Current afresh
 * instead of keeping the object it had. Reach is the shortcut for progress and the host's Die the
 * one for a death.
 */
using System.Numerics;
using CheckpointDash.DevScenes.LoopYard;
using Engine;
using Engine.UI;
using Game.LevelFlow;
using Game.Screens;

namespace Game.Tests.DevScenes;

/// <summary>
/// The LoopYard course played as a new player plays it: checkpoints reached, deaths answered with the revive and
/// the skip popups, the settings popup pausing the game and restarting it.
/// </summary>
public class LoopYardTests
{
    /// <summary>
    /// The expected flags are in section order, so the comparison also fixes the number of sections
    /// at eight: the first three are on and the other five off.
    /// </summary>
    [Fact]
    public void The_yard_starts_at_its_first_checkpoint_showing_only_the_sections_around_it()
    {
        using var yard = new LoopYardHost();
        Assert.Equal(LoopYardCourse.CheckPoints.Length, yard.Level.ListCheckPoints.Count);
        // Positions are compared by a distance under 0.5 and not by equality, because frames have
        // already run since the player was placed.
        Assert.True(Vector3.Distance(LoopYardCourse.CheckPoints[0], yard.Player.Transform.Position) < 0.5f);
        Assert.Equal([true, true, true, false, false, false, false, false], yard.Level.Maps.Select(m => m.Object.ActiveSelf));
        Assert.True(yard.Level.IsPlaying);
        yard.AssertQuietLog();
    }

    /// <summary>
    /// Deaths are counted at one checkpoint: the player reaches checkpoint 1 once and then dies
    /// three times without reaching another, so deaths 1 and 2 lead to the revive popup and death 3
    /// to the skip popup.
    /// </summary>
    [Fact]
    public void Two_deaths_offer_the_revive_and_no_thanks_brings_the_player_back_to_the_checkpoint_the_third_offers_the_skip()
    {
        using var yard = new LoopYardHost();
        Reach(yard, 1);
        // Confirms that the gate registered. Without it the respawn checks in the loop would
        // compare against a checkpoint that was never saved.
        Assert.Equal(1, Pref.CheckPoint);
        for (int death = 1; death <= 2; death++)
        {
            yard.Die();
            Assert.True(yard.Gui._reviveGUI!.ActiveSelf, $"death {death} should offer the revive");
            // Declining is what brings the player back here. The click also runs three frames,
            // which is enough for the popup to close and the respawn to happen before the next
            // lines.
            yard.Click(LoopYardHost.ButtonIn(yard.Gui._reviveGUI, "No thanks"));
            Assert.False(yard.Gui._reviveGUI.ActiveSelf);
            Assert.False(yard.Player.IsDead);
            Assert.True(Vector3.Distance(LoopYardCourse.CheckPoints[1], yard.Player.Transform.Position) < 0.5f, $"after death {death} the player stands at {yard.Player.Transform.Position}");
        }
        yard.Die();
        Assert.False(yard.Gui._reviveGUI!.ActiveSelf);
        Assert.True(yard.Gui._teleportGUI!.ActiveSelf, "the third death at a checkpoint offers the skip");
    }

    /// <summary>
    /// Pausing sets the time scale to 0, so a countdown on game time would freeze under the pause
    /// menu. The popup must still run out and respawn the player.
    /// </summary>
    [Fact]
    public void The_skip_popup_closes_by_itself_and_respawns_the_player_also_while_the_game_is_paused()
    {
        using var yard = new LoopYardHost();
        Reach(yard, 1);
        // Setting the flag by hand makes the very first death offer the skip, which saves going
        // through three deaths.
        yard.Player.CanTeleport = true;
        // The popup is due 2 s after the death, so 2.3 s stops shortly after it appears, while
        // most of its countdown is still ahead.
        yard.Die(2.3f);
        Assert.True(yard.Gui._teleportGUI!.ActiveSelf);
        var ring = yard.Gui._teleportGUI.GetComponent<PopupGUI>()!._fill!;
        yard.Host.Seconds(1f);
        // About a second into the countdown the ring is partly filled. The wide range allows for
        // the moment of death and the opening not being known to the frame.
        Assert.InRange(ring.FillAmount, 0.3f, 0.8f);
        yard.Pause.Open();
        // The host keeps stepping real time while the game is paused. With the second before it,
        // this makes about 3.5 s of countdown, enough to finish it.
        yard.Host.Seconds(2.5f);
        Assert.False(yard.Gui._teleportGUI.ActiveSelf, "the countdown runs on real time");
        yard.Pause.Close();
        yard.Host.Frames(2);
        Assert.False(yard.Player.IsDead);
        Assert.True(Vector3.Distance(LoopYardCourse.CheckPoints[1], yard.Player.Transform.Position) < 0.5f);
    }

    /// <summary>
    /// The same key opens and closes the settings, so the test taps it twice and compares the
    /// level's clock across the pause.
    /// </summary>
    [Fact]
    public void The_settings_action_pauses_the_game_and_stops_the_clock_until_pressed_again()
    {
        using var yard = new LoopYardHost();
        // Lets the clock run first, so that the value held during the pause is not merely its
        // starting value.
        yard.Host.Seconds(1f);
        yard.Input.Tap(Key.Escape);
        yard.Host.Frames(3);
        var settings = yard.Pause._settingsGUI!;
        Assert.True(settings.ActiveSelf);
        Assert.Equal(0f, GameTime.TimeScale);
        // Read after the pause has taken hold, which is why the check after two more seconds can
        // ask for exact equality.
        float clock = yard.Level.TimePlayGame;
        yard.Host.Seconds(2f);
        Assert.Equal(clock, yard.Level.TimePlayGame);
        yard.Input.Tap(Key.Escape);
        yard.Host.Frames(3);
        Assert.False(settings.ActiveSelf);
        Assert.Equal(1f, GameTime.TimeScale);
        Assert.True(yard.Level.IsPlaying);
        yard.Host.Seconds(1f);
        // One second has passed since the pause ended. The margin of 0.1 s leaves room for the
        // frames on which the clock restarts.
        Assert.True(yard.Level.TimePlayGame > clock + 0.9f);
    }

    /// <summary>
    /// Goes through the buttons a player would use: settings, Restart, then the Restart of the
    /// confirmation. The two buttons share a name, so each is looked up under its own popup.
    /// </summary>
    [Fact]
    public void Restart_from_the_settings_starts_the_course_over_at_full_speed()
    {
        using var yard = new LoopYardHost();
        Reach(yard, 2);
        yard.Click(yard.Gui._gameplayGUI!.GetComponentsInChildren<Button>().First(b => b.Object.Name == "Settings button"));
        Assert.Equal(0f, GameTime.TimeScale);
        // The time scale is 0 here, so this wait only helps what runs on real time, such as a
        // popup opening, before the next click.
        yard.Host.Seconds(1f);
        yard.Click(LoopYardHost.ButtonIn(yard.Pause._settingsGUI!, "Restart"));
        Assert.True(yard.Pause._restartConfirm!.ActiveSelf, "Restart asks first");
        // Progress must survive the first press. It is cleared only by the confirmation.
        Assert.Equal(2, Pref.CheckPoint);
        yard.Host.Seconds(0.6f);
        yard.Click(LoopYardHost.ButtonIn(yard.Pause._restartConfirm, "Restart"));
        yard.Host.Frames(3);
        Assert.Equal(0, Pref.CheckPoint);
        Assert.Equal(1f, GameTime.TimeScale);
        // Looked up through GuiManager.Current again, so that the check reads the interface in use
        // after the restart.
        Assert.False(GuiManager.Current!._reviveGUI!.ActiveSelf);
        Assert.True(Vector3.Distance(LoopYardCourse.CheckPoints[0], Game.Player.PlayerController.Current!.Transform.Position) < 0.5f);
    }

    /// <summary>
    /// The player goes from checkpoint 0 straight to 2. The count therefore shows the index of the
    /// checkpoint reached, not how many gates were touched, and the beacon aims at that index plus
    /// one.
    /// </summary>
    [Fact]
    public void A_checkpoint_reached_pops_its_count_and_the_beacon_moves_on_to_the_next_one()
    {
        using var yard = new LoopYardHost();
        yard.Host.Frames(2);
        var count = yard.Gui._gameplayGUI!.GetComponentInChildren<CheckPointProgress>()!;
        // The pop scales the count's parent, not the text itself, so the scale is read from there.
        var pill = AnchoredRect.On(count.Transform.Parent!.Object);
        var beacon = Find.Component<NextCheckPointBeacon>()!;
        // Checkpoint 0 is the start and is not counted, so the total shown is the highest index:
        // with nine checkpoints it would read "0 / 8".
        int last = LoopYardCourse.CheckPoints.Length - 1;
        Assert.Equal($"0 / {last}", count._text!.Text);
        Assert.Equal(1, beacon.Target);

        yard.Player.Transform.Position = LoopYardCourse.CheckPoints[2] + new Vector3(0f, 0.05f, 0f);
        // Steps one frame at a time and stops as soon as the checkpoint is saved, giving up after
        // ten. Reach always runs ten frames, by which time the short pop could be past its peak.
        for (int frame = 0; frame < 10 && Pref.CheckPoint != 2; frame++) yard.Host.Frames(1);
        // One more frame lets the text, the pop and the beacon follow the saved checkpoint.
        yard.Host.Frames(1);
        Assert.Equal($"2 / {last}", count._text.Text);
        Assert.True(pill.Scale > 1.3f, $"the count did not pop: its scale is {pill.Scale}");
        Assert.Equal(3, beacon.Target);
        yard.Host.Seconds(1f);
        Assert.Equal(1f, pill.Scale, 0.01f);
    }

    /// <summary>
    /// The Home question is answered both ways: "Keep playing" must leave the progress alone, and
    /// only "Start over" may clear it.
    /// </summary>
    [Fact]
    public void The_last_checkpoint_opens_the_end_screen_and_its_home_button_asks_before_starting_over()
    {
        using var yard = new LoopYardHost();
        int last = LoopYardCourse.CheckPoints.Length - 1;
        Reach(yard, last - 1);
        Reach(yard, last);
        Assert.True(yard.Gui._endGUI!.ActiveSelf);
        Assert.Equal($"You reached the finish in {VellEngine.Helper.SecondsToTimeFormat(yard.Level.TimePlayGame)}.", yard.Gui._endGUI.GetComponent<EndGUI>()!._txtTime!.Text);
        // A target of -1 means that no checkpoint is left to point at.
        Assert.Equal(-1, Find.Component<NextCheckPointBeacon>()!.Target);
        foreach (var screen in new[] { yard.Gui._endGUI, yard.Gui._checkPointGUI! })
            Assert.NotNull(screen.GetComponent<Game.Services.MRECShowUI>()?._parent);
        yard.Host.Seconds(2.5f);
        yard.Click(LoopYardHost.ButtonIn(yard.Gui._endGUI, "Home"));
        var question = yard.Gui._homeConfirmGUI!;
        Assert.True(question.ActiveSelf);
        // Gives the question time to open before its button is clicked. The same wait comes before
        // the second answer.
        yard.Host.Seconds(0.6f);
        yard.Click(LoopYardHost.ButtonIn(question, "Keep playing"));
        Assert.False(question.ActiveSelf);
        Assert.Equal(last, Pref.CheckPoint);
        yard.Click(LoopYardHost.ButtonIn(yard.Gui._endGUI, "Home"));
        yard.Host.Seconds(0.6f);
        yard.Click(LoopYardHost.ButtonIn(yard.Gui._homeConfirmGUI!, "Start over"));
        yard.Host.Frames(3);
        Assert.Equal(0, Pref.CheckPoint);
        Assert.False(GuiManager.Current!._endGUI!.ActiveSelf);
    }

    /// <summary>
    /// Changes to the look speed and the field of view must act at once on the live objects, while
    /// their saved values are checked after the popup has closed.
    /// </summary>
    [Fact]
    public void The_settings_popup_sets_the_look_speed_for_the_pad_and_the_mouse_the_field_of_view_and_the_touch_controls()
    {
        using var yard = new LoopYardHost();
        yard.Host.Frames(2);
        yard.Pause.Open();
        yard.Pause.OpenSettings();
        yard.Host.Seconds(0.6f);
        var popup = yard.Pause._settingsScreen!.Object;
        var sliders = popup.GetComponentsInChildren<Slider>();
        var look = Find.Component<Game.Player.TouchControls>()!.Look!;
        var camera = yard.Player.FollowCamera!.GetComponent<VirtualCamera>()!;
        var actions = yard.Host.Runtime.System<InputActions>();
        // Taken before any slider moves, because the later checks are relative to the starting
        // view.
        float fieldOfView = camera.FieldOfView;

        // Two points on the scale show that it is not proportional: 1 gives a speed of 4, but 0.6
        // gives 3 and not 0.6 * 4 = 2.4. The same speed must reach the touch look area and the
        // device input.
        sliders.Single(s => s.Object.Name == "Look speed slider").Value = 0.6f;
        Assert.Equal(3f, look.SpeedX, 3);
        Assert.Equal(3f, look.SpeedY, 3);
        Assert.Equal(3f, actions.DeviceLookScale.X, 3);
        sliders.Single(s => s.Object.Name == "Look speed slider").Value = 1f;
        Assert.Equal(new Vector2(4f, 4f), actions.DeviceLookScale);
        sliders.Single(s => s.Object.Name == "Field of view slider").Value = 0.75f;
        Assert.Equal(fieldOfView + 5f, camera.FieldOfView, 3);
        popup.GetComponentsInChildren<Toggle>().Single(t => t.Object.Name == "Touch controls always on switch").Submit();
        Assert.True(Pref.AlwaysShowTouchControls);

        yard.Pause.Close();
        yard.Host.Frames(2);
        // The saved speed is 11 where the live speed is 4. The preference has a scale of its own,
        // so the two numbers must not be mixed.
        Assert.Equal(11f, Pref.PrefSpeedX, 3);
        Assert.Equal(fieldOfView + 5f, Pref.PrefViewValue, 3);
        Assert.True(Find.Component<Game.Player.TouchControls>()!.Root!.ActiveSelf);
    }

    /// <summary>
    /// Four controls have to be used, two now and two later, so that the state in between can be
    /// checked: two lines gone, the panel still up and the hint not yet marked as done.
    /// </summary>
    [Fact]
    public void The_first_run_hint_loses_a_line_per_control_used_and_is_gone_for_good_once_all_four_are()
    {
        using var yard = new LoopYardHost();
        yard.Host.Frames(2);
        var hint = yard.Gui._gameplayGUI!.GetComponent<ControlsHint>()!;
        Assert.True(hint._panel!.ActiveSelf);
        Assert.All(hint._lines, line => Assert.True(line.ActiveSelf));
        // Measured before any key is pressed, since the panel shrinks by one line height for each
        // line that goes.
        float fullHeight = AnchoredRect.On(hint._panel).Size.Y, lineHeight = AnchoredRect.On(hint._lines[0]).Size.Y;

        yard.Input.Tap(Key.W);
        yard.Input.Tap(Key.Space);
        yard.Host.Frames(6);
        Assert.Equal([false, false, true, true], hint._lines.Select(line => line.ActiveSelf));
        Assert.True(hint._panel.ActiveSelf);
        Assert.Equal(fullHeight - 2f * lineHeight, AnchoredRect.On(hint._panel).Size.Y, 3);
        Assert.False(Pref.IsControlsHintDone);

        yard.Input.Tap(Key.G);
        // The look movement is fed straight into the action, with no mouse or pad involved.
        yard.Host.Runtime.System<InputActions>().Get(InputActions.Look).Feed(new Vector2(3f, 0f));
        yard.Host.Frames(4);
        Assert.False(hint._panel.ActiveSelf);
        Assert.True(Pref.IsControlsHintDone);
    }

    /// <summary>
    /// Tests two separate reasons for hiding the hint, one per start of the level.
    /// </summary>
    [Fact]
    public void The_first_run_hint_stays_hidden_once_done_and_while_the_touch_controls_show()
    {
        // The flag has to be set before the first scene loads, which is when beforeStart is
        // called, or the hint would start up as on a first run.
        using var yard = new LoopYardHost(beforeStart: () => Pref.IsControlsHintDone = true);
        yard.Host.Frames(2);
        Assert.False(yard.Gui._gameplayGUI!.GetComponent<ControlsHint>()!._panel!.ActiveSelf);
        // Clears the first reason, so that after the restart only the touch controls can be
        // keeping the hint hidden.
        Pref.IsControlsHintDone = false;
        Pref.AlwaysShowTouchControls = true;
        yard.Gui.ButtonRestart();
        yard.Host.Frames(3);
        Assert.False(GuiManager.Current!._gameplayGUI!.GetComponent<ControlsHint>()!._panel!.ActiveSelf);
    }

    /// <summary>Puts the player on the checkpoint's gate, as running through it does.</summary>
    static void Reach(LoopYardHost yard, int checkPoint)
    {
        // Placed just above the checkpoint's own position. The ten frames give the gate time to
        // notice the player and save the progress.
        yard.Player.Transform.Position = LoopYardCourse.CheckPoints[checkPoint] + new Vector3(0f, 0.05f, 0f);
        yard.Host.Frames(10);
    }
}
