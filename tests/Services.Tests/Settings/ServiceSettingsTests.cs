/*
 * Checks what loading a settings file yields and what it logs, for the bundled file and for faulty
 * ones written to a temporary folder. Tests go through Load, which returns the settings with the
 * log of the host they were read on, and then compare values and message counts. Together they fix
 * the rule that a bad file or field never throws: unreadable input is an error and falls back to a
 * default, while a number out of range is a warning and is clamped.
 */
using System.Text.RegularExpressions;
using Engine;
using Services.Ads;

namespace Services.Tests.Settings;

public class ServiceSettingsTests
{
    /// <summary>Reads a settings file on a host of its own, so what it logs is captured.</summary>
    static (ServiceSettings Settings, LogBook Logs) Load(string path)
    {
        // The host must be running before the file is read, since its log book receives the
        // messages. Starting it on the plain test settings matters too: the tests count messages
        // exactly, so the start itself may not add any.
        using var fixture = ServiceFixture.Start(TestSettings.Create());
        return (ServiceSettings.Load(path), fixture.Runtime.Logs);
    }

    [Fact]
    public void The_bundled_settings_hold_every_identifier_in_its_format()
    {
        var (settings, logs) = Load(ContentFolder.FileOf(ServiceSettings.FileName));
        Assert.Equal(0, logs.Errors + logs.Warnings);
        foreach (var format in Enum.GetValues<AdFormat>())
            Assert.Matches("^[0-9a-f]{16}$", settings.Ads.For(format).UnitId);
        // Five formats need five different identifiers, so one pasted twice fails here. A new
        // advert format changes this number.
        Assert.Equal(5, Enum.GetValues<AdFormat>().Select(f => settings.Ads.For(f).UnitId).Distinct().Count());
        Assert.Matches("^[a-z0-9]{12}$", settings.Attribution.AppToken);
        Assert.False(string.IsNullOrWhiteSpace(settings.Ads.ServiceKey));
        Assert.False(string.IsNullOrWhiteSpace(settings.Attribution.RevenueSource));
        Assert.True(Uri.TryCreate(settings.StorePage, UriKind.Absolute, out _));
        // The load path is resolved first because it may be relative to the settings' folder.
        Assert.True(File.Exists(Path.Combine(settings.Resolve(settings.RemoteConfig.ContentLoadPath), "remote-config.json")));
    }

