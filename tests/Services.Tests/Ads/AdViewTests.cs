/*
 * Covers adverts that stay on screen as views: loading, impressions, refresh, clicks and
 * placement. A test creates a view for a unit, shows it and advances the host's clock, then reads
 * the journal that the fixture records for the format. Journal entries have the form event@frame,
 * and the tests cut off the frame because the order of events is what matters here. Placement
 * tests skip the clock and ask AdViewLayout for the rectangle directly.
 */
using System.Numerics;
using Engine;
using Services.Ads;

namespace Services.Tests.Ads;

public class AdViewTests
{
    static readonly string Banner = TestSettings.UnitOf(AdFormat.Banner);
    static readonly string MRec = TestSettings.UnitOf(AdFormat.MRec);

    static ServiceFixture Start(float refresh = 0)
    {
        var fixture = ServiceFixture.Start(TestSettings.Create(f => TestSettings.Unit(f, refresh: refresh)));
        fixture.StartAds();
        return fixture;
    }

    /// <summary>
    /// Create starts the load by itself, but the advert stays undrawn until Show. Hiding and
    /// showing the same advert again must not pay twice, hence a single revenue entry.
    /// </summary>
    [Fact]
    public void A_created_banner_loads_draws_only_once_shown_and_pays_one_impression_per_advert()
    {
        using var fixture = Start();
        var journal = fixture.Record(AdFormat.Banner);
        var views = fixture.Hub.Ads.Views;

        views.Create(AdFormat.Banner, Banner, AdViewPosition.BottomCentre);
        fixture.Host.Seconds(2f);
        var view = views.Find(Banner)!;
        Assert.NotNull(view.Creative);
        Assert.False(view.IsShowing);

        views.Show(Banner);
        views.Hide(Banner);
        views.Show(Banner);
        fixture.Host.Frames(2);

        Assert.True(view.IsShowing);
        Assert.Equal(["loaded", "revenue"], journal.Select(e => e.Split('@')[0]));
        Assert.Null(view.Creative!.Placement);
    }

    /// <summary>
    /// In 12.5 seconds there is room for the first load and one refresh at 10, each with its
    /// impression: four entries. While hidden for 30 seconds the view adds none. Showing it again
    /// starts the overdue reload, and the new advert adds two more.
    /// </summary>
    [Fact]
    public void A_shown_view_reloads_every_refresh_and_a_hidden_one_when_it_is_shown_again()
    {
        using var fixture = Start(refresh: 10);
        var journal = fixture.Record(AdFormat.MRec);
        var views = fixture.Hub.Ads.Views;
        views.Create(AdFormat.MRec, MRec, AdViewPosition.CentreLeft);
        views.Show(MRec);
        fixture.Host.Seconds(12.5f);
        Assert.Equal(["loaded", "revenue", "loaded", "revenue"], journal.Select(e => e.Split('@')[0]));

        views.Hide(MRec);
        fixture.Host.Seconds(30f);
        Assert.Equal(4, journal.Count);
        views.Show(MRec);
        fixture.Host.Seconds(2f);
        Assert.Equal(6, journal.Count);
    }

    /// <summary>
    /// With a fill of 0 the first load fails and the refresh brings one more attempt within 12.5
    /// seconds. IsShowing stays false despite the Show call, since there is no advert to draw.
    /// </summary>
    [Fact]
    public void A_view_whose_load_fails_tries_again_at_its_refresh()
    {
        using var fixture = ServiceFixture.Start(TestSettings.Create(f => TestSettings.Unit(f, fill: 0, refresh: 10)));
        fixture.StartAds();
        var journal = fixture.Record(AdFormat.Banner);
        fixture.Hub.Ads.Views.Create(AdFormat.Banner, Banner, AdViewPosition.BottomCentre);
        fixture.Hub.Ads.Views.Show(Banner);
        fixture.Host.Seconds(12.5f);
        Assert.Equal(["load failed NoFill", "load failed NoFill"], journal.Select(e => e.Split('@')[0]));
        Assert.False(fixture.Hub.Ads.Views.Find(Banner)!.IsShowing);
    }

    [Fact]
    public void A_press_on_a_shown_view_is_a_click_and_a_press_beside_it_is_not()
    {
        using var fixture = Start();
        var journal = fixture.Record(AdFormat.Banner);
        var views = fixture.Hub.Ads.Views;
        views.Create(AdFormat.Banner, Banner, AdViewPosition.BottomCentre);
        views.Show(Banner);
        fixture.Host.Seconds(2f);
        var rect = AdViewLayout.Rect(views.Find(Banner)!, 1280, 720);

        // Five units left of the edge at the same height, so the horizontal miss alone decides
        // that this is no click.
        fixture.Input.Click(new Vector2(rect.X - 5, rect.Centre.Y));
        fixture.Host.Frames(3);
        fixture.Input.Click(rect.Centre);
        fixture.Host.Frames(3);

        Assert.Equal(["loaded", "revenue", "clicked"], journal.Select(e => e.Split('@')[0]));
    }

