/*
 * Pins the exact names, texts and order of the analytics lines that level runs, advert requests,
 * impressions and single events send. A test starts a FrontsFixture, counts the lines already
 * written, acts, and compares only what was added after that count. Scene prefixes come from the
 * current scene of SplashSceneManager, which SwitchTo sets up, and read Home when no switcher
 * exists. Tests that need no advert run offline, which also keeps attribution from starting.
 */
using System.Text.Json;
using Engine;
using Game.LevelFlow;
using Game.Services;
using Services.Ads;
using Services.Analytics;
using VellEngine;
using Services.Tests;

namespace Game.Tests.Services;

public class AnalyticsTextTests
{
    /// <summary>A scene switcher that reports <paramref name="scene"/> as current, built without a scene catalogue search.</summary>
    static void SwitchTo(SceneType scene)
    {
        var obj = new SceneObject("Scene switcher");
        // Inactive until SceneSO is assigned, because activation starts the component. Instance is
        // read only after that.
        obj.SetActive(false);
        obj.AddComponent<SplashSceneManager>().SceneSO = new SceneSO();
        obj.SetActive(true);
        SplashSceneManager.Instance.CurrentScene = scene;
    }

    /// <summary>The lines after the start-up ones, as "name: parameter=text, …".</summary>
    static List<string> Sent(FrontsFixture fixture, int skip) =>
        fixture.Lines().Skip(skip).Select(line => $"{line.Name}: {string.Join(", ", FrontsFixture.Texts(line))}").ToList();

    [Fact]
    public void A_level_run_in_Tapes_sends_its_steps_under_the_scenes_name_with_the_exact_texts()
    {
        using var fixture = FrontsFixture.Start(options => options.Offline = true);
        SwitchTo(SceneType.Tapes);
        var analytics = fixture.Remote;
        // Taken after the scene switch, so that the comparison begins with the first call under
        // test.
        int before = fixture.Lines().Count;

        // The arguments are the play count, the level, the time text and the new level. The start
        // call shows which is which: 4 and 5 become countplay_4 and startlevel_5. Times are
        // minutes and seconds, so 61 seconds read 01:01 and 190 read 03:10.
        analytics.LogEventLevel(AnalyticsEventMKTEnum.level_failed, 4, 4, Helper.SecondsToTimeFormat(61f), 0);
        analytics.LogEventLevel(AnalyticsEventMKTEnum.level_passed, 4, 4, Helper.SecondsToTimeFormat(83f), 5);
        analytics.LogEventLevel(AnalyticsEventMKTEnum.level_start, 4, 5, Helper.SecondsToTimeFormat(190f), 5);
        // Unlike the level steps, the teleport event carries no scene prefix.
        analytics.LogEventTele(AnalyticsEventMKTEnum.level_teleport, 6);
        // A restart keeps its three parameters but sends them empty, whatever values are passed.
        analytics.LogEventLevel(AnalyticsEventMKTEnum.level_restart, 4, 5, "03:10", 5);

        Assert.Equal(
        [
            "Tapes_level_failed: level=faillevel_4, level_count_play=countplay_4_faillevel_4, time_played=countplay_4_faillevel_4_at_01:01",
            "Tapes_level_passed: level=passlevel_4, level_count_play=countplay_4_passlevel_4_newlevel_5, time_played=countplay_4_passlevel_4_newlevel_5_with_01:23",
            "Tapes_level_start: level=startlevel_5, level_count_play=countplay_4_startlevel_5, time_played=countplay_4_startlevel_5_at_03:10",
            "level_teleport: tele=telelevel_6",
            "Tapes_level_restart: level=, level_count_play=, time_played=",
        ], Sent(fixture, before));
    }

