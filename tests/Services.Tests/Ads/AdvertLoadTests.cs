/*
 * Follows full-screen adverts from Load to their single outcome. Each test starts the service on
 * settings that fix fill, load time, reachability or seed, asks for a load and advances the host,
 * because the callback arrives in a later frame. The fixture's journal notes every outcome as
 * event@frame, and IsReady tells whether the unit now holds an advert.
 */
using Services.Ads;

namespace Services.Tests.Ads;

public class AdvertLoadTests
{
    /// <summary>
    /// Units overrides the settings per format, and null leaves the defaults; Expected is the
    /// journal entry without its frame.
    /// </summary>
    public sealed record Case(string Name, Func<AdFormat, AdUnitSettings?>? Units, bool Reachable, AdFormat Format, string UnitId, string Expected)
    {
        public override string ToString() => Name;
    }

    static readonly string Rewarded = TestSettings.UnitOf(AdFormat.Rewarded);

    /// <summary>
    /// The three unit cases differ in what is wrong: the shape of the id, an id the app does not
    /// have, and a real id asked for under the wrong format. The last case uses a matching banner
    /// unit, which Load still refuses because banners are views.
    /// </summary>
    public static TheoryData<Case> Cases => new()
    {
        new Case("filled", null, true, AdFormat.Rewarded, Rewarded, "loaded"),
        new Case("no fill", f => f == AdFormat.Rewarded ? TestSettings.Unit(f, fill: 0) : null, true, AdFormat.Rewarded, Rewarded, "load failed NoFill"),
        new Case("no network", null, false, AdFormat.Rewarded, Rewarded, "load failed NoNetwork"),
        new Case("malformed unit", null, true, AdFormat.Rewarded, "0000-not-a-unit", "load failed InvalidUnit"),
        new Case("unit of another app", null, true, AdFormat.Rewarded, "ffffffffffffffff", "load failed InvalidUnit"),
        new Case("unit of another format", null, true, AdFormat.Rewarded, TestSettings.UnitOf(AdFormat.Interstitial), "load failed InvalidUnit"),
        new Case("a view format", null, true, AdFormat.Banner, TestSettings.UnitOf(AdFormat.Banner), "load failed InvalidUnit"),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_load_ends_in_one_callback_in_a_later_frame(Case test)
    {
        using var fixture = ServiceFixture.Start(TestSettings.Create(test.Units, test.Reachable));
        fixture.StartAds();
        var journal = fixture.Record(test.Format);

        fixture.Hub.Ads.Load(test.Format, test.UnitId);
        // Still empty straight after the call, so a caller can finish its own work before the
        // callback comes.
        Assert.Empty(journal);
        fixture.Host.Seconds(3f);

        var outcome = Assert.Single(journal);
        // The "@" closes the comparison, so a longer outcome that merely begins with the expected
        // text does not pass.
        Assert.StartsWith(test.Expected + "@", outcome);
        Assert.Equal(test.Expected == "loaded", fixture.Hub.Ads.IsReady(AdFormat.Rewarded, Rewarded));
    }

    /// <summary>
    /// A frame lasts a quarter of a second here: 1.75 seconds are 7 frames with no callback, and
    /// the eighth completes the 2 seconds, hence asked + 8.
    /// </summary>
    [Fact]
    public void A_load_takes_the_load_time_of_the_settings()
    {
        using var fixture = ServiceFixture.Start(TestSettings.Create(f => TestSettings.Unit(f, load: 2f)));
        fixture.StartAds();
        var journal = fixture.Record(AdFormat.Interstitial);
        long asked = fixture.Frame;

        fixture.Hub.Ads.Load(AdFormat.Interstitial, TestSettings.UnitOf(AdFormat.Interstitial));
        fixture.Host.Seconds(1.75f);
        Assert.Empty(journal);
        fixture.Host.Frames(1);

        Assert.Equal([$"loaded@{asked + 8}"], journal);
    }

    /// <summary>
    /// The second Load comes while the first is running and the third while an advert is ready;
    /// neither adds a callback, so the journal keeps one entry.
    /// </summary>
    [Fact]
    public void A_unit_loads_one_advert_at_a_time_and_keeps_it_until_shown()
    {
        using var fixture = ServiceFixture.Start(TestSettings.Create());
        fixture.StartAds();
        var journal = fixture.Record(AdFormat.Interstitial);
        var unit = TestSettings.UnitOf(AdFormat.Interstitial);

        fixture.Hub.Ads.Load(AdFormat.Interstitial, unit);
        fixture.Hub.Ads.Load(AdFormat.Interstitial, unit);
        fixture.Host.Seconds(2f);
        fixture.Hub.Ads.Load(AdFormat.Interstitial, unit);
        fixture.Host.Seconds(2f);

        Assert.Single(journal);
        Assert.True(fixture.Hub.Ads.IsReady(AdFormat.Interstitial, unit));
    }

    [Fact]
    public void The_fill_draws_follow_the_seed()
    {
        static List<string> Outcomes(int seed)
        {
            using var fixture = ServiceFixture.Start(TestSettings.Create(f => TestSettings.Unit(f, fill: 0.5, load: 0), seed: seed));
            fixture.StartAds();
            var journal = fixture.Record(AdFormat.AppOpen);
            for (int i = 0; i < 24; i++)
            {
                fixture.Hub.Ads.Load(AdFormat.AppOpen, TestSettings.UnitOf(AdFormat.AppOpen));
                fixture.Host.Frames(1);
                // A unit that holds an advert ignores Load, so a filled one is shown and closed to
                // make the next turn draw again.
                if (fixture.Hub.Ads.IsReady(AdFormat.AppOpen, TestSettings.UnitOf(AdFormat.AppOpen)))
                    fixture.Hub.Ads.Show(AdFormat.AppOpen, TestSettings.UnitOf(AdFormat.AppOpen));
                fixture.Hub.Ads.Close();
                fixture.Host.Frames(1);
            }
            // Keeps loaded and load failed entries, drops those from showing and closing, and cuts
            // off the frame.
            return journal.Where(e => e.StartsWith("load")).Select(e => e.Split('@')[0]).ToList();
        }

        var first = Outcomes(3);
        Assert.Equal(first, Outcomes(3));
        // Both outcomes must occur among the 24 draws; otherwise equal lists could come from a
        // fill that never varies.
        Assert.Contains("loaded", first);
        Assert.Contains("load failed NoFill", first);
    }
}
