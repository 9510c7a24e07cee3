using Engine;
using Services.Ads;

namespace Services.Tests;

/// <summary>A headless host with the services installed, a data folder of its own and a clock of 0.25 s a frame.</summary>
internal sealed class ServiceFixture : IDisposable
{
    public const float FrameTime = 0.25f;
    public const string SceneName = "Test";

    ServiceFixture(HeadlessHost host, ServiceHub hub, ScriptedInput input)
    {
        Host = host;
        Hub = hub;
        Input = input;
    }

    public HeadlessHost Host { get; }
    public ServiceHub Hub { get; }
    public ScriptedInput Input { get; }
    public Runtime Runtime => Host.Runtime;
    public long Frame => Host.Runtime.Time.FrameCount;

    public static ServiceFixture Start(ServiceSettings settings, Action<Scene>? build = null, string? dataFolder = null)
    {
        var host = new HeadlessHost(new HostOptions
        {
            DataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), "cd-services-tests", Guid.NewGuid().ToString("N")),
        }, FrameTime);
        host.Runtime.Logs.Capture = true;
        var input = new ScriptedInput();
        host.AddInputDevice(input);
        var hub = ServiceHub.Install(host.Runtime, settings);
        host.Runtime.Scenes.AddSource(new CodeSceneSource().Register(SceneName, build ?? (_ => { })));
        host.LoadFirstScene(SceneName);
        return new ServiceFixture(host, hub, input);
    }

    /// <summary>Starts the advert network and runs frames until it reports ready.</summary>
    public void StartAds()
    {
        Hub.Ads.Initialise(TestSettings.ServiceKey);
        Host.Seconds(1f);
        Assert.True(Hub.Ads.IsInitialised);
    }

    /// <summary>Records every callback of a format as "what@frame".</summary>
    public List<string> Record(AdFormat format)
    {
        var journal = new List<string>();
        var events = Hub.Ads.Events(format);
        void Note(string what) => journal.Add($"{what}@{Frame}");
        events.Loaded += (_, _) => Note("loaded");
        events.LoadFailed += (_, e) => Note($"load failed {e.Code}");
        events.DisplayFailed += (_, e) => Note($"display failed {e.Code}");
        events.Hidden += (_, _) => Note("hidden");
        events.Clicked += (_, _) => Note("clicked");
        events.RevenuePaid += (_, _) => Note("revenue");
        events.RewardReceived += (_, _) => Note("reward");
        return journal;
    }

    /// <summary>Loads a full-screen advert of the test settings' unit and runs frames until it is ready.</summary>
    public void LoadReady(AdFormat format)
    {
        Hub.Ads.Load(format, TestSettings.UnitOf(format));
        Host.Seconds(Hub.Settings.Ads.For(format).LoadSeconds + FrameTime);
        Assert.True(Hub.Ads.IsReady(format, TestSettings.UnitOf(format)));
    }

    public void Dispose() => Host.Dispose();
}
