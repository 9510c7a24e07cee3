/*
 * Checks the level's boosters from the button press to the end of their effect. A press asks for a
 * rewarded advert, the request shows up in AdvertActions, and the reward follows only once
 * WatchAdvert has completed it. Tests that need the reward therefore start an online level and
 * call StartAdverts first, while the others use the default level, where nothing is granted.
 * Cooldowns are followed through the fill of the button's image.
 */
using Game.LevelFlow;
using Game.Player;

namespace Game.Tests.LevelFlow;

public class BoosterTests
{
    /// <summary>
    /// Covers the two reasons for staying silent one after the other, then the popup, which has
    /// neither check.
    /// </summary>
    [Fact]
    public void A_booster_that_still_runs_or_a_dead_player_asks_for_no_advert_but_the_jetpack_popup_always_asks()
    {
        using var level = new LevelHost();
        level.Host.Frames(3);
        var player = level.Player;
        player.OnJetPackState.TimeJetpack = 2f;
        player.IsHighJump = true;
        player.IsShield = true;
        level.Level.BtnJetPack();
        level.Level.BtnHighJump();
        level.Level.BtnShield();
        Assert.Empty(level.AdvertActions);

        // Clears the running boosters, so that the death is the only reason left for asking for
        // nothing.
        player.OnJetPackState.TimeJetpack = 0f;
        player.IsHighJump = false;
        player.IsShield = false;
        level.DieInTrap();
        level.Level.BtnJetPack();
        level.Level.BtnHighJump();
        level.Level.BtnShield();
        Assert.Empty(level.AdvertActions);

        // The player is still dead here, yet the popup's own request goes out, under a different
        // placement name from the button's.
        level.Level.JetPack(level.Gui._jetpackGUI!);
        Assert.Equal(["show_rewarded_ads popup_jetpack_get"], level.AdvertActions);
    }

    /// <summary>
    /// The three requests are logged in the order of the presses, which shows that the buttons did
    /// ask and that it was the missing advert that withheld the boosters.
    /// </summary>
    [Fact]
    public void Without_an_advert_a_booster_grants_nothing()
    {
        using var level = new LevelHost();
        level.Host.Frames(3);
        level.Level.BtnJetPack();
        level.Level.BtnHighJump();
        level.Level.BtnShield();
        level.Host.Frames(2);

        Assert.Equal(["show_rewarded_ads btn_booster_jetpack", "show_rewarded_ads btn_booster_jumpHigh", "show_rewarded_ads btn_booster_shield"], level.AdvertActions);
        Assert.Equal(0f, level.Player.OnJetPackState.TimeJetpack);
        Assert.False(level.Player.IsHighJump);
        Assert.False(level.Player.IsShield);
    }

    /// <summary>
    /// The cooldown is about 5 s. The fill starts near 1, is near 0.5 after 2.5 s of play, and
    /// reaches 0 once 2.6 s more bring the total to 5.1 s.
    /// </summary>
    [Fact]
    public void A_watched_high_jump_lasts_its_cooldown_which_stands_still_while_the_level_is_not_playing()
    {
        using var level = new LevelHost(new LevelOptions { Online = true });
        level.StartAdverts();
        level.Level.BtnHighJump();
        level.WatchAdvert();
        Assert.True(level.Player.IsHighJump);
        var fill = level.Level._highJumpBtn!.Fill!;
        Assert.InRange(fill.FillAmount, 0.9f, 1f);

        level.Level.IsPlaying = false;
        // Twice the whole cooldown, so a timer that ignored IsPlaying would have run out.
        level.Host.Seconds(10f);
        Assert.True(level.Player.IsHighJump);
        Assert.InRange(fill.FillAmount, 0.9f, 1f);

        level.Level.IsPlaying = true;
        level.Host.Seconds(2.5f);
        Assert.InRange(fill.FillAmount, 0.4f, 0.6f);
        level.Host.Seconds(2.6f);
        Assert.False(level.Player.IsHighJump);
        Assert.Equal(0f, fill.FillAmount);
    }

    /// <summary>
    /// The jetpack button takes the place of the jump button during the flight. Waiting 5.5 s
    /// outlasts the flight time of at most 5 s.
    /// </summary>
    [Fact]
    public void A_watched_jetpack_booster_flies_for_its_time_shows_the_jetpack_and_its_button_and_counts_down()
    {
        using var level = new LevelHost(new LevelOptions { Online = true });
        level.StartAdverts();
        Assert.False(level.Gui._btnJetPack!.ActiveSelf);
        level.Level.BtnJetPack();
        level.WatchAdvert();

        var player = level.Player;
        Assert.True(player.IsInState(player.OnJetPackState));
        Assert.InRange(player.OnJetPackState.TimeJetpack, 4f, 5f);
        Assert.True(level.Gui._btnJetPack.ActiveSelf);
        Assert.False(level.Gui._btnJump!.ActiveSelf);
        Assert.InRange(level.Level._jetpackBtn!.Fill!.FillAmount, 0.8f, 1f);
        Assert.Contains("show_rewarded_ads btn_booster_jetpack", level.AdvertActions);
        level.Host.Seconds(5.5f);
        Assert.False(player.IsInState(player.OnJetPackState));
    }

    /// <summary>
    /// With checkpoint 1 saved, the skip leads to checkpoint 2, which lies at a Z of 2 * Spacing.
    /// The logged event still carries the 1 of the checkpoint being left.
    /// </summary>
    [Fact]
    public void A_watched_skip_logs_the_teleport_saves_the_next_checkpoint_respawns_there_and_closes_the_popup()
    {
        using var level = new LevelHost(new LevelOptions { Online = true, SavedCheckPoint = 1, InitPopupCheckPoint = 0 });
        level.StartAdverts();
        var skip = level.Gui._teleportGUI!;
        // The popup is opened by hand, since the test needs it open in order to see the skip close
        // it.
        skip.SetActive(true);
        level.Level.BtnTeleport(skip);
        level.WatchAdvert();

        Assert.Equal(2, Pref.CheckPoint);
        Assert.Equal(2 * LevelHost.Spacing, level.Player.Transform.Position.Z, 0.01f);
        Assert.False(skip.ActiveSelf);
        Assert.False(level.Gui._checkPointGUI!.ActiveSelf);
        Assert.Single(level.Events(), e => e == "level_teleport: tele=telelevel_1");
    }

    /// <summary>
    /// This fill grows from 0 as the reload proceeds, unlike the high jump's, which shrinks from 1.
    /// Two seconds of attacking leave a reload of 1 s at exactly 0.
    /// </summary>
    [Fact]
    public void A_cooldown_stands_still_while_the_player_attacks()
    {
        using var level = new LevelHost();
        level.Host.Frames(3);
        var button = level.Level._shieldBtn!;
        int ended = 0;
        button.SetTimeReload(1f);
        button.OnReloadEnd = () => ended++;
        level.Player.Anim!.SetState(PlayerAnimState.attack);
        level.Host.Seconds(2f);
        Assert.Equal(0, ended);
        Assert.True(button.IsReloading);
        Assert.Equal(0f, button.Fill!.FillAmount);

        level.Player.Anim.SetState(PlayerAnimState.idle);
        level.Host.Seconds(0.5f);
        Assert.InRange(button.Fill.FillAmount, 0.4f, 0.6f);
        // Together with the half second before, 1.2 s have passed, so the reload is over. The
        // further second below shows that its end is reported once only.
        level.Host.Seconds(0.7f);
        Assert.Equal(1, ended);
        level.Host.Seconds(1f);
        Assert.Equal(1, ended);
    }
}
