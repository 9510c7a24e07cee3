/*
 * Checks the rules that decide when an advert may show: the waiting times between adverts, the
 * limits on clicks and the retry delays after failed loads. A test sets the limits through
 * AdConfig before the fixture starts, then drives requests, clicks or network loss and measures
 * the outcome on the game clock. That clock stops while a full-screen advert is up, so watching
 * adds nothing to the intervals measured here.
 */
using Engine;
using Game.Services;
using Services.Ads;
using Services.Tests;

namespace Game.Tests.Services;

public class AdvertPolicyTests
{
    /// <summary>Asks for an interstitial every frame until one shows; the game clock when it did.</summary>
    static double NextInterstitialShown(FrontsFixture fixture, double until)
    {
        // Asks before it steps, so an interstitial that is allowed at once returns the present
        // time, as the check for exactly 100 needs.
        while (fixture.Now < until)
        {
            fixture.Ads.ShowInterAd("popup_skip_no_thank");
            if (fixture.Showing == AdFormat.Interstitial) return fixture.Now;
            fixture.Host.Step();
        }
        // NaN equals none of the expected times, so a wait that runs out fails the caller's
        // assertion.
        return double.NaN;
    }

    /// <summary>
    /// The interstitial at 100 blocks the next one for 30 seconds, until 130. A rewarded advert at
    /// 110 adds its own 40 seconds, and the later end wins, giving 150.
    /// </summary>
    [Theory]
    [InlineData(false, 130.0)]
    [InlineData(true, 150.0)]
    public void An_interstitial_holds_the_next_for_TimeBetweenShowFull_and_a_rewarded_advert_for_TimeBetweenRefocusShow(bool rewardedAt110, double nextAt)
    {
        using var fixture = FrontsFixture.Start();
        fixture.StartAdverts();
        fixture.RunTo(100);
        Assert.Equal(100.0, NextInterstitialShown(fixture, 101));
        fixture.Watch(5f);
        if (rewardedAt110)
        {
            fixture.RunTo(110);
            fixture.Ads.ShowRewardAd("btn_booster_shield", null);
            Assert.Equal(AdFormat.Rewarded, fixture.Showing);
            fixture.Watch(6f);
        }

        Assert.Equal(nextAt, NextInterstitialShown(fixture, 200));
    }

    [Fact]
    public void Interstitials_refused_by_a_rule_call_no_callback_and_one_not_loaded_gets_the_no_advert_answer()
    {
        using var fixture = FrontsFixture.Start(options => options.AdConfig["IsShowInter"] = false);
        fixture.StartAdverts();
        var answers = new List<string>();
        fixture.Ads.ShowInterAd("popuo_checkpoint", (placement, unit, _, _) => answers.Add($"{placement} {unit ?? "none"}"));
        Assert.Empty(answers);

        using var on = FrontsFixture.Start();
        // One second is too short for an interstitial to load. The rules allow this request, so it
        // is answered, with a null unit that the test records as none.
        on.Host.Seconds(1f);
        on.Ads.ShowInterAd("popuo_checkpoint", (placement, unit, _, _) => answers.Add($"{placement} {unit ?? "none"}"));
        Assert.Equal(["popuo_checkpoint none"], answers);
    }

    /// <summary>
    /// Four requests are made. With a limit of 2, two are watched and two refused. A null limit
    /// refuses all four, and so does being offline, where the configured 2 is never fetched and the
    /// fallback applies.
    /// </summary>
    [Theory]
    [InlineData(2, false, 2)]
    [InlineData(null, false, 0)]
    [InlineData(2, true, 0)]
    public void Clicked_rewarded_adverts_count_against_MaxClickVideo_whose_fallback_and_absent_value_refuse_at_once(int? cap, bool offline, int watchable)
    {
        using var fixture = FrontsFixture.Start(options =>
        {
            options.AdConfig["MaxClickVideo"] = cap;
            options.Offline = offline;
        });
        fixture.Host.Seconds(4f);
        int watched = 0, refused = 0;
        for (int request = 0; request < 4; request++)
        {
            fixture.Ads.ShowRewardAd("popup_skip_get", (_, unit, info, country) =>
            {
                if (AdsUtil.IsAdvertWatched(unit, info, country)) watched++;
                else refused++;
            });
            // A refused request has already run its callback, so there is no advert to click or
            // close.
            if (fixture.Showing != AdFormat.Rewarded) continue;
            fixture.ClickCard();
            fixture.Watch(6f);
            fixture.Host.Seconds(1.5f);
        }

        // The two counts add up to 4, so each request was answered exactly once.
        Assert.Equal((watchable, 4 - watchable), (watched, refused));
    }

    [Fact]
    public void A_clicked_interstitial_counts_against_MaxClickFull()
    {
        using var fixture = FrontsFixture.Start(options =>
        {
            options.AdConfig["MaxClickFull"] = 1;
            // With both waiting times at zero, the click limit is the only rule left that can
            // refuse the second request.
            options.AdConfig["TimeBetweenShowFull"] = 0;
            options.AdConfig["TimeBetweenRefocusShow"] = 0;
        });
        fixture.StartAdverts();
        fixture.Ads.ShowInterAd("popup_revive_no_thank");
        fixture.ClickCard();
        fixture.Watch(1f);
        fixture.Host.Seconds(2f);

        fixture.Ads.ShowInterAd("popup_revive_no_thank");

        // Shows that the refusal is not caused by a missing advert.
        Assert.True(fixture.IsReady(AdFormat.Interstitial));
        Assert.Null(fixture.Showing);
        Assert.False(fixture.Ads.CanShowInterAds);
    }

