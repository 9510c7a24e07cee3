/*
 * Checks that in-level interface components are connected to the game: a trigger or button is
 * used, and the test reads the panel, preference, advert view or shield that should respond. Most
 * tests start a LevelHost and add the components they need to its objects by hand, while the
 * prompt and billboard tests use an empty host. Time moves only when a test steps frames or
 * seconds, so delays are checked by asserting on both sides of the expected moment. Advert tests
 * need an online level and StartAdverts first.
 */
using System.Numerics;
using CheckpointDash.DevScenes.Playground;
using Engine;
using Engine.UI;
using Game.LevelFlow;
using Game.Screens;
using Game.Services;
using Game.Tests.LevelFlow;
using Test;

namespace Game.Tests.Screens.InLevel;

public class InterfaceWiringTests
{
    [Fact]
    public void The_hit_box_opens_the_jetpack_offer_in_its_volume_and_shows_the_weapon_message()
    {
        using var level = new LevelHost(new LevelOptions
        {
            Build = () => PlaygroundBlocks.Volume("Jetpack offer zone", new Vector3(-10f, 1f, 0f), new Vector3(2f, 2f, 2f), HitBoxController.JetpackOfferTag),
        });
        level.Host.Frames(3);
        // The player is placed straight into the volume; the frames that follow let the contact be
        // noticed and the offer open.
        level.Player.Transform.Position = new Vector3(-10f, 0f, 0f);
        level.Host.Frames(3);
        Assert.True(level.Gui._jetpackGUI!.ActiveSelf);

        // Called directly, without a weapon equipped, so the trap answers with the message that
        // one is needed.
        level.HitBox.BreakObj(level.Trap);
        Assert.Equal(HitBoxController.MessNeedWeapon, level.Gui._messGUI!._txtMess!.Text);
        Assert.True(level.Gui._messGUI.IsShowing);
    }

    [Fact]
    public void The_end_screen_stops_play_time_grows_its_black_fill_then_opens_its_popup()
    {
        using var level = new LevelHost();
        var end = level.Gui._endGUI!;
        var screen = end.AddComponent<EndGUI>();
        // The end screen's parts are created here by hand. The confetti starts inactive, so
        // finding it active at the end proves that the screen switched it on.
        screen._FillBlack = new SceneObject("Fill", end.Transform);
        screen._popup = new SceneObject("Popup", end.Transform);
        screen._vfx = new SceneObject("Confetti", end.Transform);
        screen._vfx.SetActive(false);
        level.Host.Frames(3);

        level.Gui.ShowEndGUI();
        Assert.False(level.Level.IsPlaying);
        // At 0.75 seconds the black fill is about halfway to its final scale of 5 and the popup is
        // still at 0, which shows that the popup waits for the fill. By 2.25 seconds both have
        // finished.
        level.Host.Seconds(0.75f);
        Assert.InRange(AnchoredRect.On(screen._FillBlack).Scale, 2f, 3f);
        Assert.Equal(0f, AnchoredRect.On(screen._popup).Scale);
        level.Host.Seconds(1.5f);
        Assert.Equal(5f, AnchoredRect.On(screen._FillBlack).Scale, 0.01f);
        Assert.Equal(1f, AnchoredRect.On(screen._popup).Scale, 0.01f);
        Assert.True(screen._vfx.ActiveSelf);
    }

    [Fact]
    public void The_end_screen_shows_the_medium_rectangle_while_it_is_up_with_its_row_moved_right_and_hides_it_after()
    {
        using var level = new LevelHost(new LevelOptions { Online = true, Remote = { ["BanerAndMREC"] = true } });
        var end = level.Gui._endGUI!;
        var row = new SceneObject("Content row", end.Transform).AddComponent<HorizontalLayout>();
        end.AddComponent<MRECShowUI>()._parent = row;
        level.StartAdverts();
        var views = level.Hub.Ads.Views;
        // The rectangle must have its creative loaded before the end screen opens, or there would
        // be nothing to show two frames later.
        Assert.True(level.RunUntil(() => views.Find(SDKConfig.MRecAdUnitId) is { Creative: not null }, 10f), "no medium rectangle loaded");

        level.Gui.ShowEndGUI();
        level.Host.Frames(2);
        Assert.True(views.Find(SDKConfig.MRecAdUnitId)!.IsShowing);
        Assert.Equal(HorizontalAlign.Right, row.AlignX);
        // Asking for the banner while the rectangle is up must not bring it over the rectangle.
        // Once the end screen is hidden the banner returns without a second request.
        AdsUtil.Instance.ShowBannerAd();
        Assert.False(views.Find(SDKConfig.BannerAdUnitId)!.IsVisible, "the banner came back over the medium rectangle");
        end.SetActive(false);
        level.Host.Frames(2);
        Assert.False(views.Find(SDKConfig.MRecAdUnitId)!.IsVisible);
        Assert.True(views.Find(SDKConfig.BannerAdUnitId)!.IsVisible);
    }

