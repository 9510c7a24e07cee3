/*
 * Checks the log file that analytics events go to, by logging through a service fixture and
 * reading the file back with LogLine. Each test has a temporary folder as data folder, so its log
 * starts from a known state. The folder is declared before the fixture and so disposed of after
 * it, once the services have let go of the file. No frames run between logging and reading, which
 * means that an event must be in the file when LogEvent returns.
 */
using System.Text.Json;
using Engine;
using Services.Analytics;

namespace Services.Tests.Analytics;

public class AnalyticsLogTests
{
    /// <summary>
    /// LogLine decodes texts but keeps the raw JSON of numbers, so the number format is part of the
    /// check: 2.0 keeps its fraction, the integer 3 has none, and 1.5e-7 is written as 1.5E-07. The
    /// line break inside "quote" must be escaped, or it would split the event over two lines and
    /// the parse would fail.
    /// </summary>
    [Fact]
    public void Events_are_appended_as_json_lines_with_text_whole_and_real_parameters_in_order()
    {
        using var folder = new TempFolder();
        using var fixture = ServiceFixture.Start(TestSettings.Create(), dataFolder: folder.Path);
        var analytics = fixture.Hub.Analytics;

        analytics.LogEvent(AnalyticsService.LoginEvent);
        analytics.LogEvent("Tapes_level_passed",
            new AnalyticsParameter("level", "passlevel_4"),
            new AnalyticsParameter("level_count_play", "countplay_4_passlevel_4_newlevel_5"),
            new AnalyticsParameter("time_played", "countplay_4_passlevel_4_newlevel_5_with_01:23"));
        analytics.LogEvent("ad_impression", new AnalyticsParameter("value", 2.0), new AnalyticsParameter("count", 3L),
            new AnalyticsParameter("tiny", 1.5e-7), new AnalyticsParameter("quote", "say \"hi\"\n"));

        var lines = LogLine.ReadAll(fixture.Hub.LogPath);
        Assert.Equal(Path.Combine(folder.Path, ServiceLog.FileName), fixture.Hub.LogPath);
        Assert.Equal([("event", "login"), ("event", "Tapes_level_passed"), ("event", "ad_impression")], lines.Select(l => (l.Kind, l.Name)));
        Assert.Empty(lines[0].Parameters);
        Assert.Equal(
            [("level", JsonValueKind.String, "passlevel_4"),
             ("level_count_play", JsonValueKind.String, "countplay_4_passlevel_4_newlevel_5"),
             ("time_played", JsonValueKind.String, "countplay_4_passlevel_4_newlevel_5_with_01:23")],
            lines[1].Parameters);
        Assert.Equal(
            [("value", JsonValueKind.Number, "2.0"), ("count", JsonValueKind.Number, "3"),
             ("tiny", JsonValueKind.Number, "1.5E-07"), ("quote", JsonValueKind.String, "say \"hi\"\n")],
            lines[2].Parameters);
    }

    [Fact]
    public void The_log_is_kept_across_runs()
    {
        using var folder = new TempFolder();
        foreach (var name in new[] { "first_run", "second_run" })
        {
            // Disposed of at the end of each pass, so the second run opens a log that the first
            // has closed.
            using var fixture = ServiceFixture.Start(TestSettings.Create(), dataFolder: folder.Path);
            fixture.Hub.Analytics.LogEvent(name);
        }
        Assert.Equal(["first_run", "second_run"], LogLine.ReadAll(Path.Combine(folder.Path, ServiceLog.FileName)).Select(l => l.Name));
    }

    /// <summary>
    /// A file of 9 MiB, 9,437,184 bytes, is over the size limit. It must reappear whole under the
    /// added suffix ".1", while the new event goes to a fresh file; if it were appended to the old
    /// one, the reader would fail on the filler before it.
    /// </summary>
    [Fact]
    public void A_log_grown_too_large_is_moved_aside_when_it_is_opened()
    {
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, ServiceLog.FileName);
        using (var big = File.Create(path)) big.SetLength(9 * 1024 * 1024);
        using var fixture = ServiceFixture.Start(TestSettings.Create(), dataFolder: folder.Path);

        fixture.Hub.Analytics.LogEvent("after_rotation");

        Assert.Equal(9 * 1024 * 1024, new FileInfo(path + ".1").Length);
        Assert.Equal("after_rotation", Assert.Single(LogLine.ReadAll(path)).Name);
    }

    /// <summary>
    /// Three errors, but one line: a blank event name and an empty parameter name each drop their
    /// whole event, while a NaN, for which JSON has no number, is reported and still logged with
    /// null as its value.
    /// </summary>
    [Fact]
    public void Events_without_a_name_are_refused_and_a_real_that_is_not_a_number_is_logged_as_null()
    {
        using var folder = new TempFolder();
        using var fixture = ServiceFixture.Start(TestSettings.Create(), dataFolder: folder.Path);
        var analytics = fixture.Hub.Analytics;

        analytics.LogEvent(" ");
        analytics.LogEvent("unnamed_parameter", new AnalyticsParameter("", "x"));
        analytics.LogEvent("revenue", new AnalyticsParameter("value", double.NaN));

        var line = Assert.Single(LogLine.ReadAll(fixture.Hub.LogPath));
        Assert.Equal(("value", JsonValueKind.Null, "null"), Assert.Single(line.Parameters));
        Assert.Equal(3, fixture.Runtime.Logs.Errors);
    }

    /// <summary>
    /// The data folder's path names a file, so no log can be created beneath it. Two events give a
    /// single error, which shows that the failure is remembered and not reported again for each
    /// event.
    /// </summary>
    [Fact]
    public void A_data_folder_that_cannot_hold_the_log_is_reported_once_and_the_game_goes_on()
    {
        using var folder = new TempFolder();
        var notAFolder = folder.Write("occupied", "a file where the data folder should be");
        using var fixture = ServiceFixture.Start(TestSettings.Create(), dataFolder: notAFolder);

        fixture.Hub.Analytics.LogEvent("first");
        fixture.Hub.Analytics.LogEvent("second");
        fixture.Host.Frames(2);

        Assert.Equal(1, fixture.Runtime.Logs.Errors);
        Assert.True(fixture.Runtime.Logs.Contains(LogLevel.Error, "cannot be opened"));
    }
}
