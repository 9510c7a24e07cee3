/*
 * Covers the start of the advert service: a good key makes it ready after a delay, a wrong one
 * leaves it unstarted.
 */
using Engine;
using Services.Ads;

namespace Services.Tests.Ads;

public class AdvertStartTests
{
    [Fact]
    public void The_service_reports_ready_in_a_later_frame_after_its_start_time_and_then_gives_its_country_code()
    {
        using var fixture = ServiceFixture.Start(TestSettings.Create());
        var ads = fixture.Hub.Ads;
        var ready = new List<long>();
        // Subscribed before Initialise and storing frame numbers, so the list shows both how often
        // and when the event fires.
        ads.Initialised += () => ready.Add(fixture.Frame);

        ads.Initialise(TestSettings.ServiceKey);
        // The repeated call must not start the service twice; ready ends with one entry, two
        // frames after the request.
        ads.Initialise(TestSettings.ServiceKey);
        Assert.Empty(ready);
        Assert.Equal("", ads.CountryCode);
        long asked = fixture.Frame;
        fixture.Host.Seconds(2f);

        Assert.Equal([asked + 2], ready);
        Assert.Equal("NZ", ads.CountryCode);
    }

    /// <summary>
    /// After a refused key, Load still answers through the usual callback, with NotStarted in the
    /// first frame, so a waiting caller is not left without a result.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("another-apps-key")]
    public void A_key_that_is_not_the_apps_is_refused_and_nothing_loads(string key)
    {
        using var fixture = ServiceFixture.Start(TestSettings.Create());
        var journal = fixture.Record(AdFormat.Rewarded);
        fixture.Hub.Ads.Initialise(key);
        fixture.Hub.Ads.Load(AdFormat.Rewarded, TestSettings.UnitOf(AdFormat.Rewarded));
        fixture.Host.Seconds(3f);

        Assert.False(fixture.Hub.Ads.IsInitialised);
        Assert.True(fixture.Runtime.Logs.Contains(LogLevel.Error, "refused its key"));
        Assert.Equal(["load failed NotStarted@1"], journal);
    }
}