    /// <summary>
    /// The banner survives as many clicks as the limit and hides on the next one: a limit of 0
    /// hides it on the first click, a limit of 2 on the third.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 3)]
    public void The_banner_hides_on_the_click_after_MaxClickBanner_clicks(int cap, int clicksToHide)
    {
        using var fixture = FrontsFixture.Start(options => options.AdConfig["MaxClickBanner"] = cap);
        fixture.StartAdverts();
        fixture.Ads.ShowBannerAd();
        var banner = fixture.Hub.Ads.Views.Find(TestSettings.UnitOf(AdFormat.Banner))!;
        Assert.True(banner.IsShowing);
        var centre = AdViewLayout.Rect(banner, fixture.Runtime.Input.ScreenWidth, fixture.Runtime.Input.ScreenHeight).Centre;

        int clicks = 0;
        // The bound of five ends the loop with a failed assertion if the banner never hides.
        while (banner.IsVisible && clicks < 5)
        {
            fixture.Pointer.Click(centre);
            fixture.Host.Frames(3);
            clicks++;
        }

        Assert.Equal(clicksToHide, clicks);
        Assert.False(banner.IsVisible);
    }

    [Theory]
    [InlineData(AdFormat.Rewarded)]
    [InlineData(AdFormat.Interstitial)]
    [InlineData(AdFormat.AppOpen)]
    public void Failed_loads_in_a_row_are_retried_after_2_4_8_16_32_then_64_s(AdFormat format)
    {
        using var fixture = FrontsFixture.Start(options => options.AdConfig["IsShowAOA"] = true);
        var failures = new List<double>();
        fixture.Hub.Ads.Events(format).LoadFailed += (_, _) => failures.Add(fixture.Now);
        fixture.RunUntil(() => fixture.Ads.IsInitSDKEvent, 5f);
        // Cut only after the adverts have initialised, so that the loads begun then fail and start
        // the run of retries.
        fixture.Runtime.System<DeviceServices>().NetworkEnabled = false;

        fixture.Host.Seconds(200f);

        // An attempt takes one second to fail, so that second is taken off each gap: failures at
        // 10 and 13 mean a delay of 2. The seven delays add up to 190 seconds and their attempts
        // to 7 more, which fits in the 200 seconds run above.
        var gaps = failures.Zip(failures.Skip(1), (a, b) => b - a - 1.0).Take(7).ToList();
        Assert.Equal([2.0, 4.0, 8.0, 16.0, 32.0, 64.0, 64.0], gaps.Select(gap => Math.Floor(gap)));
        Assert.All(gaps, gap => Assert.True(gap - Math.Floor(gap) <= 0.5, $"{gap} s is more than two frames late"));
    }

    [Fact]
    public void A_successful_load_starts_the_back_off_again_at_2_s()
    {
        using var fixture = FrontsFixture.Start();
        var failures = new List<double>();
        fixture.Hub.Ads.Events(AdFormat.Rewarded).LoadFailed += (_, _) => failures.Add(fixture.Now);
        fixture.StartAdverts();
        var device = fixture.Runtime.System<DeviceServices>();
        device.NetworkEnabled = false;
        fixture.Ads.ShowRewardAd("btn_booster_jumpHigh", null);
        fixture.Watch(6f);
        fixture.Host.Seconds(20f);
        // Failures fall about 1, 4, 9 and 18 seconds after the advert closes. The next would come
        // near 35, outside the 20 seconds, so the delay has by now grown to 16.
        Assert.Equal(4, failures.Count);

        device.NetworkEnabled = true;
        // The retry already scheduled must be waited for, and the limit of 20 seconds is longer
        // than that delay.
        fixture.RunUntil(() => fixture.IsReady(AdFormat.Rewarded), 20f);
        device.NetworkEnabled = false;
        failures.Clear();
        fixture.Ads.ShowRewardAd("btn_booster_jumpHigh", null);
        fixture.Watch(6f);
        fixture.Host.Seconds(4f);

        // Two failures fit in four seconds only if the delay is back at 2; carried on from 16,
        // there would be just one.
        Assert.Equal(2, failures.Count);
        Assert.InRange(failures[1] - failures[0] - 1.0, 2.0, 2.5);
    }

    [Fact]
    public void A_medium_rectangle_that_failed_to_load_is_loaded_again_every_2_s()
    {
        using var fixture = FrontsFixture.Start();
        var failures = new List<double>();
        fixture.Hub.Ads.Events(AdFormat.MRec).LoadFailed += (_, _) => failures.Add(fixture.Now);
        fixture.RunUntil(() => fixture.Ads.IsInitSDKEvent, 5f);
        fixture.Runtime.System<DeviceServices>().NetworkEnabled = false;

        fixture.Host.Seconds(20f);

        // A delay of 2 seconds plus 1 second to fail gives a failure about every 3 seconds, so 20
        // seconds hold 6 or 7. Doubling delays would give fewer.
        Assert.InRange(failures.Count, 6, 7);
        Assert.All(failures.Zip(failures.Skip(1), (a, b) => b - a - 1.0), gap => Assert.InRange(gap, 2.0, 2.5));
        Assert.True(fixture.Runtime.Logs.Contains(LogLevel.Warning, $"MREC load failed: {TestSettings.UnitOf(AdFormat.MRec)}, The network is not reachable."));
    }
}
