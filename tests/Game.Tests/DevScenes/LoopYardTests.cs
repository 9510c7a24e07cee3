/*
 * Drives the course through LoopYardHost, with a fresh host for each test. Reach puts the player
 * on a gate and Die on the killing floor; then time runs and the test reads popups, the saved
 * checkpoint and the play clock. Moves and input show their effect only after frames have run, so
 * each step is followed by a wait, and some waits are chosen to land while a popup is open or
 * after it has closed.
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
    [Fact]
    public void The_yard_starts_at_its_first_checkpoint_showing_only_the_sections_around_it()
    {
        using var yard = new LoopYardHost();
        Assert.Equal(LoopYardCourse.CheckPoints.Length, yard.Level.ListCheckPoints.Count);
        Assert.True(Vector3.Distance(LoopYardCourse.CheckPoints[0], yard.Player.Transform.Position) < 0.5f);
        // At checkpoint 0 only the first three of the eight sections are active.
        Assert.Equal([true, true, true, false, false, false, false, false], yard.Level.Maps.Select(m => m.Object.ActiveSelf));
        Assert.True(yard.Level.IsPlaying);
        yard.AssertQuietLog();
    }

    [Fact]
    public void Two_deaths_offer_the_revive_and_no_thanks_brings_the_player_back_to_the_checkpoint_the_third_offers_the_skip()
    {
        using var yard = new LoopYardHost();
        // Leaves the first checkpoint, so that a respawn here can be told from a return to the
        // start of the course.
        Reach(yard, 1);
        Assert.Equal(1, Pref.CheckPoint);
        // Both rounds stay at checkpoint 1, as "No thanks" respawns the player there, so the
        // deaths add up and the one after the loop is the third.
        for (int death = 1; death <= 2; death++)
        {
            yard.Die();
            Assert.True(yard.Gui._reviveGUI!.ActiveSelf, $"death {death} should offer the revive");
            yard.Click(LoopYardHost.ButtonIn(yard.Gui._reviveGUI, "No thanks"));
            Assert.False(yard.Gui._reviveGUI.ActiveSelf);
            Assert.False(yard.Player.IsDead);
            Assert.True(Vector3.Distance(LoopYardCourse.CheckPoints[1], yard.Player.Transform.Position) < 0.5f, $"after death {death} the player stands at {yard.Player.Transform.Position}");
        }
        yard.Die();
        Assert.False(yard.Gui._reviveGUI!.ActiveSelf);
        Assert.True(yard.Gui._teleportGUI!.ActiveSelf, "the third death at a checkpoint offers the skip");
    }

    [Fact]
    public void The_skip_popup_closes_by_itself_and_respawns_the_player_also_while_the_game_is_paused()
    {
        using var yard = new LoopYardHost();
        Reach(yard, 1);
        // Set directly so that the very first death offers the skip, without two revives before
        // it.
        yard.Player.CanTeleport = true;
        // The popup is due 2 s after the death, so 2.3 s catches it shortly after opening, while
        // its countdown still runs.
        yard.Die(2.3f);
        Assert.True(yard.Gui._teleportGUI!.ActiveSelf);
        var ring = yard.Gui._teleportGUI.GetComponent<PopupGUI>()!._fill!;
        yard.Host.Seconds(1f);
        Assert.InRange(ring.FillAmount, 0.3f, 0.8f);
        yard.Pause.Open();
        // An open pause holds the time scale at zero, so a countdown on scaled time would leave
        // the popup showing after this wait.
        yard.Host.Seconds(2.5f);
        Assert.False(yard.Gui._teleportGUI.ActiveSelf, "the countdown runs on real time");
        yard.Pause.Close();
        yard.Host.Frames(2);
        Assert.False(yard.Player.IsDead);
        Assert.True(Vector3.Distance(LoopYardCourse.CheckPoints[1], yard.Player.Transform.Position) < 0.5f);
    }

    [Fact]
    public void The_settings_action_pauses_the_game_and_stops_the_clock_until_pressed_again()
    {
        using var yard = new LoopYardHost();
        yard.Host.Seconds(1f);
        yard.Input.Tap(Key.Escape);
        yard.Host.Frames(3);
        var settings = yard.Pause._settingsGUI!;
        Assert.True(settings.ActiveSelf);
        Assert.Equal(0f, GameTime.TimeScale);
        // Read once the pause has taken hold; the comparison below is exact because not even one
        // frame may be added.
        float clock = yard.Level.TimePlayGame;
        yard.Host.Seconds(2f);
        Assert.Equal(clock, yard.Level.TimePlayGame);
        yard.Input.Tap(Key.Escape);
        yard.Host.Frames(3);
        Assert.False(settings.ActiveSelf);
        Assert.Equal(1f, GameTime.TimeScale);
        Assert.True(yard.Level.IsPlaying);
        yard.Host.Seconds(1f);
        // One second has passed since the pause closed; the 0.9 leaves room for frame steps.
        Assert.True(yard.Level.TimePlayGame > clock + 0.9f);
    }

    [Fact]
    public void Restart_from_the_settings_starts_the_course_over_at_full_speed()
    {
        using var yard = new LoopYardHost();
        // Starts from checkpoint 2, so that the saved 0 and the position below can only come from
        // the restart.
        Reach(yard, 2);
        yard.Click(yard.Gui._gameplayGUI!.GetComponentsInChildren<Button>().First(b => b.Object.Name == "Settings button"));
        Assert.Equal(0f, GameTime.TimeScale);
        yard.Host.Seconds(1f);
        yard.Click(LoopYardHost.ButtonIn(yard.Pause._settingsGUI!, "Restart"));
        yard.Host.Frames(3);
        Assert.Equal(0, Pref.CheckPoint);
        Assert.Equal(1f, GameTime.TimeScale);
        Assert.False(GuiManager.Current!._reviveGUI!.ActiveSelf);
        Assert.True(Vector3.Distance(LoopYardCourse.CheckPoints[0], Game.Player.PlayerController.Current!.Transform.Position) < 0.5f);
    }

    /// <summary>Puts the player on the checkpoint's gate, as running through it does.</summary>
    static void Reach(LoopYardHost yard, int checkPoint)
    {
        // Only the position is written; the frames that follow let the gate notice the player and
        // save the checkpoint.
        yard.Player.Transform.Position = LoopYardCourse.CheckPoints[checkPoint] + new Vector3(0f, 0.05f, 0f);
        yard.Host.Frames(10);
    }
}
