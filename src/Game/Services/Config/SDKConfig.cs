using Services;

namespace Game.Services;

/// <summary>
/// The configuration of the outside services. The identifiers (advert units, the advert service's key, the attribution
/// token, the mediation platform and its revenue source) are read from the services' settings file, never written in
/// code; the fixed values are constants.
/// </summary>
public static class SDKConfig
{
    public const string CURRENCY = "USD";

    /// <summary>The advert service's bottom-centre position.</summary>
    public const int BANNER_POSITION = 7;

    /// <summary>The advert service's centre-left position.</summary>
    public const int MREC_POSITION = 4;

    static ServiceSettings Settings => ServiceHub.Current.Settings;

    public static string AppOpenAdUnitId => Settings.Ads.AppOpen.UnitId;
    public static string InterAdUnitId => Settings.Ads.Interstitial.UnitId;
    public static string BannerAdUnitId => Settings.Ads.Banner.UnitId;
    public static string RewardAdUnitId => Settings.Ads.Rewarded.UnitId;
    public static string MRecAdUnitId => Settings.Ads.MRec.UnitId;

    /// <summary>The app's key with the advert mediation service.</summary>
    public static string AdServiceKey => Settings.Ads.ServiceKey;

    /// <summary>The name of the mediation platform, sent with every advert impression.</summary>
    public static string MediationPlatformName => Settings.Ads.PlatformName;

    /// <summary>The attribution service's app token: 12 lowercase letters and digits.</summary>
    public static string ATTRIBUTION_TOKEN => Settings.Attribution.AppToken;

    /// <summary>The identifier the attribution service gives revenue from the mediation platform in use.</summary>
    public static string AttributionRevenueSource => Settings.Attribution.RevenueSource;

    /// <summary>The game's page in the app store, opened by the rating popup.</summary>
    public static string StorePage => Settings.StorePage;
}
