/*
 * Checks what happens around a full-screen advert card: who may show one, what closes it, what the
 * game notices meanwhile and which events follow. Show puts up a card and suspends the runtime, so
 * the game's frame number and clocks stand still. A click on the close button, Escape or Close
 * takes the card down, and the events held back are delivered in the next game frame. Journals
 * record each event as name@frame; tests that care only about the order cut off the frame. Most
 * tests start from StartReady, which leaves one format loaded.
 */
using System.Collections;
using Engine;
using Services.Ads;

namespace Services.Tests.Ads;

public class FullScreenAdvertTests
{
    /// <summary>
    /// Tells the tests where to click. The size has to agree with the one the card is laid out for,
    /// or the clicks would miss.
    /// </summary>
    static readonly AdvertCardLayout Card = new(1280, 720);

    /// <summary>
    /// Adverts are started before the format is loaded, and build fills the scene before the host
    /// runs. The caller owns the fixture and must dispose it.
    /// </summary>
    static ServiceFixture StartReady(AdFormat format, Func<AdFormat, AdUnitSettings?>? units = null, Action<Scene>? build = null)
    {
        var fixture = ServiceFixture.Start(TestSettings.Create(units), build);
        fixture.StartAds();
        fixture.LoadReady(format);
        return fixture;
    }

    [Fact]
    public void A_rewarded_advert_watched_to_its_end_reports_revenue_reward_and_hidden_after_it_closes()
    {
        using var fixture = StartReady(AdFormat.Rewarded);
        var journal = fixture.Record(AdFormat.Rewarded);
        var unit = TestSettings.UnitOf(AdFormat.Rewarded);

        fixture.Hub.Ads.Show(AdFormat.Rewarded, unit, "popup_revive_get");
        Assert.NotNull(fixture.Hub.Ads.Showing);
        fixture.Host.Seconds(3f);
        // A click on the body of the card counts as a click on the advert and does not close it.
        // It is reported only after the card has gone.
        fixture.Input.Click(Card.Card.Centre);
        fixture.Host.Seconds(3f);
        // The countdown lasts 5 s, as the early-closing test shows with 3 s left after 2, so 3 + 3
        // s is past its end.
        Assert.True(fixture.Hub.Ads.Showing!.IsWatched);
        Assert.Equal("Reward earned", fixture.Hub.Ads.Showing.CountdownText);
        Assert.Empty(journal);
        // The frame number does not move while the card is up, so this is also the frame in which
        // it was shown. All four events must land in the very next one, in this order.
        long frozen = fixture.Frame;

        fixture.Input.Click(Card.CloseButton.Centre);
        fixture.Host.Frames(3);

        Assert.Null(fixture.Hub.Ads.Showing);
        Assert.Equal([$"revenue@{frozen + 1}", $"clicked@{frozen + 1}", $"reward@{frozen + 1}", $"hidden@{frozen + 1}"], journal);
        // Showing uses up the loaded advert; another has to be loaded before the format is ready
        // again.
        Assert.False(fixture.Hub.Ads.IsReady(AdFormat.Rewarded, unit));
    }