    /// <summary>
    /// The first case has neither a scene switcher nor a saved checkpoint, giving the prefix Home
    /// and the ending lv0. The second sets both, giving Tapes and lv3.
    /// </summary>
    [Theory]
    [InlineData(null, 0, "popup_open_map", "Home", "popup_open_map_lv0")]
    [InlineData(SceneType.Tapes, 3, "popup_revive_get", "Tapes", "popup_revive_get_lv3")]
    public void An_advert_request_is_sent_under_its_name_and_under_the_scenes_with_the_saved_checkpoint(
        SceneType? scene, int checkPoint, string placement, string prefix, string placementLevel)
    {
        using var fixture = FrontsFixture.Start(options => options.Offline = true);
        if (scene is { } current) SwitchTo(current);
        if (checkPoint > 0) Pref.CheckPoint = checkPoint;
        int before = fixture.Lines().Count;

        // Offline no advert can show, yet the request is still reported twice, once plain and once
        // with the scene prefix.
        fixture.Ads.ShowRewardAd(placement, null);

        var parameters = $"placement={placement}, placement_lv={placementLevel}";
        Assert.Equal([$"show_rewarded_ads: {parameters}", $"{prefix}_show_rewarded_ads: {parameters}"], Sent(fixture, before));
    }

    [Fact]
    public void A_watched_and_clicked_rewarded_advert_reports_request_impression_click_and_reward_in_order()
    {
        using var fixture = FrontsFixture.Start();
        fixture.StartAdverts();
        int before = fixture.Lines().Count;

        fixture.Ads.ShowRewardAd("btn_booster_jetpack", null);
        // The click has to come while the advert is up, so its lines land after the impression and
        // before the reward.
        fixture.ClickCard();
        fixture.Watch(6f);

        var unit = TestSettings.UnitOf(AdFormat.Rewarded);
        var action = "placement=btn_booster_jetpack, placement_lv=btn_booster_jetpack_lv0";
        // The impression produces two lines, one for analytics and one for attribution revenue,
        // and these carry no scene prefix. The reward lines come last, once the advert has been
        // watched and closed.
        Assert.Equal(
        [
            $"show_rewarded_ads: {action}",
            $"Home_show_rewarded_ads: {action}",
            $"ad_impression: ad_unit_id={unit}, ad_platform=test-platform, ad_source=Test network, ad_unit_name={unit}, currency=USD, value=0.01, placement=btn_booster_jetpack, country_code=NZ, ad_format=REWARDED",
            "test_source: revenue=0.01, currency=USD, network=Test network, unit=" + unit + ", placement=btn_booster_jetpack",
            $"show_rewarded_ads_click: {action}",
            $"Home_show_rewarded_ads_click: {action}",
            $"show_rewarded_ads_sucess: {action}",
            $"Home_show_rewarded_ads_sucess: {action}",
        ], Sent(fixture, before));
    }

    [Fact]
    public void A_closed_and_clicked_interstitial_reports_its_request_click_and_success_with_their_spelling()
    {
        using var fixture = FrontsFixture.Start();
        fixture.StartAdverts();
        int before = fixture.Lines().Count;

        fixture.Ads.ShowInterAd("popup_skip_no_thank");
        fixture.ClickCard();
        fixture.Watch(1f);

        // Compares names only, letter for letter. The endings differ by format: sucess for
        // rewarded adverts and suscces for interstitials, so the two cannot share one constant.
        Assert.Equal(
            ["show_interstitial_ads", "Home_show_interstitial_ads", "ad_impression", "test_source", "show_interstitial_ads_click",
             "Home_show_interstitial_ads_click", "show_interstitial_ads_suscces", "Home_show_interstitial_ads_suscces"],
            fixture.Lines().Skip(before).Select(line => line.Name));
    }

