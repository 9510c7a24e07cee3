using Engine;
using Services.Ads;
using VellEngine;

namespace Game.Services;

/// <summary>
/// What each advert format's callbacks do: reload after an advert closed or failed to show, retry failed loads with a
/// back-off of 2, 4, 8 … 64 s on the game clock, count clicks, hand the reward and the closed interstitial to their
/// callbacks, report paid impressions, and apply the start-up rule to a loaded app-open advert.
/// </summary>
public sealed partial class AdsUtil
{
    const int LongestRetryExponent = 6;
    const float MRecRetrySeconds = 2f;

    [NonSerialized] int _retryReward;
    [NonSerialized] int _retryInter;
    [NonSerialized] int _retryOpen;

    /// <summary>Seconds before the next load after <paramref name="failures"/> failed loads in a row: 2^min(6, failures).</summary>
    public static float RetryDelaySeconds(int failures) => 1 << Math.Clamp(failures, 0, LongestRetryExponent);

    public void LoadOpenAd() => Network.Load(AdFormat.AppOpen, SDKConfig.AppOpenAdUnitId);
    public void LoadInterAd() => Network.Load(AdFormat.Interstitial, SDKConfig.InterAdUnitId);
    public void LoadRewardAd() => Network.Load(AdFormat.Rewarded, SDKConfig.RewardAdUnitId);
    public void LoadMRecAd() => Network.Views.Load(SDKConfig.MRecAdUnitId);

    /// <summary>Creates the banner at the bottom centre, 728 wide on a transparent background; creating it loads it.</summary>
    public void LoadBannerAd()
    {
        var unit = SDKConfig.BannerAdUnitId;
        Network.Views.Create(AdFormat.Banner, unit, (AdViewPosition)SDKConfig.BANNER_POSITION);
        if (Network.Views.Find(unit) == null) return;
        Network.Views.SetBackground(unit, Color.Clear);
        Network.Views.SetWidth(unit, BannerWidth);
    }

    void ListenToRewarded()
    {
        var events = Network.Events(AdFormat.Rewarded);
        events.Loaded += (_, _) => _retryReward = 0;
        events.LoadFailed += (_, error) => RetryLoad(AdFormat.Rewarded, ++_retryReward, error, LoadRewardAd);
        events.Hidden += (_, _) => AdvertGone(LoadRewardAd);
        events.DisplayFailed += (_, _) => AdvertGone(LoadRewardAd);
        events.Clicked += OnRewardedAdClicked;
        events.RevenuePaid += OnAdRevenuePaid;
        events.RewardReceived += OnRewardedAdReceivedReward;
    }

    void ListenToInterstitial()
    {
        var events = Network.Events(AdFormat.Interstitial);
        events.Loaded += (_, _) => _retryInter = 0;
        events.LoadFailed += (_, error) => RetryLoad(AdFormat.Interstitial, ++_retryInter, error, LoadInterAd);
        events.Hidden += OnInterstitialHidden;
        events.DisplayFailed += (_, _) => AdvertGone(LoadInterAd);
        events.Clicked += OnInterstitialClicked;
        events.RevenuePaid += OnAdRevenuePaid;
    }

    void ListenToBanner()
    {
        var events = Network.Events(AdFormat.Banner);
        events.Clicked += (_, _) => OnBannerClicked();
        events.RevenuePaid += OnAdRevenuePaid;
    }

    void ListenToMRec()
    {
        var events = Network.Events(AdFormat.MRec);
        events.Loaded += (unit, _) => Log.Info("MREC loaded: " + unit);
        events.LoadFailed += OnMRecLoadFailed;
        events.Clicked += (unit, _) => Log.Info("MREC clicked: " + unit);
        events.RevenuePaid += OnAdRevenuePaid;
    }

    /// <summary>
    /// A failed app-open load is retried with the same back-off as the other full-screen formats, and a start-up advert
    /// that cannot be shown lets start-up go on as a closed one does.
    /// </summary>
    void ListenToAppOpen()
    {
        var events = Network.Events(AdFormat.AppOpen);
        events.Loaded += (_, _) => OnAppOpenLoaded();
        events.LoadFailed += (_, error) => RetryLoad(AdFormat.AppOpen, ++_retryOpen, error, LoadOpenAd);
        events.Hidden += (_, _) => OnAppOpenGone();
        events.DisplayFailed += (_, _) => OnAppOpenGone();
        events.RevenuePaid += OnAdRevenuePaid;
    }

    void RetryLoad(AdFormat format, int failures, AdError error, Action load)
    {
        float delay = RetryDelaySeconds(failures);
        Log.Info($"[AdsUtil] The {format} advert did not load ({error.Message}); trying again in {delay} s.");
        StartRoutine(Helper.OnDelayFunc(load, delay));
    }

    void OnRewardedAdClicked(string unit, AdInfo info)
    {
        _timeClickReward++;
        AdsActionEvent.Trigger(AnalyticsEventMKTEnum.show_rewarded_ads_click, PlacementOf(info));
    }

    void OnRewardedAdReceivedReward(string unit, AdInfo info)
    {
        _rewardCallback?.Invoke(PlacementOf(info), unit, info, Network.CountryCode);
        AdsActionEvent.Trigger(AnalyticsEventMKTEnum.show_rewarded_ads_sucess, PlacementOf(info));
    }

    void OnInterstitialHidden(string unit, AdInfo info)
    {
        AdvertGone(LoadInterAd);
        _interCallback?.Invoke(PlacementOf(info), unit, info, Network.CountryCode);
        AdsActionEvent.Trigger(AnalyticsEventMKTEnum.show_interstitial_ads_suscces, PlacementOf(info));
    }

    void OnInterstitialClicked(string unit, AdInfo info)
    {
        _timeClickInter++;
        AdsActionEvent.Trigger(AnalyticsEventMKTEnum.show_interstitial_ads_click, PlacementOf(info));
    }

    void OnBannerClicked()
    {
        if (_timeClickedBanner >= Remote.MaxClickBanner) HideBannerAd();
        else _timeClickedBanner++;
    }

    void OnMRecLoadFailed(string unit, AdError error)
    {
        Log.Warning("MREC load failed: " + unit + ", " + error.Message);
        StartRoutine(Helper.OnDelayFunc(LoadMRecAd, MRecRetrySeconds));
    }

    /// <summary>
    /// On the very first start (when the remote rule says so) the loaded advert is not shown and start-up goes on; later,
    /// while start-up runs and no start-up advert has shown, it is shown at once.
    /// </summary>
    void OnAppOpenLoaded()
    {
        _retryOpen = 0;
        if (Remote.IsSkipAOAInFirstTimeLogin && IsFirstTimeLogin)
        {
            AdsAppOpenFirstEvent.Trigger();
            IsFirstTimeLogin = false;
            return;
        }
        IsFirstTimeLogin = false;
        if (!IsAOAInOpen) ShowOpenAdFirst();
    }

    void OnAppOpenGone()
    {
        AdvertGone(LoadOpenAd);
        AdsAppOpenFirstEvent.Trigger();
    }

    /// <summary>A full-screen advert closed or could not show: the black cover goes and the next advert loads.</summary>
    static void AdvertGone(Action load)
    {
        ShowBlackCover(false);
        load();
    }

    void OnAdRevenuePaid(string unit, AdInfo info) => TrackingRevenueUtil.Instance.LogEventAdImp(unit, info, Network.CountryCode);

    /// <summary>The placement the advert was shown with, as the service reports it.</summary>
    static string PlacementOf(AdInfo info) => info.Placement ?? "";
}
