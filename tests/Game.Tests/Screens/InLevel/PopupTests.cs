/*
 * Checks when the level's popups open, close and refuse to open, and what leaving or restarting a
 * run resets. Tests ask the level's Gui for a popup, or cause one by touching a checkpoint or
 * falling, then step time and read the popup's active state. Several waits stop just short of or
 * just past a limit, so changing a duration in the game means changing them too. Settings given
 * through Remote need an online level.
 */
using System.Numerics;
using Engine;
using Game.LevelFlow;
using Game.Screens;
using Game.Tests.LevelFlow;
using VellEngine;

namespace Game.Tests.Screens.InLevel;

public class PopupTests
{
    [Fact]
    public void The_skip_popup_closes_itself_after_3_real_seconds_at_time_scale_0_and_raises_its_close_event()
    {
        using var level = new LevelHost();
        level.Host.Frames(3);
        var popup = level.Gui._teleportGUI!.GetComponent<PopupGUI>()!;
        int closed = 0;
        // The counter hangs on OnShow, and it stands at 1 after the popup has both opened and
        // closed, so the event is raised once per cycle and not at both ends.
        popup.OnShow.AddListener(() => closed++);
        // With game time stopped, the popup can close only if it counts unscaled time.
        GameTime.TimeScale = 0f;

        level.Gui.ShowTeleportGUI();
        Assert.Equal(3f, popup.TimeToClose);
        level.Host.Seconds(1.5f);
        Assert.True(popup.Object.ActiveSelf);
        // 1.5 of 3 seconds is a fill of 0.5; the margin absorbs whole-frame steps.
        Assert.InRange(popup._fill!.FillAmount, 0.45f, 0.55f);
        level.Host.Seconds(1.6f);

        Assert.False(popup.Object.ActiveSelf);
        Assert.Equal(1, closed);
        // The fill and the timer go back to zero on closing, so the next opening starts a full
        // countdown.
        Assert.Equal(0f, popup._fill.FillAmount);
        Assert.Equal(0f, popup.time);
    }

    [Fact]
    public void The_rating_popup_opens_only_at_its_checkpoint_and_the_checkpoint_popup_at_every_new_one_from_the_first_allowed_up_to_the_finish()
    {
        // The rating belongs to checkpoint 1 and checkpoint popups start at 2, so the two never
        // compete here. The last checkpoint opens the end screen instead, which is why its entry
        // is empty.
        using var level = new LevelHost(new LevelOptions { Online = true, InitPopupCheckPoint = 2, ShowRating = 1 });
        level.Host.Frames(3);
        var seen = new List<string>();
        for (int id = 1; id < LevelOptions.CheckPoints; id++)
        {
            level.Touch(id);
            seen.Add($"{id}:{(level.Gui._ratingGUI!.ActiveSelf ? "rating" : "")}{(level.Gui._checkPointGUI!.ActiveSelf ? "checkpoint" : "")}");
            // Both popups are closed after each touch, so an entry records what its own checkpoint
            // opened and not a leftover.
            level.Gui._ratingGUI.SetActive(false);
            level.Gui.ShowCheckPointGUI(false);
        }
        Assert.Equal(["1:rating", "2:checkpoint", "3:"], seen);
        Assert.True(level.Gui._endGUI!.ActiveSelf);
    }

    [Fact]
    public void The_rating_popup_lights_five_stars_and_hides_the_touch_controls_while_open()
    {
        using var level = new LevelHost();
        level.Host.Frames(3);
        level.Gui.ShowRatingGUI();
        var stars = level.Gui._ratingGUI!.GetComponent<RaitingGUI>()!._startActives;
        Assert.All(stars, star => Assert.True(star.ActiveSelf));
        Assert.False(level.Gui._controller!.ActiveSelf);
        // The argument is a zero-based index and not a count: Show(1) lights stars 0 and 1.
        level.Gui._ratingGUI.GetComponent<RaitingGUI>()!.Show(1);
        Assert.Equal([true, true, false, false, false], stars.Select(star => star.ActiveSelf));
        level.Gui._ratingGUI.SetActive(false);
        Assert.True(level.Gui._controller.ActiveSelf);
    }

    [Fact]
    public void Two_jetpack_offers_within_5_seconds_show_once_and_a_later_one_shows_again()
    {
        using var level = new LevelHost();
        level.Host.Frames(3);
        var offer = level.Gui._jetpackGUI!;
        level.Gui.ShowJetpackGUI();
        Assert.True(offer.ActiveSelf);
        offer.SetActive(false);
        level.Host.Seconds(4f);
        level.Gui.ShowJetpackGUI();
        Assert.False(offer.ActiveSelf);
        // 4 + 1.1 seconds passes the 5-second limit measured from the first offer. The refused
        // call at 4 seconds must not restart the wait, or this one would be refused too.
        level.Host.Seconds(1.1f);
        level.Gui.ShowJetpackGUI();
        Assert.True(offer.ActiveSelf);

        offer.SetActive(false);
        // Waiting 6 seconds rules out the time limit, so the refusal that follows comes from
        // CanShowJetpackGUI.
        level.Host.Seconds(6f);
        level.Player.CanShowJetpackGUI = false;
        level.Gui.ShowJetpackGUI();
        Assert.False(offer.ActiveSelf);
    }