    /// <summary>
    /// The label also becomes the file's name; a null text means the file is never written.
    /// </summary>
    public static TheoryData<string, string?> BrokenFiles => new()
    {
        { "missing", null },
        { "malformed", "{ \"Ads\": " },
        { "a section set to null", "{ \"Ads\": null }" },
        { "not an object", "42" },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_settings_file_is_logged_and_gives_settings_without_identifiers(string name, string? text)
    {
        using var folder = new TempFolder();
        // Characters other than a to z become hyphens, so "not an object" is stored as
        // not-an-object.json.
        var path = Path.Combine(folder.Path, $"{Regex.Replace(name, "[^a-z]", "-")}.json");
        if (text != null) File.WriteAllText(path, text);

        var (settings, logs) = Load(path);

        // One broken file gives one error, and the settings still know their folder, so relative
        // paths can be resolved even when nothing was read.
        Assert.Equal(1, logs.Errors);
        Assert.Equal("", settings.Ads.Rewarded.UnitId);
        Assert.Equal("", settings.Attribution.AppToken);
        Assert.Equal(folder.Path, settings.Folder);
    }

    [Fact]
    public void Rates_and_times_out_of_range_are_warned_about_and_clamped()
    {
        using var folder = new TempFolder();
        // A fill rate of 1.5 comes down to 1 and a load time of -2 goes up to 0, with a warning
        // for each. The folder "elsewhere" is never created: resolving joins paths without asking
        // whether the target exists.
        var path = folder.Write("services.json", """{ "Ads": { "Rewarded": { "FillRate": 1.5, "LoadSeconds": -2 } }, "RemoteConfig": { "ContentLoadPath": "elsewhere" } }""");
        var (settings, logs) = Load(path);
        Assert.Equal(2, logs.Warnings);
        Assert.Equal(1.0, settings.Ads.Rewarded.ClampedFillRate);
        Assert.Equal(0f, settings.Ads.Rewarded.ClampedLoadSeconds);
        Assert.Equal(Path.Combine(folder.Path, "elsewhere"), settings.Resolve(settings.RemoteConfig.ContentLoadPath));
    }

    [Fact]
    public void A_field_that_cannot_be_read_keeps_its_default_and_the_rest_of_the_file_is_kept()
    {
        using var folder = new TempFolder();
        // Five fields are unreadable, each in its own way: text for the two numbers Seed and
        // FillRate, 1e400 which is too large for a double, null for a text, and a number for a
        // boolean. The good fields beside them must survive.
        var path = folder.Write("services.json", """
            { "Ads": { "ServiceKey": "key-1", "Seed": "one", "Rewarded": { "UnitId": "aaaa000000000004", "FillRate": "full", "Revenue": 1e400 } },
              "Attribution": { "AppToken": null, "RevenueSource": "source" }, "StorePage": "https://example.com/app", "Offline": 3 }
            """);

        var (settings, logs) = Load(path);

        Assert.Equal(("key-1", 0, "aaaa000000000004", 1.0, 0.0), (settings.Ads.ServiceKey, settings.Ads.Seed, settings.Ads.Rewarded.UnitId, settings.Ads.Rewarded.FillRate, settings.Ads.Rewarded.Revenue));
        Assert.Equal(("", "source", "https://example.com/app", false), (settings.Attribution.AppToken, settings.Attribution.RevenueSource, settings.StorePage, settings.Offline));
        // Errors name the field by its full path from the root, so a nested field can be found in
        // the file.
        foreach (var field in new[] { "Ads.Seed", "Ads.Rewarded.FillRate", "Ads.Rewarded.Revenue", "Attribution.AppToken", "Offline" })
            Assert.Contains(logs.Entries, e => e.Level == LogLevel.Error && e.Message.Contains($"the field '{field}'"));
        Assert.Equal(5, logs.Errors);
    }

    /// <summary>
    /// What counts is where the path ends up, not whether it contains dots: "remote/../../outside"
    /// enters one folder and climbs two, landing beside the root, while "." is the root itself. Of
    /// the addresses, http and https are kept, but file and ftp are refused.
    /// </summary>
    [Theory]
    [InlineData("../../../../../../../../../etc", false)]
    [InlineData("/etc", false)]
    [InlineData("remote/../../outside", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("ftp://example.com/content", false)]
    [InlineData("remote", true)]
    [InlineData(".", true)]
    [InlineData("http://127.0.0.1:5000/content", true)]
    [InlineData("https://cdn.example.com/content", true)]
    public void The_content_load_path_stays_inside_the_content_root_or_is_an_http_address(string loadPath, bool kept)
    {
        using var folder = new TempFolder();
        var path = folder.Write("services.json", $$"""{ "RemoteConfig": { "ContentLoadPath": "{{loadPath}}" } }""");

        var (settings, logs) = Load(path);

        // A refused path is replaced by the default and costs one error, so loading goes on with a
        // usable path.
        Assert.Equal(kept ? loadPath : RemoteConfigSettings.DefaultContentLoadPath, settings.RemoteConfig.ContentLoadPath);
        Assert.Equal(kept ? 0 : 1, logs.Errors);
    }

    [Fact]
    public void Service_times_beyond_their_range_are_warned_about_and_clamped()
    {
        using var folder = new TempFolder();
        var path = folder.Write("services.json", """{ "Ads": { "StartSeconds": 1e30, "Banner": { "RefreshSeconds": 1e9 } }, "RemoteConfig": { "FetchSeconds": -4 } }""");

        var (settings, logs) = Load(path);

        // Three values are out of range but two warnings are expected, so the count is not one per
        // value here. The upper limits differ by kind: a wait stops at MaxWaitSeconds, a refresh
        // at MaxRefreshSeconds.
        Assert.Equal(2, logs.Warnings);
        Assert.Equal(ServiceTimes.MaxWaitSeconds, settings.Ads.ClampedStartSeconds);
        Assert.Equal(ServiceTimes.MaxRefreshSeconds, settings.Ads.Banner.ClampedRefreshSeconds);
        Assert.Equal(0f, settings.RemoteConfig.ClampedFetchSeconds);
    }
}