    [Fact]
    public void A_frame_of_a_card_that_nothing_happens_to_allocates_nothing()
    {
        using var fixture = StartReady(AdFormat.Rewarded);
        fixture.Hub.Ads.Show(AdFormat.Rewarded, TestSettings.UnitOf(AdFormat.Rewarded), "popup_revive_get");
        // Two frames pass first, so that the work of putting the card up stays out of the
        // measurement.
        fixture.Host.Frames(2);
        ISuspension card = fixture.Hub.Ads;

        // The card's frames alone: the host's own frame records grow now and then.
        long before = GC.GetAllocatedBytesForCurrentThread();
        // A hundred steps of 0.001 s make 0.1 s, too little to move the countdown by a whole
        // second, so its text has no cause to change.
        for (int i = 0; i < 100; i++) card.OnSuspendedFrame(0.001f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Confirms that the card was still up, so the frames measured were those of a live card.
        Assert.NotNull(fixture.Hub.Ads.Showing);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void The_advert_information_carries_the_placement_the_network_and_the_revenue()
    {
        using var fixture = StartReady(AdFormat.Rewarded, f => TestSettings.Unit(f, revenue: 0.0375));
        var infos = new List<AdInfo>();
        // Both events write to one list, so two equal entries are expected, one from each. The
        // unusual revenue figure shows that the amount comes from the unit's settings.
        fixture.Hub.Ads.Events(AdFormat.Rewarded).RevenuePaid += (_, info) => infos.Add(info);
        fixture.Hub.Ads.Events(AdFormat.Rewarded).RewardReceived += (_, info) => infos.Add(info);

        fixture.Hub.Ads.Show(AdFormat.Rewarded, TestSettings.UnitOf(AdFormat.Rewarded), "btn_booster_shield");
        // Six seconds outlast the countdown, so the reward is already earned when Close is called.
        // The single frame after it delivers the events.
        fixture.Host.Seconds(6f);
        fixture.Hub.Ads.Close();
        fixture.Host.Frames(1);

        var expected = new AdInfo(TestSettings.UnitOf(AdFormat.Rewarded), AdFormat.Rewarded, "Test network", "btn_booster_shield", 0.0375);
        Assert.Equal([expected, expected], infos);
        Assert.Equal("REWARDED", expected.FormatLabel);
    }

    [Theory]
    [InlineData("close button")]
    [InlineData("escape key")]
    public void A_rewarded_advert_closed_early_grants_nothing(string how)
    {
        using var fixture = StartReady(AdFormat.Rewarded);
        var journal = fixture.Record(AdFormat.Rewarded);
        fixture.Hub.Ads.Show(AdFormat.Rewarded, TestSettings.UnitOf(AdFormat.Rewarded), "popup_skip_get");
        fixture.Host.Seconds(2f);
        Assert.Equal("Reward in 3 s", fixture.Hub.Ads.Showing!.CountdownText);

        if (how == "close button") fixture.Input.Click(Card.CloseButton.Centre);
        else fixture.Input.Tap(Key.Escape);
        // A long wait after closing makes sure the reward does not turn up late either.
        fixture.Host.Seconds(10f);

        Assert.Null(fixture.Hub.Ads.Showing);
        // Revenue is reported even though the advert was cut short; only the reward is missing.
        Assert.Equal(["revenue", "hidden"], journal.Select(e => e.Split('@')[0]));
    }

    [Fact]
    public void The_escape_that_closes_a_card_reaches_nothing_in_the_game_while_it_is_held()
    {
        using var fixture = StartReady(AdFormat.Interstitial);
        var settings = fixture.Runtime.System<InputActions>().Get(InputActions.Settings);
        int pausePresses = 0;
        // Counts the presses of the settings action that reach the game, which Escape would
        // otherwise trigger.
        settings.Changed += a => { if (a.IsPressed) pausePresses++; };
        fixture.Hub.Ads.Show(AdFormat.Interstitial, TestSettings.UnitOf(AdFormat.Interstitial), "popuo_checkpoint");
        fixture.Host.Frames(2);
        fixture.Input.Hold(Key.Escape);
        // The card closes early in these six frames, so the game runs the later ones with the key
        // still down.
        fixture.Host.Frames(6);
        Assert.Null(fixture.Hub.Ads.Showing);
        // The key is physically down, but the game is told that it is not until it has been let
        // go.
        Assert.False(fixture.Runtime.Input.IsHeld(Key.Escape));
        fixture.Input.LetGo(Key.Escape);
        fixture.Host.Frames(2);
        Assert.Equal(0, pausePresses);
    }

    [Fact]
    public void The_card_takes_a_click_whole_and_a_press_let_go_elsewhere_does_nothing()
    {
        using var fixture = StartReady(AdFormat.Interstitial);
        var journal = fixture.Record(AdFormat.Interstitial);
        var mouseSeenByTheGame = new List<long>();
        fixture.Hub.Ads.Show(AdFormat.Interstitial, TestSettings.UnitOf(AdFormat.Interstitial));
        // Two mismatched pairs: pressed on the button and released on the card, then the other way
        // round. Neither may count as a click, so the card stays up.
        fixture.Input.Press(Card.CloseButton.Centre);
        fixture.Input.Release(Card.Card.Centre);
        fixture.Input.Press(Card.Card.Centre);
        fixture.Input.Release(Card.CloseButton.Centre);
        fixture.Host.Frames(5);
        Assert.NotNull(fixture.Hub.Ads.Showing);

        fixture.Input.Click(Card.CloseButton.Centre);
        fixture.Host.Frames(2);
        for (int i = 0; i < 3; i++)
        {
            fixture.Host.Frames(1);
            // Looks for any trace of the closing click in the game's own frames. Noting the frame
            // number shows where it leaked through if the test fails.
            if (fixture.Runtime.Input.WasReleased(MouseButton.Left) || fixture.Runtime.Input.IsHeld(MouseButton.Left)) mouseSeenByTheGame.Add(fixture.Frame);
        }

        Assert.Null(fixture.Hub.Ads.Showing);
        Assert.Empty(mouseSeenByTheGame);
        // No clicked entry appears, so the mismatched presses did not count as clicks on the
        // advert either.
        Assert.Equal(["revenue", "hidden"], journal.Select(e => e.Split('@')[0]));
    }

    [Fact]
    public void An_interstitial_watched_to_its_end_grants_no_reward()
    {
        using var fixture = StartReady(AdFormat.Interstitial);
        var journal = fixture.Record(AdFormat.Interstitial);
        fixture.Hub.Ads.Show(AdFormat.Interstitial, TestSettings.UnitOf(AdFormat.Interstitial), "popuo_checkpoint");
        fixture.Host.Seconds(8f);
        // An interstitial runs the same kind of countdown but ends with a text that promises no
        // reward.
        Assert.Equal("The advert is over", fixture.Hub.Ads.Showing!.CountdownText);
        fixture.Input.Click(Card.CloseButton.Centre);
        fixture.Host.Frames(3);
        Assert.Equal(["revenue", "hidden"], journal.Select(e => e.Split('@')[0]));
    }

    /// <summary>
    /// Units gives the advert settings, with null for the usual ones. Load says whether an advert
    /// is loaded first, and Ready whether one may be left afterwards.
    /// </summary>
    public sealed record ShowCase(string Name, Func<AdFormat, AdUnitSettings?>? Units, bool Load, bool Ready, string Expected)
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// Ready is false in both cases: nothing was loaded in the first, and in the second the failed
    /// display uses up the advert.
    /// </summary>
    public static TheoryData<ShowCase> ShowCases => new()
    {
        new ShowCase("nothing loaded", null, Load: false, Ready: false, "display failed NotReady"),
        new ShowCase("a display failure", f => TestSettings.Unit(f, displayFailure: 1), Load: true, Ready: false, "display failed DisplayFailed"),
    };

    [Theory]
    [MemberData(nameof(ShowCases))]
    public void A_show_that_cannot_display_reports_it_in_a_later_frame_and_leaves_the_game_running(ShowCase test)
    {
        using var fixture = ServiceFixture.Start(TestSettings.Create(test.Units));
        fixture.StartAds();
        if (test.Load) fixture.LoadReady(AdFormat.Interstitial);
        var journal = fixture.Record(AdFormat.Interstitial);
        long asked = fixture.Frame;

        fixture.Hub.Ads.Show(AdFormat.Interstitial, TestSettings.UnitOf(AdFormat.Interstitial), "popup_revive_no_thank");
        // The failure must not be raised from inside Show, so a caller can finish its own work
        // before hearing of it.
        Assert.Empty(journal);
        fixture.Host.Frames(2);

        // Two frames ran but only one entry may exist, dated to the first of them.
        Assert.Equal([$"{test.Expected}@{asked + 1}"], journal);
        Assert.Null(fixture.Hub.Ads.Showing);
        Assert.Null(fixture.Runtime.Suspension);
        Assert.Equal(test.Ready, fixture.Hub.Ads.IsReady(AdFormat.Interstitial, TestSettings.UnitOf(AdFormat.Interstitial)));
    }

    [Fact]
    public void A_second_full_screen_advert_is_refused_while_one_is_up()
    {
        using var fixture = StartReady(AdFormat.Interstitial);
        fixture.LoadReady(AdFormat.AppOpen);
        var journal = fixture.Record(AdFormat.AppOpen);
        fixture.Hub.Ads.Show(AdFormat.Interstitial, TestSettings.UnitOf(AdFormat.Interstitial));
        fixture.Hub.Ads.Show(AdFormat.AppOpen, TestSettings.UnitOf(AdFormat.AppOpen));
        // The first card is still up, so the refusal of the second is held back until this close
        // lets the game run again.
        fixture.Hub.Ads.Close();
        fixture.Host.Frames(2);
        Assert.Equal(["display failed AlreadyShowing"], journal.Select(e => e.Split('@')[0]));
        // Being refused does not use up the advert, unlike a failed display.
        Assert.True(fixture.Hub.Ads.IsReady(AdFormat.AppOpen, TestSettings.UnitOf(AdFormat.AppOpen)));
    }

    /// <summary>Counts real seconds down one at a time, as an auto-closing popup does, and counts frames.</summary>
    sealed class Countdown : Behaviour
    {
        public int SecondsLeft = 10;
        public int Frames;

        protected override void OnBegin() => StartRoutine(Run());
        protected override void OnFrame() => Frames++;

        IEnumerator Run()
        {
            while (SecondsLeft > 0)
            {
                // Waits on the unscaled clock, which a time scale of zero would not stop. The
                // countdown therefore holds still only if the suspension stops that clock too.
                yield return Wait.UnscaledSeconds(1f);
                SecondsLeft--;
            }
        }
    }

    [Fact]
    public void Under_a_card_both_clocks_stop_the_game_sees_no_frame_and_focus_is_lost_until_it_closes()
    {
        Countdown? countdown = null;
        using var fixture = StartReady(AdFormat.Rewarded, build: _ => countdown = new SceneObject("Skip popup").AddComponent<Countdown>());
        var focus = new List<string>();
        // Stamps each focus change with the number of frames the countdown has seen, which shows
        // whether the game ran between losing focus and regaining it.
        fixture.Runtime.Input.FocusChanged += focused => focus.Add($"{(focused ? "gained" : "lost")}@{countdown!.Frames}");
        var time = fixture.Runtime.Time;
        int secondsLeft = countdown!.SecondsLeft, frames = countdown.Frames;
        double scaled = time.Time, unscaled = time.UnscaledTime;

        fixture.Hub.Ads.Show(AdFormat.Rewarded, TestSettings.UnitOf(AdFormat.Rewarded), "popup_skip_get");
        // Twenty seconds would run the ten-second countdown out twice over if any of its time got
        // through.
        fixture.Host.Seconds(20f);

        Assert.Equal((secondsLeft, frames, scaled, unscaled), (countdown.SecondsLeft, countdown.Frames, time.Time, time.UnscaledTime));
        Assert.Same(fixture.Hub.Ads, fixture.Runtime.Suspension);
        fixture.Hub.Ads.Close();
        fixture.Host.Seconds(2f);

        // Two seconds after closing cost exactly two counts: the clock goes on from where it
        // stopped and does not catch up on the time under the card.
        Assert.Equal(secondsLeft - 2, countdown.SecondsLeft);
        // Both stamps carry the same count, so focus returns before the countdown gets its first
        // frame after the card.
        Assert.Equal([$"lost@{frames}", $"gained@{frames}"], focus);
        Assert.Null(fixture.Runtime.Suspension);
    }
}