    [Fact]
    public void The_skip_popup_closes_itself_after_the_remote_time_not_the_default()
    {
        using var level = new LevelHost(new LevelOptions { Online = true, Remote = { ["TimeToClosePopupTele"] = 4.5 } });
        level.Host.Frames(3);
        level.Gui.ShowTeleportGUI();
        var skip = level.Gui._teleportGUI!;
        Assert.Equal(4.5f, skip.GetComponent<PopupGUI>()!.TimeToClose);
        // 4 seconds is past the default of 3 but short of the remote 4.5; another 0.6 brings the
        // total to 4.6 and past it.
        level.Host.Seconds(4f);
        Assert.True(skip.ActiveSelf, "the skip popup closed at the default time");
        level.Host.Seconds(0.6f);
        Assert.False(skip.ActiveSelf);
    }

    [Fact]
    public void A_long_fall_offers_the_jetpack_after_the_remote_delay_and_again_every_ten_seconds_more()
    {
        using var level = new LevelHost();
        level.Host.Frames(3);
        var offer = level.Gui._jetpackGUI!;
        float delay = Game.Services.AnalyticsUtil.Instance.TimeToShowPopupJetpack;
        // High enough for the fall to last through at least two offers within the frames stepped
        // below.
        level.Player.Transform.Position = new Vector3(100f, 5000f, 0f);
        double start = level.Host.Runtime.Time.Time;
        var offers = new List<double>();
        for (int frame = 0; frame < 60 * 25; frame++)
        {
            // Stepping one frame at a time dates an offer to the frame it opened in. Closing it at
            // once makes the next opening visible.
            level.Host.Frames(1);
            if (!offer.ActiveSelf) continue;
            offers.Add(level.Host.Runtime.Time.Time - start);
            offer.SetActive(false);
        }
        Assert.True(offers.Count >= 2, $"the fall offered the jetpack {offers.Count} times");
        Assert.InRange(offers[0], delay, delay + 0.3);
        // The gap is ten seconds plus the delay, not ten alone: with a delay of 1 second, offers
        // would come at about 1 and 12 seconds.
        Assert.InRange(offers[1] - offers[0], 10 + delay - 0.05, 10 + delay + 0.3);
    }

    [Fact]
    public void The_message_line_shows_one_message_for_2_seconds_and_drops_a_second_meanwhile()
    {
        using var level = new LevelHost();
        level.Host.Frames(3);
        var line = level.Gui._messGUI!;
        level.Gui.ShowMess("Find Boom !!");
        level.Gui.ShowMess("You need to equip weapon");
        Assert.Equal("Find Boom !!", line._txtMess!.Text);
        Assert.True(line.IsShowing);
        level.Host.Seconds(2.1f);
        // A queued second message would be showing by now, so an idle line proves that it was
        // dropped. The same text is accepted once the line is free.
        Assert.False(line.IsShowing);
        level.Gui.ShowMess("You need to equip weapon");
        Assert.Equal("You need to equip weapon", line._txtMess.Text);
    }

    [Fact]
    public void The_clock_shows_the_play_time_as_minutes_and_seconds()
    {
        using var level = new LevelHost();
        level.Host.Frames(3);
        // 125.4 seconds is 2 minutes and 5.4 seconds. The fraction is cut off, and the one frame
        // stepped afterwards adds too little to reach 02:06.
        level.Level.TimePlayGame = 125.4f;
        level.Host.Frames(1);
        Assert.Equal("02:05", level.Gui._txtTimePlay!.Text);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Home_asks_first_and_then_like_restart_resets_the_run_and_reloads_the_level_while_the_game_has_no_home_scene(bool multiMode)
    {
        using var level = new LevelHost(new LevelOptions { SavedCheckPoint = 2, MultiMode = multiMode });
        level.Host.Frames(3);
        Assert.Equal(multiMode, level.Gui._buttonMode!.ActiveSelf);
        var firstRun = level.Level;
        int plays = Pref.CountPlay;
        // The weapon and the second of play give the reset something to clear; otherwise the
        // checks after the reload could pass without one.
        Pref.IsEquipWeapon = true;
        level.Host.Seconds(1f);

        // GoHome only opens the question: the same GameManager, checkpoint and play count must
        // survive until ConfirmGoHome.
        level.Gui.GoHome();
        level.Host.Frames(2);
        Assert.True(level.Gui._homeConfirmGUI!.ActiveSelf);
        Assert.Same(firstRun, GameManager.Instance);
        Assert.Equal((2, plays), (Pref.CheckPoint, Pref.CountPlay));
        level.Gui.ConfirmGoHome();
        level.Host.Frames(2);

        // The old manager being dead and a different one in its place shows that the level was
        // really reloaded, not merely reset in place.
        Assert.False(firstRun.IsAlive);
        Assert.NotSame(firstRun, GameManager.Instance);
        Assert.Equal(0, Pref.CheckPoint);
        Assert.Equal(plays + 1, Pref.CountPlay);
        Assert.False(Pref.IsEquipWeapon);
        Assert.InRange(GameManager.Instance!.TimePlayGame, 0f, 0.05f);
        // The log line about the missing scenes is expected only in multi mode, where going home
        // would normally leave the level; without it the reload is silent.
        Assert.Equal(multiMode, level.Host.Runtime.Logs.Contains(LogLevel.Info, "no home or loading scene"));

        // Gives the new run a checkpoint to lose, so the 0 after the restart is the restart's own
        // doing.
        level.Touch(1);
        level.Gui.ButtonRestart();
        level.Host.Frames(2);
        Assert.Equal(0, Pref.CheckPoint);
        Assert.Equal(plays + 2, Pref.CountPlay);
    }
}
