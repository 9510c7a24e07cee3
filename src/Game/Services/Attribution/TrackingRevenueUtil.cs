using Services.Ads;
using VellEngine;

namespace Game.Services;

/// <summary>
/// Hands each paid advert impression to both analytics (as ad_impression) and attribution, whatever the format and
/// whether or not the game's rules would show a new advert of it.
/// </summary>
public sealed class TrackingRevenueUtil : MMPersistentSingleton<TrackingRevenueUtil>
{
    public void LogEventAdImp(string adUnitId, AdInfo adInfo, string countryCode)
    {
        string placement = adInfo.Placement ?? "";
        string platform = SDKConfig.MediationPlatformName;
        AnalyticsUtil.Instance.LogEventAdImp(adUnitId, platform, adInfo.NetworkName, adInfo.AdUnitId, SDKConfig.CURRENCY,
            placement, countryCode, adInfo.Revenue, adInfo.FormatLabel);
        AttributionUtil.Instance.LogEventAdImp(adUnitId, platform, adInfo.NetworkName, adInfo.AdUnitId, SDKConfig.CURRENCY,
            placement, countryCode, adInfo.Revenue);
    }
}