    [Fact]
    public void A_shield_without_a_countdown_fill_still_ends_after_its_time()
    {
        using var level = new LevelHost(new LevelOptions { Online = true });
        var button = level.Level._shieldBtn!;
        // Without a fill the button has no countdown to run, so IsReloading stays false even after
        // a reload time is set. The shield therefore has to end by its own timer, not by the
        // button's.
        button.Fill = null;
        button.SetTimeReload(2f);
        Assert.False(button.IsReloading);
        level.StartAdverts();

        level.Level.BtnShield();
        level.WatchAdvert();
        Assert.True(level.Player.IsShield);
        level.Host.Seconds(level.Level._shieldTime);
        Assert.False(level.Player.IsShield);
    }

    [Fact]
    public void The_music_and_sound_buttons_flip_their_switches_and_show_the_matching_pictures()
    {
        using var level = new LevelHost();
        var panel = new SceneObject("Settings");
        // Kept inactive until the pictures and buttons are assigned, so that the panel finds them
        // when it is activated and first draws its state.
        panel.SetActive(false);
        var settings = panel.AddComponent<SettingGUI>();
        static Sprite Picture(string name) => UiSprites.DefaultAtlas!.Find(name)!;
        // In both lists index 0 is the picture for on and index 1 the picture for off: Check and
        // Music when on, Close and Sound when off.
        settings._onOff.AddRange([Picture(UiSprites.Check), Picture(UiSprites.Close)]);
        settings._onOffBG.AddRange([Picture(UiSprites.Music), Picture(UiSprites.Sound)]);
        settings.BtnBG = new SceneObject("Music", panel.Transform).AddComponent<UiImage>();
        // The music button has a child image that changes along with its background. The sound
        // button is built without one, so ButtonSFX must cope with a missing icon.
        var icon = new SceneObject("Icon", settings.BtnBG.Transform).AddComponent<UiImage>();
        settings.BtnSFX = new SceneObject("Sound", panel.Transform).AddComponent<UiImage>();
        panel.SetActive(true);
        Assert.Equal(UiSprites.Check, settings.BtnBG.Sprite!.Name);

        settings.ButtonBG();
        Assert.False(Pref.CanPlaySoundBG);
        Assert.Equal(UiSprites.Close, settings.BtnBG.Sprite!.Name);
        Assert.Equal(UiSprites.Sound, icon.Sprite!.Name);
        settings.ButtonSFX();
        Assert.False(Pref.CanPlaySoundFX);
        Assert.Equal(UiSprites.Close, settings.BtnSFX.Sprite!.Name);
        // A second press restores both the preference and the icon, proving a toggle and not a
        // one-way switch.
        settings.ButtonBG();
        Assert.True(Pref.CanPlaySoundBG);
        Assert.Equal(UiSprites.Music, icon.Sprite!.Name);
    }

    [Fact]
    public void The_no_connection_button_hides_its_prompt_and_asks_the_device_for_the_network_settings()
    {
        using var host = TestHosts.Empty();
        // Capture has to be on before the button is used, because the log entry is the evidence
        // that the settings page was asked for.
        host.Runtime.Logs.Capture = true;
        var prompt = new SceneObject("No connection");
        var opener = prompt.AddComponent<WifiSettingsOpener>();
        opener.OpenWifiSettings();
        Assert.False(prompt.ActiveSelf);
        Assert.True(host.Runtime.Logs.Contains(LogLevel.Info, WifiSettingsOpener.NetworkSettingsPage));
    }

    [Fact]
    public void A_billboard_faces_along_the_main_cameras_view()
    {
        using var host = TestHosts.Empty();
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        // Tilted and turned, so a label left at its default rotation would fail. Up is compared as
        // well as forward, since forward alone would miss a roll about the view axis.
        camera.Transform.Rotation = MathX.Euler(20f, 130f, 0f);
        var label = new SceneObject("Label");
        label.AddComponent<UILookAt>();
        host.Frames(1);
        Assert.True(Vector3.Distance(camera.Transform.Forward, label.Transform.Forward) < 1e-4f);
        Assert.True(Vector3.Distance(camera.Transform.Up, label.Transform.Up) < 1e-4f);
    }

    [Fact]
    public void A_fall_longer_than_a_second_offers_the_jetpack_and_a_short_hop_does_not()
    {
        using var level = new LevelHost();
        // Lets the level settle before the player is lifted. The drop from 1.5 units is over well
        // before the 1.5 seconds checked next, so no offer may appear.
        level.Host.Seconds(0.5f);
        level.Player.Transform.Position = new Vector3(-10f, 1.5f, 0f);
        level.Host.Seconds(1.5f);
        Assert.False(level.Gui._jetpackGUI!.ActiveSelf);

        // From 60 units the player is still falling at both checks: no offer after 1 second, an
        // offer by 1.5 seconds.
        level.Player.Transform.Position = new Vector3(-10f, 60f, 0f);
        level.Host.Seconds(1f);
        Assert.False(level.Gui._jetpackGUI.ActiveSelf);
        level.Host.Seconds(0.5f);
        Assert.True(level.Gui._jetpackGUI.ActiveSelf);
    }
}
