/*
 * Checks when the attribution service starts and what it writes. It shares one log file with
 * analytics, so the tests read that file back with LogLine and tell the entries apart by kind.
 * Revenue counts only after a start with an accepted token; before that it leaves nothing but a
 * warning.
 */
using System.Text.Json;
using Engine;
using Services.Attribution;

namespace Services.Tests.Analytics;

public class AttributionTests
{
    /// <summary>
    /// Shared by the tests that track revenue. The empty placement is deliberate input: it must
    /// appear in the log as an empty text and not be left out.
    /// </summary>
    static readonly AdRevenue Impression = new("test_source")
    {
        Revenue = 0.0125, Currency = "USD", Network = "Test network", Unit = "00000000000000a4", Placement = "",
    };

    /// <summary>
    /// Lines stand in the order of the calls. A start is named after its environment and a revenue
    /// entry after its source.
    /// </summary>
    [Fact]
    public void Revenue_after_the_start_is_recorded_in_the_log_beside_the_analytics_events()
    {
        using var folder = new TempFolder();
        using var fixture = ServiceFixture.Start(TestSettings.Create(), dataFolder: folder.Path);
        var attribution = fixture.Hub.Attribution;

        fixture.Hub.Analytics.LogEvent("ad_impression");
        attribution.Start(new AttributionConfig(TestSettings.AppToken, AttributionEnvironment.Production, AttributionLogLevel.Verbose));
        attribution.TrackAdRevenue(Impression);

        Assert.True(attribution.IsStarted);
        var lines = LogLine.ReadAll(fixture.Hub.LogPath);
        Assert.Equal([("event", "ad_impression"), ("attribution_start", "production"), ("ad_revenue", "test_source")],
            lines.Select(l => (l.Kind, l.Name)));
        Assert.Equal(
            [("revenue", JsonValueKind.Number, "0.0125"), ("currency", JsonValueKind.String, "USD"),
             ("network", JsonValueKind.String, "Test network"), ("unit", JsonValueKind.String, "00000000000000a4"),
             ("placement", JsonValueKind.String, "")],
            lines[2].Parameters);
        // The app token is passed to Start but must not reach the log, in this or any other line.
        Assert.DoesNotContain(TestSettings.AppToken, File.ReadAllText(fixture.Hub.LogPath));
    }

    /// <summary>
    /// The missing file also shows that installing the services does not create the log; the first
    /// written entry does.
    /// </summary>
    [Fact]
    public void Revenue_before_the_start_is_dropped_with_a_warning()
    {
        using var folder = new TempFolder();
        using var fixture = ServiceFixture.Start(TestSettings.Create(), dataFolder: folder.Path);
        fixture.Hub.Attribution.TrackAdRevenue(Impression);
        Assert.False(File.Exists(fixture.Hub.LogPath));
        Assert.True(fixture.Runtime.Logs.Contains(LogLevel.Warning, "not started"));
    }

    /// <summary>
    /// Each token breaks a different rule: the first has 12 characters but in upper case, the
    /// second is too short, and the third is well formed but differs from the token in the
    /// settings. The last gets its own message.
    /// </summary>
    [Theory]
    [InlineData("TESTTOKEN123", "12 lowercase letters and digits")]
    [InlineData("short", "12 lowercase letters and digits")]
    [InlineData("othertoken99", "is not this app's")]
    public void A_token_that_is_malformed_or_not_the_apps_does_not_start_the_service(string token, string error)
    {
        using var fixture = ServiceFixture.Start(TestSettings.Create());
        fixture.Hub.Attribution.Start(new AttributionConfig(token, AttributionEnvironment.Production));
        Assert.False(fixture.Hub.Attribution.IsStarted);
        Assert.True(fixture.Runtime.Logs.Contains(LogLevel.Error, error));
    }
}