    /// <summary>
    /// Rectangles are x, y, width, height on a 1280 by 720 screen with y rising from the bottom.
    /// Centring gives (1280 - 728) / 2 = 276, and a 50 high banner at the top starts at 720 - 50 =
    /// 670. A moved view is centred on its point: 900 - 150 = 750 and 400 - 125 = 275. Past the
    /// edge it is pushed back inside: 1270 - 150 = 1120 becomes 1280 - 300 = 980, and 10 - 125 =
    /// -115 becomes 0.
    /// </summary>
    public static TheoryData<string, AdFormat, AdViewPosition, float, Vector2?, ScreenRect> Placements => new()
    {
        { "banner bottom centre", AdFormat.Banner, AdViewPosition.BottomCentre, 728f, null, new ScreenRect(276, 0, 728, 90) },
        { "narrow banner top left", AdFormat.Banner, AdViewPosition.TopLeft, 320f, null, new ScreenRect(0, 670, 320, 50) },
        { "medium rectangle centre left", AdFormat.MRec, AdViewPosition.CentreLeft, 0f, null, new ScreenRect(0, 235, 300, 250) },
        { "medium rectangle centred", AdFormat.MRec, AdViewPosition.Centred, 0f, null, new ScreenRect(490, 235, 300, 250) },
        { "medium rectangle bottom right", AdFormat.MRec, AdViewPosition.BottomRight, 0f, null, new ScreenRect(980, 0, 300, 250) },
        { "moved to a point", AdFormat.MRec, AdViewPosition.CentreLeft, 0f, new Vector2(900, 400), new ScreenRect(750, 275, 300, 250) },
        { "moved past the edge", AdFormat.MRec, AdViewPosition.CentreLeft, 0f, new Vector2(1270, 10), new ScreenRect(980, 0, 300, 250) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Views_stand_where_they_are_placed(string name, AdFormat format, AdViewPosition position, float width, Vector2? point, ScreenRect expected)
    {
        // The name just labels the case in the test output.
        _ = name;
        using var fixture = Start();
        var unit = TestSettings.UnitOf(format);
        var views = fixture.Hub.Ads.Views;
        views.Create(format, unit, position);
        // A width of 0 in the table means the view keeps its default size. Width and point are set
        // after Create because they address an existing view by its unit.
        if (width > 0) views.SetWidth(unit, width);
        if (point is { } p) views.Move(unit, p);
        Assert.Equal(expected, AdViewLayout.Rect(views.Find(unit)!, 1280, 720));
    }

    /// <summary>
    /// The window is 1.5 times as wide and twice as high as 1280 by 720, and the view grows by 1.5:
    /// 300 by 250 becomes 450 by 375, centred at (1920 - 450) / 2 = 735.
    /// </summary>
    [Fact]
    public void Views_scale_with_the_window()
    {
        using var fixture = Start();
        fixture.Hub.Ads.Views.Create(AdFormat.MRec, MRec, AdViewPosition.BottomCentre);
        Assert.Equal(new ScreenRect(735, 0, 450, 375), AdViewLayout.Rect(fixture.Hub.Ads.Views.Find(MRec)!, 1920, 1440));
    }

    /// <summary>
    /// Neither call leaves a view behind: the interstitial unit is refused with a load failure, and
    /// Show does not create the missing MRec view but logs a warning.
    /// </summary>
    [Fact]
    public void A_view_of_a_full_screen_unit_fails_to_load_and_an_unknown_view_is_a_warning()
    {
        using var fixture = Start();
        var journal = fixture.Record(AdFormat.Interstitial);
        fixture.Hub.Ads.Views.Create(AdFormat.Interstitial, TestSettings.UnitOf(AdFormat.Interstitial), AdViewPosition.Centred);
        fixture.Hub.Ads.Views.Show(MRec);
        fixture.Host.Frames(2);
        Assert.Equal(["load failed InvalidUnit"], journal.Select(e => e.Split('@')[0]));
        Assert.True(fixture.Runtime.Logs.Contains(LogLevel.Warning, "create it first"));
        Assert.Empty(fixture.Hub.Ads.Views.All);
    }
}
