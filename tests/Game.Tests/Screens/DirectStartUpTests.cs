/*
 * Checks when the app-open advert and the banner may appear around start-up. Each test starts the
 * fixture through SecondStart, calls DirectStartUp.Begin, then steps time and looks at what is
 * showing. The data folder carries state from one fixture to the next, so runs that belong
 * together must share it, and each test deletes its folder at the end.
 */
using Game.Screens;
using Game.Tests.Services;
using Services.Ads;
using Services.Tests;

namespace Game.Tests.Screens;

public sealed class DirectStartUpTests
{
    /// <summary>A second start (the first never shows an app-open advert) whose app-open advert takes <paramref name="loadSeconds"/> to load.</summary>
    static FrontsFixture SecondStart(string dataFolder, float loadSeconds) => FrontsFixture.Start(options =>
    {
        options.AdConfig["IsShowAOA"] = true;
        options.AdConfig["IsShowBanner"] = true;
        options.AdConfig["IsBannerInStart"] = false;
        options.DataFolder = dataFolder;
        options.Units = format => format == AdFormat.AppOpen ? TestSettings.Unit(format, load: loadSeconds) : null;
    });

    [Theory]
    [InlineData(2f, true)]
    [InlineData(12f, false)]
    public void An_app_open_advert_opens_as_the_start_up_advert_only_before_start_up_is_over(float loadSeconds, bool opens)
    {
        var dataFolder = FrontsFixture.NewFolder();
        // The first run is disposed before the second opens the same folder; what it leaves there
        // is what makes the next one a second start.
        using (var first = SecondStart(dataFolder, 1f)) first.Host.Seconds(4f);

        using var second = SecondStart(dataFolder, loadSeconds);
        DirectStartUp.Begin();
        bool opened = false;
        // Stops at the first frame that shows the advert, or after 16 seconds. That outlasts the
        // 12 second load, so the late advert has time to arrive and still must not open.
        for (int frame = 0; frame < 16f / FrontsFixture.FrameTime && !opened; frame++)
        {
            second.Host.Step();
            opened = second.Showing == AdFormat.AppOpen;
        }

        Assert.Equal(opens, opened);
        // The flag is expected in both cases, so it does not tell whether an advert was really
        // shown.
        Assert.True(second.Ads.IsAOAInOpen);
        FrontsFixture.Delete(dataFolder);
    }

    [Fact]
    public void The_banner_follows_three_seconds_after_start_up_is_over()
    {
        var dataFolder = FrontsFixture.NewFolder();
        using var fixture = SecondStart(dataFolder, 30f);
        DirectStartUp.Begin();
        // The view is looked up afresh on each call, since it may not exist yet. A missing view
        // counts as hidden in the first check but fails the second.
        var banner = () => fixture.Hub.Ads.Views.Find(TestSettings.UnitOf(AdFormat.Banner));

        fixture.RunTo(DirectStartUp.LeastSeconds + DirectStartUp.BannerDelay - 0.5);
        Assert.True(fixture.Ads.IsAOAInOpen);
        Assert.False(banner()?.IsVisible ?? false);

        fixture.RunTo(DirectStartUp.LeastSeconds + DirectStartUp.BannerDelay + 1.0);
        Assert.True(banner()?.IsVisible);
        FrontsFixture.Delete(dataFolder);
    }
}
