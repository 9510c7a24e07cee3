using System.Text.Json;
using Engine;
using Game.Services;
using Services;
using Services.Ads;
using Services.Tests;

namespace Game.Tests.Services;

/// <summary>What a test changes in the services its fronts run on; everything else is a working online setup.</summary>
internal sealed class FrontsOptions
{
    /// <summary>The fields of "ad_config"; a null value leaves the field out of the record.</summary>
    public Dictionary<string, object?> AdConfig { get; } = new()
    {
        ["IsShowBanner"] = true,
        ["IsShowMREC"] = true,
        ["MaxClickBanner"] = 5,
        ["TimeBetweenShowFull"] = 30,
        ["MaxClickFull"] = 5,
        ["MaxClickVideo"] = 10,
        ["IsShowAOA"] = false,
        ["MaxTimeLoadAOAInStart"] = 8,
        ["TimeBetweenRefocusShow"] = 40,
        ["IsShowInter"] = true,
        ["SkipAOAInFirstTimeLogin"] = true,
    };

    /// <summary>The whole text of remote-config.json in place of one built from <see cref="AdConfig"/>; "" writes no file.</summary>
    public string? RemoteConfigText { get; set; }

    public string LevelShowRate { get; set; } = "5";
    public bool Offline { get; set; }
    public string? DataFolder { get; set; }
    public Func<AdFormat, AdUnitSettings?>? Units { get; set; }

    public string FileText()
    {
        if (RemoteConfigText != null) return RemoteConfigText;
        var record = AdConfig.Where(field => field.Value != null).ToDictionary(field => field.Key, field => field.Value);
        return JsonSerializer.Serialize(new Dictionary<string, object>
        {
            ["use_rate_new"] = true,
            ["level_show_rate"] = LevelShowRate,
            ["ad_config"] = record,
        });
    }

    /// <summary>How the simulated store ends a confirmed purchase; every purchase succeeds when unset.</summary>
    public PurchaseSettings? Purchases { get; set; }

    public ServiceSettings Settings(string remoteFolder) => TestSettings.Create(Units, reachable: !Offline, remoteFolder: remoteFolder, purchases: Purchases);
}

/// <summary>
/// A headless host at 0.25 s a frame with the services installed on a remote configuration and a data folder of the
/// test's own, the game's fronts started as the program starts them, on an empty scene.
/// </summary>
internal sealed class FrontsFixture : IDisposable
{
    public const float FrameTime = 0.25f;

    readonly string _remoteFolder;
    readonly bool _ownsDataFolder;

    FrontsFixture(HeadlessHost host, ServiceHub hub, string remoteFolder, bool ownsDataFolder)
    {
        Host = host;
        Hub = hub;
        _remoteFolder = remoteFolder;
        _ownsDataFolder = ownsDataFolder;
    }

    public HeadlessHost Host { get; }
    public ServiceHub Hub { get; }
    public ScriptedInput Pointer { get; } = new();
    public Runtime Runtime => Host.Runtime;
    public string DataFolder => Runtime.DataFolder;
    public AdsUtil Ads => AdsUtil.Instance;
    public AnalyticsUtil Remote => AnalyticsUtil.Instance;
    public double Now => Runtime.Time.Time;

    public static string NewFolder() => Path.Combine(Path.GetTempPath(), "cd-fronts-tests", Guid.NewGuid().ToString("N"));

    public static FrontsFixture Start(Action<FrontsOptions>? configure = null)
    {
        var options = new FrontsOptions();
        configure?.Invoke(options);
        var remoteFolder = NewFolder();
        Directory.CreateDirectory(remoteFolder);
        var text = options.FileText();
        if (text.Length > 0) File.WriteAllText(Path.Combine(remoteFolder, "remote-config.json"), text);
        return Start(options.Settings(remoteFolder), options.DataFolder, remoteFolder);
    }

    public static FrontsFixture Start(ServiceSettings settings, string? dataFolder = null, string? remoteFolder = null)
    {
        var host = new HeadlessHost(new HostOptions { DataFolder = dataFolder ?? NewFolder() }, FrameTime);
        host.Runtime.Logs.Capture = true;
        var hub = ServiceHub.Install(host.Runtime, settings);
        ServiceFronts.Start();
        host.Runtime.Scenes.AddSource(new CodeSceneSource().Register("Test", _ => { }));
        host.LoadFirstScene("Test");
        var fixture = new FrontsFixture(host, hub, remoteFolder ?? "", dataFolder == null);
        host.AddInputDevice(fixture.Pointer);
        return fixture;
    }

    /// <summary>Replaces remote-config.json, for a later fetch.</summary>
    public void WriteRemoteConfig(string text) => File.WriteAllText(Path.Combine(_remoteFolder, "remote-config.json"), text);

    /// <summary>Runs frames until the advert service has started and every full-screen advert has loaded.</summary>
    public void StartAdverts()
    {
        RunUntil(() => Ads.IsInitSDKEvent, 10f);
        Host.Seconds(2f);
        Assert.True(Hub.Ads.IsReady(AdFormat.Rewarded, TestSettings.UnitOf(AdFormat.Rewarded)));
    }

    public void RunUntil(Func<bool> condition, float seconds)
    {
        for (int frames = (int)(seconds / FrameTime); frames > 0 && !condition(); frames--) Host.Step();
        Assert.True(condition(), $"not reached within {seconds} s");
    }

    /// <summary>Runs frames until the game clock reaches <paramref name="time"/>.</summary>
    public void RunTo(double time)
    {
        while (Now < time - 1e-6) Host.Step();
    }

    public bool IsReady(AdFormat format) => Hub.Ads.IsReady(format, TestSettings.UnitOf(format));

    public AdFormat? Showing => Hub.Ads.Showing?.Format;

    /// <summary>Watches the advert on screen for <paramref name="seconds"/>, closes it and runs the frame its callbacks arrive in.</summary>
    public void Watch(float seconds)
    {
        Host.Seconds(seconds);
        Hub.Ads.Close();
        Host.Frames(2);
    }

    /// <summary>Clicks the advert on screen (anywhere on its card but the close button).</summary>
    public void ClickCard()
    {
        Pointer.Click(new AdvertCardLayout(Runtime.Input.ScreenWidth, Runtime.Input.ScreenHeight).Card.Centre);
        Host.Frames(2);
    }

    public List<LogLine> Lines() => LogLine.ReadAll(Hub.LogPath);

    /// <summary>A line's parameters as "name=text" in order.</summary>
    public static IEnumerable<string> Texts(LogLine line) => line.Parameters.Select(p => p.Name + "=" + p.Text);

    /// <summary>The analytics events sent, by name.</summary>
    public List<string> Events() => Lines().Where(line => line.Kind == "event").Select(line => line.Name).ToList();

    public void Dispose()
    {
        Host.Dispose();
        Delete(_remoteFolder);
        if (_ownsDataFolder) Delete(DataFolder);
    }

    public static void Delete(string folder)
    {
        try
        {
            if (folder.Length > 0 && Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
