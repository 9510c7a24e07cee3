using Engine;
using Game.Shared;
using Services;
using Services.Attribution;
using VellEngine;

namespace Game.Services;

/// <summary>
/// The game's front to the install-attribution service, kept for the whole run. It starts the service when the advert
/// service is ready (<see cref="AdsInitEvent"/>), so only once the remote configuration has arrived, and forwards each
/// advert's revenue to it from then on; revenue that comes earlier reaches analytics only.
/// </summary>
public sealed class AttributionUtil : MMPersistentSingleton<AttributionUtil>, PulseEventListener<AdsInitEvent>
{
    [NonSerialized] bool _initialized;

    AttributionService Service => ServiceHub.Current.Attribution;

    protected override void OnActivated()
    {
        if (Current == this) this.MMEventStartListening<AdsInitEvent>();
    }

    protected override void OnDeactivated() => this.MMEventStopListening<AdsInitEvent>();

    /// <summary>Starts the service once; a start the service refuses leaves the front unstarted, so no revenue is sent.</summary>
    public void OnMMEvent(AdsInitEvent eventType)
    {
        if (_initialized) return;
        Service.Start(new AttributionConfig(SDKConfig.ATTRIBUTION_TOKEN, AttributionEnvironment.Production, AttributionLogLevel.Verbose));
        _initialized = Service.IsStarted;
        if (_initialized) Log.Info("[AttributionUtil] The attribution service has started.");
        else Log.Warning("[AttributionUtil] The attribution service did not start; advert revenue goes to analytics only.");
    }

    /// <summary>Tracks one impression's revenue in US dollars with its network, unit and placement; nothing before the start.</summary>
    public void LogEventAdImp(string adunitId, string adFlatform, string adSource, string adUnitName, string currency,
        string placement, string countryCode, double val)
    {
        if (!_initialized) return;
        Service.TrackAdRevenue(new AdRevenue(SDKConfig.AttributionRevenueSource)
        {
            Revenue = val,
            Currency = SDKConfig.CURRENCY,
            Network = adSource,
            Unit = adUnitName,
            Placement = placement,
        });
    }
}
