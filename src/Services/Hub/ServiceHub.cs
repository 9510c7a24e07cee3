using Engine;
using Services.Ads;
using Services.Analytics;
using Services.Attribution;
using Services.RemoteConfig;

namespace Services;

/// <summary>
/// The local stand-ins of the outside services on one host: the advert network, analytics, remote configuration,
/// attribution and the store for in-app purchases, with their settings, their shared log and the queue that delivers their callbacks at the start of
/// later frames. Install it once per host; game code reaches it through <see cref="Current"/>.
/// </summary>
public sealed class ServiceHub : EngineSystem
{
    readonly ServiceLog _log;
    DeviceServices _device = null!;

    ServiceHub(ServiceSettings settings)
    {
        Settings = settings;
        Callbacks = new CallbackQueue(() => Runtime.Time.FrameCount);
        _log = new ServiceLog(() => Runtime.DataFolder);
        Ads = new AdvertNetwork(this);
        Analytics = new AnalyticsService(_log);
        RemoteConfig = new RemoteConfigService(this);
        Attribution = new AttributionService(_log, settings.Attribution);
        Purchases = new PurchaseStore(this);
    }

    /// <summary>Service callbacks come before everything else in the frame's input phase.</summary>
    public override int Order => FrameOrder.OutsideServices;

    /// <summary>Adds the services to a host; settings that say offline switch the device's network off.</summary>
    public static ServiceHub Install(Runtime runtime, ServiceSettings settings)
    {
        var hub = new ServiceHub(settings);
        runtime.AddSystem(hub);
        hub._device = runtime.System<DeviceServices>();
        if (settings.Offline) hub._device.NetworkEnabled = false;
        return hub;
    }

    /// <summary>The running host's services.</summary>
    public static ServiceHub Current =>
        Engine.Runtime.Current.FindSystem<ServiceHub>() ?? throw new InvalidOperationException("The outside services are not installed on this host.");

    public ServiceSettings Settings { get; }

    /// <summary>Whether the device reports a network: the services' fetches and loads fail without one.</summary>
    public bool NetworkReachable => _device.IsNetworkReachable;

    public AdvertNetwork Ads { get; }
    public AnalyticsService Analytics { get; }
    public RemoteConfigService RemoteConfig { get; }
    public AttributionService Attribution { get; }
    public PurchaseStore Purchases { get; }

    /// <summary>The file the analytics events and attribution records are appended to.</summary>
    public string LogPath => _log.Path;

    internal CallbackQueue Callbacks { get; }

    protected override void OnInput()
    {
        Callbacks.Advance(Runtime.Time.UnscaledDelta);
        Callbacks.RunDue();
        Ads.Views.HandleClicks(Runtime.Input);
    }

    protected override void OnShutdown() => _log.Dispose();
}