    [Fact]
    public void Before_attribution_starts_an_impression_reaches_analytics_only_with_its_nine_parameters_in_order()
    {
        using var fixture = FrontsFixture.Start(options => options.Offline = true);
        // Even after three seconds attribution has not started offline, so the impression below
        // must add a single line and no revenue line.
        fixture.Host.Seconds(3f);
        int before = fixture.Lines().Count;
        var unit = TestSettings.UnitOf(AdFormat.Banner);

        // Passes a null placement, which is expected as an empty string and not left out. The
        // revenue must stay a JSON number while the other parameters are strings.
        TrackingRevenueUtil.Instance.LogEventAdImp(unit, new AdInfo(unit, AdFormat.Banner, "Test network", null, 0.0005), "NZ");

        var line = Assert.Single(fixture.Lines().Skip(before));
        Assert.Equal(("event", "ad_impression"), (line.Kind, line.Name));
        Assert.Equal(
        [
            ("ad_unit_id", JsonValueKind.String, unit), ("ad_platform", JsonValueKind.String, "test-platform"),
            ("ad_source", JsonValueKind.String, "Test network"), ("ad_unit_name", JsonValueKind.String, unit),
            ("currency", JsonValueKind.String, "USD"), ("value", JsonValueKind.Number, "0.0005"),
            ("placement", JsonValueKind.String, ""), ("country_code", JsonValueKind.String, "NZ"),
            ("ad_format", JsonValueKind.String, "BANNER"),
        ], line.Parameters);
        Assert.Equal(0, fixture.Runtime.Logs.Warnings);
    }

    [Fact]
    public void Once_attribution_has_started_a_banner_impression_without_placement_reaches_both_with_an_empty_placement()
    {
        using var fixture = FrontsFixture.Start();
        fixture.StartAdverts();
        int before = fixture.Lines().Count;

        fixture.Ads.ShowBannerAd();
        // Two frames are enough for the banner's impression to be reported.
        fixture.Host.Frames(2);

        var unit = TestSettings.UnitOf(AdFormat.Banner);
        Assert.Equal(
        [
            $"ad_impression: ad_unit_id={unit}, ad_platform=test-platform, ad_source=Test network, ad_unit_name={unit}, currency=USD, value=0.01, placement=, country_code=NZ, ad_format=BANNER",
            $"test_source: revenue=0.01, currency=USD, network=Test network, unit={unit}, placement=",
        ], Sent(fixture, before));
        // The analytics event has to come before the attribution revenue line.
        Assert.Equal(["event", "ad_revenue"], fixture.Lines().Skip(before).Select(line => line.Kind));
    }

    [Fact]
    public void The_single_parameter_events_send_their_texts_and_the_unreported_calls_send_nothing()
    {
        using var fixture = FrontsFixture.Start(options => options.Offline = true);
        SwitchTo(SceneType.Squid);
        var analytics = fixture.Remote;
        int before = fixture.Lines().Count;

        // The text names the map passed in, Squid_1, and not the current scene, Squid. None of the
        // events in this test takes a scene prefix.
        analytics.LogEventOpenMap(AnalyticsEventMKTEnum.popup_open_map, SceneType.Squid_1);
        analytics.LogEventBuySkin(AnalyticsEventMKTEnum.skin, 7);
        analytics.LogEventUseSkin(AnalyticsEventMKTEnum.skin, 2);
        // This call and the two after it send nothing, so the eight calls here leave five lines.
        analytics.LogEventLevelRestart(AnalyticsEventMKTEnum.level_restart, 3);
        analytics.MyLogEventView(MyAnalyticsEventEnum.my_fov, 70f);
        analytics.MyLogEventLook(MyAnalyticsEventEnum.my_lookSpeed, 1.2f, 0.8f);
        analytics.LogEvent(nameof(ASAnalyticsEventEnum.click_action), new AnalyticsParameter(nameof(ASAnalyticsParamEnum.click_tab), "Head"));
        analytics.LogEvent(nameof(AnalyticsEventMKTEnum.remote_load_result), new AnalyticsParameter("success", 1L));

        Assert.Equal(
            ["popup_open_map: open_map=open_Squid_1", "skin: buy=buy_7", "skin: use=use_2", "click_action: click_tab=Head", "remote_load_result: success=1"],
            Sent(fixture, before));
    }
}
