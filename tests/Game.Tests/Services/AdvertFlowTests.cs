/*
 * Plays whole advert flows against a simulated advert network: rewarded, interstitial, app-open,
 * banner and medium rectangle. FrontsFixture starts the host and services, StartAdverts brings the
 * adverts up, and a test then asks for an advert through fixture.Ads, passes time with Watch,
 * Seconds or RunTo, and checks callbacks, views and the game clock. Two kinds of time matter
 * throughout: the game clock, read as fixture.Now, stands still while a full-screen advert is up,
 * although the host goes on stepping. Tests about a second start share one data folder between two
 * fixtures that run one after the other.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Services;
using Game.Shared;
using Services.Ads;
using Services.Tests;

namespace Game.Tests.Services;

public class AdvertFlowTests
{
    /// <summary>Counts the start-up app-open notices the boot screen listens for.</summary>
    sealed class AppOpenFirstCounter : PulseEventListener<AdsAppOpenFirstEvent>
    {
        public int Count;

        /// <summary>
        /// Listening begins here, so a counter has to be created after its host has started and
        /// before the notice it should count. Earlier notices are missed.
        /// </summary>
        public AppOpenFirstCounter() => this.MMEventStartListening<AdsAppOpenFirstEvent>();

        public void OnMMEvent(AdsAppOpenFirstEvent eventType) => Count++;
    }

    static readonly string RewardedUnit = TestSettings.UnitOf(AdFormat.Rewarded);

    [Fact]
    public void A_rewarded_advert_watched_to_its_end_answers_with_its_unit_record_and_country_once_it_closes()
    {
        using var fixture = FrontsFixture.Start();
        fixture.StartAdverts();
        var answers = new List<(string, string?, AdInfo?, string?)>();

        fixture.Ads.ShowRewardAd("popup_revive_get", (placement, unit, info, country) => answers.Add((placement, unit, info, country)));
        double shownAt = fixture.Now;
        // Six seconds of host time are enough to earn the reward, but the game clock must not move
        // and the callback must wait until the advert closes.
        fixture.Host.Seconds(6f);
        Assert.Equal(shownAt, fixture.Now);
        Assert.Empty(answers);
        // Adds no watching time and only closes the advert, which is what releases the answer.
        fixture.Watch(0f);

        var (placement, unit, info, country) = Assert.Single(answers);
        Assert.Equal(("popup_revive_get", RewardedUnit, "NZ"), (placement, unit, country));
        Assert.Equal(new AdInfo(RewardedUnit, AdFormat.Rewarded, "Test network", "popup_revive_get", 0.01), info);
        Assert.True(AdsUtil.IsAdvertWatched(unit, info, country));
    }

    [Fact]
    public void A_rewarded_advert_closed_early_calls_no_callback_and_the_next_request_waits_for_the_reload()
    {
        using var fixture = FrontsFixture.Start();
        fixture.StartAdverts();
        var answers = new List<bool>();
        // Reduces an answer to watched or not, so a refusal shows up as false while a missing
        // callback adds nothing to the list.
        AdCallback note = (_, unit, info, country) => answers.Add(AdsUtil.IsAdvertWatched(unit, info, country));

        fixture.Ads.ShowRewardAd("btn_booster_jetpack", note);
        // Two seconds are too few for the reward, so closing here calls no callback at all.
        fixture.Watch(2f);
        Assert.Empty(answers);

        // The replacement is not loaded yet, so this request is answered at once as not watched.
        // The 1.5 seconds that follow cover the reload, and the third request succeeds.
        fixture.Ads.ShowRewardAd("btn_booster_jetpack", note);
        Assert.Equal([false], answers);
        fixture.Host.Seconds(1.5f);
        fixture.Ads.ShowRewardAd("btn_booster_jetpack", note);
        fixture.Watch(6f);
        Assert.Equal([false, true], answers);
    }

    [Fact]
    public void A_rewarded_advert_that_fails_to_show_calls_no_callback_leaves_the_game_running_and_is_loaded_again()
    {
        // Only the rewarded unit is made to fail, and it does so at each attempt to show it.
        using var fixture = FrontsFixture.Start(options => options.Units = format =>
            format == AdFormat.Rewarded ? TestSettings.Unit(format, displayFailure: 1) : null);
        fixture.StartAdverts();
        var answers = new List<string>();

        fixture.Ads.ShowRewardAd("popup_jetpack_get", (placement, _, _, _) => answers.Add(placement));
        double before = fixture.Now;
        fixture.Host.Frames(2);
        // Two frames are enough for the failure to arrive and leave the unit without a loaded
        // advert; 1.5 seconds later it must be ready again.
        Assert.False(fixture.IsReady(AdFormat.Rewarded));
        fixture.Host.Seconds(1.5f);

        Assert.Empty(answers);
        Assert.Null(fixture.Showing);
        // Proves that the failed advert did not leave the game clock stopped.
        Assert.True(fixture.Now > before);
        Assert.True(fixture.IsReady(AdFormat.Rewarded));
    }

    [Fact]
    public void A_closed_interstitial_answers_its_callback_and_is_loaded_again()
    {
        using var fixture = FrontsFixture.Start();
        fixture.StartAdverts();
        var answers = new List<string>();

        fixture.Ads.ShowInterAd("popuo_checkpoint", (placement, unit, info, country) => answers.Add($"{placement} {unit} {info?.Format} {country}"));
        // An interstitial has no reward to earn, so closing it after one second still answers the
        // callback.
        fixture.Watch(1f);
        fixture.Host.Seconds(1.5f);

        Assert.Equal([$"popuo_checkpoint {TestSettings.UnitOf(AdFormat.Interstitial)} Interstitial NZ"], answers);
        Assert.True(fixture.IsReady(AdFormat.Interstitial));
    }

    /// <summary>
    /// Turns the app-open advert on and lets the caller pick the data folder. Passing the same
    /// folder to a later call makes that call count as the next start of the same installation.
    /// </summary>
    static FrontsFixture StartWithAppOpen(string? dataFolder, double displayFailure = 0) => FrontsFixture.Start(options =>
    {
        options.AdConfig["IsShowAOA"] = true;
        options.DataFolder = dataFolder;
        options.Units = format => format == AdFormat.AppOpen ? TestSettings.Unit(format, displayFailure: displayFailure) : null;
    });

    [Fact]
    public void The_very_first_start_skips_the_app_open_advert_and_the_next_start_shows_it_when_it_loads()
    {
        var dataFolder = FrontsFixture.NewFolder();
        // The block disposes the first host before the second one opens the same folder, so that
        // the second finds what the first saved.
        using (var first = StartWithAppOpen(dataFolder))
        {
            var notices = new AppOpenFirstCounter();
            first.Host.Seconds(4f);
            // Start-up has gone on and the first-time mark is already cleared after four seconds,
            // while the advert is loaded but not shown.
            Assert.Equal((1, false, false), (notices.Count, first.Ads.IsFirstTimeLogin, first.Ads.IsAOAInOpen));
            Assert.Null(first.Showing);
            Assert.True(first.IsReady(AdFormat.AppOpen));
        }

        using var second = StartWithAppOpen(dataFolder);
        var secondNotices = new AppOpenFirstCounter();
        // Stops on the frame the advert appears, so the checks below see start-up while it is
        // still being held.
        second.RunUntil(() => second.Showing == AdFormat.AppOpen, 4f);
        Assert.True(second.Ads.IsAOAInOpen);
        Assert.False(second.Remote.IsPassMaxTimeLoadAOAInStart);
        // The notice is held back while the advert is open and is sent once it has closed.
        Assert.Equal(0, secondNotices.Count);

        second.Watch(2f);
        // Leaves time for the reload, and also shows that the reloaded advert does not open by
        // itself.
        second.Host.Seconds(2f);
        Assert.Equal(1, secondNotices.Count);
        Assert.True(second.IsReady(AdFormat.AppOpen));
        Assert.Null(second.Showing);
        FrontsFixture.Delete(dataFolder);
    }

    [Fact]
    public void A_start_up_app_open_advert_that_fails_to_show_lets_start_up_go_on()
    {
        var dataFolder = FrontsFixture.NewFolder();
        // Nothing is checked here. This run only uses up the first start, which would skip the
        // app-open advert.
        using (var first = StartWithAppOpen(dataFolder)) first.Host.Seconds(4f);

        using var second = StartWithAppOpen(dataFolder, displayFailure: 1);
        var notices = new AppOpenFirstCounter();
        // The flag is set by the attempt to show, although no advert appears. The two frames after
        // it let the failure arrive, which must send the start-up notice just as closing would.
        second.RunUntil(() => second.Ads.IsAOAInOpen, 4f);
        second.Host.Frames(2);

        Assert.Equal(1, notices.Count);
        Assert.Null(second.Showing);
        FrontsFixture.Delete(dataFolder);
    }

    [Fact]
    public void Returning_to_the_app_shows_an_app_open_advert_only_once_the_refocus_cool_down_has_passed()
    {
        using var fixture = StartWithAppOpen(null);
        // This is a first start, so the advert loads without being shown and is ready for the
        // first return.
        fixture.Host.Seconds(4f);
        var input = fixture.Runtime.Input;
        void LeaveAndReturn()
        {
            // Losing and regaining focus without a frame between them is enough to count as
            // leaving the app and coming back.
            input.SetFocus(false);
            input.SetFocus(true);
        }

        LeaveAndReturn();
        Assert.Equal(AdFormat.AppOpen, fixture.Showing);
        fixture.Watch(2f);
        fixture.Host.Seconds(2f);
        fixture.Ads.ShowRewardAd("btn_booster_shield", null);
        fixture.Watch(6f);
        // The clock stood still during the advert, so this moment serves for both its opening and
        // its closing. Returning 39 seconds later is refused and 40.5 seconds later is allowed,
        // which places the end of the cool-down between the two.
        double rewardedAt = fixture.Now;

        fixture.RunTo(rewardedAt + 39);
        LeaveAndReturn();
        Assert.Null(fixture.Showing);
        fixture.RunTo(rewardedAt + 40.5);
        LeaveAndReturn();
        Assert.Equal(AdFormat.AppOpen, fixture.Showing);
    }

    [Fact]
    public void A_successful_purchase_removes_banner_medium_rectangle_and_interstitials_but_not_rewarded_adverts()
    {
        using var fixture = FrontsFixture.Start();
        fixture.StartAdverts();
        fixture.Ads.ShowBannerAd();
        var banner = fixture.Hub.Ads.Views.Find(TestSettings.UnitOf(AdFormat.Banner))!;
        // A failed purchase comes first, to show that the event alone does not remove adverts.
        IAPEvent.Trigger("remove_ads", false);
        Assert.True(banner.IsVisible);

        IAPEvent.Trigger("remove_ads", true);
        fixture.Ads.ShowBannerAd();
        fixture.Ads.ShowMRecAd(null);
        fixture.Ads.ShowInterAd("popuo_checkpoint");
        Assert.Null(fixture.Showing);
        // Comes after the check that nothing is showing, because a rewarded advert still opens
        // after the purchase.
        fixture.Ads.ShowRewardAd("popup_shop_walk", null);

        Assert.True(fixture.Ads.IsRemoveAds);
        Assert.False(banner.IsVisible);
        Assert.False(fixture.Hub.Ads.Views.Find(TestSettings.UnitOf(AdFormat.MRec))!.IsVisible);
        Assert.Equal(AdFormat.Rewarded, fixture.Showing);
    }

    [Fact]
    public void The_medium_rectangle_takes_the_banners_place_on_its_screen_and_gives_it_back_when_the_screen_hides()
    {
        // The spelling of this key is part of the configuration's contract and must match exactly.
        using var fixture = FrontsFixture.Start(options => options.AdConfig["BanerAndMREC"] = true);
        fixture.StartAdverts();
        fixture.Ads.ShowBannerAd();
        var views = fixture.Hub.Ads.Views;
        var banner = views.Find(TestSettings.UnitOf(AdFormat.Banner))!;
        var mrec = views.Find(TestSettings.UnitOf(AdFormat.MRec))!;

        var screen = new SceneObject("Shop screen");
        // The object stays inactive until its parent row is assigned, because activating it is
        // what makes the component show the rectangle and align the row.
        screen.SetActive(false);
        var row = screen.AddComponent<HorizontalLayout>();
        screen.AddComponent<MRECShowUI>()._parent = row;
        screen.SetActive(true);
        Assert.Equal((HorizontalAlign.Right, VerticalAlign.Middle), (row.AlignX, row.AlignY));
        Assert.Equal((false, true), (banner.IsVisible, mrec.IsVisible));
        Assert.Equal(AdViewPosition.CentreLeft, mrec.Position);

        // Hiding the screen must undo the swap: the rectangle goes and the banner returns without
        // a new request.
        screen.SetActive(false);
        Assert.Equal((true, false), (banner.IsVisible, mrec.IsVisible));
    }

    [Fact]
    public void The_medium_rectangle_moves_onto_the_whole_pixel_of_its_parents_pivot()
    {
        using var fixture = FrontsFixture.Start();
        fixture.StartAdverts();
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        // The fractional offsets put the pivot between pixels, so that truncating it gives a
        // different point. With a pivot of 0.5 in both directions, the centre of the rectangle is
        // the pivot.
        var slot = new SceneObject("Advert slot", canvas.Transform).AddComponent<AnchoredRect>()
            .Place(new Vector2(1f, 0.5f), new Vector2(-300.6f, 10.3f), new Vector2(300f, 250f), new Vector2(0.5f, 0.5f));
        // One frame lets the layout settle before the slot's screen position is used.
        fixture.Host.Frames(1);

        fixture.Ads.ShowMRecAd(slot);

        var pivot = slot.ScreenRect.Center;
        var mrec = fixture.Hub.Ads.Views.Find(TestSettings.UnitOf(AdFormat.MRec))!;
        Assert.Equal(new Vector2(MathF.Truncate(pivot.X), MathF.Truncate(pivot.Y)), mrec.Point);
        // Guards the test itself: on a whole-pixel pivot, the check above would pass without any
        // truncation.
        Assert.NotEqual(pivot, mrec.Point);
        Assert.True(mrec.IsVisible);
    }

    [Fact]
    public void Without_a_fetched_configuration_no_advert_service_call_is_made_and_nothing_is_logged_as_a_problem()
    {
        using var fixture = FrontsFixture.Start(options => options.Offline = true);
        fixture.Host.Seconds(3f);

        // Calls the banner, rectangle, interstitial and app-open entry points in a state where
        // none may reach the advert service. No view may be created and no warning logged.
        fixture.Ads.ShowBannerAd();
        fixture.Ads.HideBannerAd();
        fixture.Ads.ShowMRecAd(null);
        fixture.Ads.HideMRecAd();
        fixture.Ads.ShowInterAd("popup_skip_no_thank");
        fixture.Ads.ShowOpenAd();
        fixture.Ads.ShowOpenAdFirst();

        Assert.Null(fixture.Showing);
        Assert.Empty(fixture.Hub.Ads.Views.All);
        Assert.Equal(0, fixture.Runtime.Logs.Warnings);
    }
}
