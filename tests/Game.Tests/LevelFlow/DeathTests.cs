/*
 * Kills the player on the small course that LevelHost builds and checks which popup is offered and
 * how play resumes. Each test makes its own host, runs the level, causes a death with DieInTrap or
 * Die, then calls the button handlers on GameManager directly. DieInTrap also waits out the popup
 * delay, so asserts can follow it at once. Offline tests get the no-advert answer, while tests
 * with Online set call StartAdverts before the death so that a rewarded advert is ready when a
 * button asks for one.
 */
using System.Numerics;
using Engine;
using Game.LevelFlow;
using Game.Services;
using Services.Ads;

namespace Game.Tests.LevelFlow;

public class DeathTests
{
    [Fact]
    public void A_death_stops_play_time_logs_the_failure_and_offers_the_revive_twice_then_the_skip()
    {
        using var level = new LevelHost(new LevelOptions { SavedCheckPoint = 1 });
        level.Host.Frames(3);
        var offers = new List<string>();
        for (int death = 0; death < 3; death++)
        {
            level.DieInTrap();
            Assert.False(level.Level.IsPlaying);
            // The revive popup is tested first, so "skip" is recorded only when the revive is
            // closed.
            offers.Add(level.Gui._reviveGUI!.ActiveSelf ? "revive" : level.Gui._teleportGUI!.ActiveSelf ? "skip" : "none");
            Assert.Equal(offers[^1] == "skip" ? GameManager.TypePopup.Teleport : GameManager.TypePopup.Revive, level.Level.TypePopupDie);
            level.Level.BtnNoThanks();
            level.Host.Frames(2);
            Assert.True(level.Level.IsPlaying);
            Assert.False(level.Gui._reviveGUI!.ActiveSelf || level.Gui._teleportGUI!.ActiveSelf);
            // Saved checkpoint 1 stands at Z = 1 × 10 = 10 while the trap is at Z = 0, so this
            // proves the player was moved back to the checkpoint.
            Assert.Equal(LevelHost.Spacing, level.Player.Transform.Position.Z, 0.01f);
        }

        Assert.Equal(["revive", "revive", "skip"], offers);
        Assert.Equal(3, level.Events().Count(e => e.StartsWith("Tapes_level_failed: level=faillevel_1", StringComparison.Ordinal)));
        // The host is offline here, so these are the announced requests and not adverts that were
        // shown.
        Assert.Equal(
            ["show_interstitial_ads popup_revive_no_thank", "show_interstitial_ads popup_revive_no_thank", "show_interstitial_ads popup_skip_no_thank"],
            level.AdvertActions);
    }

    [Fact]
    public void A_fall_off_the_course_is_watched_from_above_the_edge_and_no_thanks_cuts_straight_back_to_the_player()
    {
        using var level = new LevelHost(new LevelOptions { SavedCheckPoint = 1 });
        level.Host.Seconds(1f);
        var camera = level.Host.Runtime.System<RenderRegistry>().MainCamera!.Transform;
        var director = level.Host.Runtime.System<CameraDirector>();

        // The ground is 60 m wide and centred on X = 0, so it ends at X = 30 and a player at 40
        // has nothing to stand on.
        level.Player.Transform.Position = new Vector3(40f, 0f, 10f);
        level.Host.Seconds(1f);
        Assert.True(level.Player.Transform.Position.Y < -5f);
        Assert.Equal(2f, camera.Position.Y, 0.1f);
        // A downward part above 0.5 means the view dips more than 30 degrees, which it must to
        // follow a player below a camera held near height 2.
        Assert.True(camera.Forward.Y < -0.5f, $"the camera looks along {camera.Forward}");

        level.Player.Die();
        level.Host.Seconds(2.1f);
        level.Level.BtnNoThanks();
        // A single frame is run on purpose: a camera still blending back would be caught by the
        // next assert.
        level.Host.Frames(1);

        Assert.False(director.IsBlending);
        Assert.InRange(Vector3.Distance(camera.Position, level.Player.Transform.Position), 4f, 6.5f);
        Assert.True(camera.Position.Y > level.Player.Transform.Position.Y);
    }

    [Fact]
    public void At_the_last_checkpoint_the_third_death_offers_the_revive_as_there_is_nothing_to_skip_to()
    {
        // Four checkpoints have ids 0 to 3, so a save of 3 leaves none to skip to.
        using var level = new LevelHost(new LevelOptions { SavedCheckPoint = 3 });
        level.Host.Frames(3);
        // The death counter is set by hand, so one trap death is enough to reach the case that
        // takes several deaths in play.
        level.Player.DieIndex = 3;
        level.DieInTrap();
        Assert.True(level.Gui._reviveGUI!.ActiveSelf);
        Assert.False(level.Gui._teleportGUI!.ActiveSelf);
    }

    [Fact]
    public void A_revive_without_an_advert_grants_nothing_keeps_the_popup_and_opens_the_no_connection_prompt()
    {
        // Default options are offline, which is what makes the rewarded request fail.
        using var level = new LevelHost();
        level.Host.Frames(3);
        level.DieInTrap();
        var popup = level.Gui._reviveGUI!;

        level.Level.BtnRevive(popup);
        level.Host.Frames(2);

        Assert.True(level.Player.IsDead);
        Assert.True(popup.ActiveSelf);
        Assert.True(level.Gui._wifiSetting!.ActiveSelf);
        Assert.Equal(["show_rewarded_ads popup_revive_get"], level.AdvertActions);
    }

    [Fact]
    public void A_watched_revive_brings_the_player_back_in_place_with_a_shield_that_ends_with_its_countdown()
    {
        using var level = new LevelHost(new LevelOptions { Online = true });
        level.StartAdverts();
        level.DieInTrap();
        var diedAt = level.Player.Transform.Position;
        var popup = level.Gui._reviveGUI!;

        level.Level.BtnRevive(popup);
        // No frame has run since the button call, so the cover must go up within BtnRevive itself.
        Assert.True(level.Gui._blackGUI!.ActiveSelf);
        level.WatchAdvert();

        Assert.False(level.Player.IsDead);
        Assert.False(popup.ActiveSelf);
        Assert.False(level.Gui._blackGUI.ActiveSelf);
        Assert.True(level.Player.IsShield);
        Assert.Equal(diedAt.Z, level.Player.Transform.Position.Z, 0.5f);
        // The extra 0.2 s puts the check just past the end of the countdown.
        level.Host.Seconds(level.Level._shieldTime + 0.2f);
        Assert.False(level.Player.IsShield);
    }

    [Fact]
    public void No_thanks_shows_a_due_interstitial_behind_the_black_cover_which_goes_when_the_advert_closes()
    {
        using var level = new LevelHost(new LevelOptions { Online = true });
        level.StartAdverts();
        // StartAdverts waits for the rewarded advert only, so the interstitial needs its own wait
        // or the button might find none to show.
        Assert.True(level.RunUntil(() => level.Hub.Ads.IsReady(AdFormat.Interstitial, SDKConfig.InterAdUnitId), 10f));
        level.DieInTrap();

        level.Level.BtnNoThanks();
        Assert.Equal(AdFormat.Interstitial, level.Hub.Ads.Showing?.Format);
        Assert.True(level.Gui._blackGUI!.ActiveSelf);
        level.WatchAdvert();
        Assert.False(level.Gui._blackGUI.ActiveSelf);
        Assert.False(level.Player.IsDead);
    }
}
