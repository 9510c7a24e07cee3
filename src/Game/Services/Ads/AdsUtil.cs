using System.Numerics;
using Engine;
using Engine.UI;
using Game.Screens;
using Game.Shared;
using Services;
using Services.Ads;
using VellEngine;

namespace Game.Services;

/// <summary>
/// The game's front to the advert mediation service, kept for the whole run. It starts the service once the remote
/// configuration has arrived, keeps one advert of each format loaded, retries failed loads, and decides from the remote
/// advert configuration when a requested advert may be shown. Every request, watched advert and click is announced as an
/// <see cref="AdsActionEvent"/>; every paid impression goes to <see cref="TrackingRevenueUtil"/>.
/// </summary>
public sealed partial class AdsUtil : MMPersistentSingleton<AdsUtil>, PulseEventListener<AnalyticsInitEvent>, PulseEventListener<IAPEvent>
{
    public const string IS_FIRST_TIME_LOGIN = "IS_FIRST_TIME_LOGIN";
    const float BannerWidth = 728f;

    [NonSerialized] float _currTimeBetweenShowInter;
    [NonSerialized] float _currTimeBetweenRefocus = -1f;
    [NonSerialized] int _timeClickReward;
    [NonSerialized] int _timeClickInter;
    [NonSerialized] int _timeClickedBanner;
    [NonSerialized] AdCallback? _interCallback;
    [NonSerialized] AdCallback? _rewardCallback;
    [NonSerialized] ServiceHub? _hub;

    /// <summary>Adverts removed by a purchase: no banner, medium rectangle or interstitial. Not stored.</summary>
    public bool IsRemoveAds { get; set; }

    /// <summary>An app-open advert is being shown at start-up, or start-up is over (the boot screen sets it when it finishes).</summary>
    public bool IsAOAInOpen { get; set; }

    /// <summary>The service's start was requested.</summary>
    public bool IsInit { get; private set; }

    /// <summary>The service reported its start.</summary>
    public bool IsInitSDKEvent { get; private set; }

    /// <summary>True until the first app-open advert has loaded on this device; stored.</summary>
    public bool IsFirstTimeLogin
    {
        get => PrefsExtension.GetBool(IS_FIRST_TIME_LOGIN, true);
        set => PrefsExtension.SetBool(IS_FIRST_TIME_LOGIN, value);
    }

    public bool CanShowAds => !IsRemoveAds;
    public bool CanShowInterAds => Now >= _currTimeBetweenShowInter && _timeClickInter < Remote.MaxClickFull;
    public bool CanShowRewardAds => _timeClickReward < Remote.MaxClickVideo;
    public bool CanShowRefocus => Now >= _currTimeBetweenRefocus;

    /// <summary>Whether an advert answer reports a watched advert: anything but the no-advert answer grants the reward.</summary>
    public static bool IsAdvertWatched(string? adUnitId, AdInfo? adInfo, string? countryCode) =>
        adUnitId != null || adInfo != null || countryCode != null;

    /// <summary>The game clock: scaled seconds since the app started, standing still at time scale 0 and behind adverts.</summary>
    static float Now => (float)GameTime.Time;

    ServiceHub Hub => _hub ??= ServiceHub.Current;
    AdvertNetwork Network => Hub.Ads;
    static AnalyticsUtil Remote => AnalyticsUtil.Instance;

    protected override void OnActivated()
    {
        if (Current != this) return;
        this.MMEventStartListening<AnalyticsInitEvent>();
        this.MMEventStartListening<IAPEvent>();
        Runtime.Current.System<DeviceServices>().FocusChanged += OnFocusChanged;
    }

    protected override void OnDeactivated()
    {
        this.MMEventStopListening<AnalyticsInitEvent>();
        this.MMEventStopListening<IAPEvent>();
        Runtime.Current.System<DeviceServices>().FocusChanged -= OnFocusChanged;
    }

    public void OnMMEvent(AnalyticsInitEvent eventType)
    {
        if (!Remote.IsFetchComplete || IsInit) return;
        Log.Info("[AdsUtil] The remote configuration has arrived: starting the advert service.");
        InitAdsSDK();
    }

    public void OnMMEvent(IAPEvent eventType)
    {
        if (!eventType.IsSuccess) return;
        IsRemoveAds = true;
        HideBannerAd();
        HideMRecAd();
    }

    /// <summary>Starts the advert service, once.</summary>
    public void InitAdsSDK()
    {
        if (IsInit) return;
        IsInit = true;
        Network.Initialised += OnSdkInitialized;
        Network.Initialise(SDKConfig.AdServiceKey);
    }

    void OnSdkInitialized()
    {
        if (IsInitSDKEvent) return;
        IsInitSDKEvent = true;
        var remote = Remote;
        if (remote.IsShowAOA) ListenToAppOpen();
        if (remote.IsShowBanner) ListenToBanner();
        if (remote.IsShowInter) ListenToInterstitial();
        ListenToMRec();
        ListenToRewarded();
        LoadOpenAd();
        LoadBannerAd();
        LoadInterAd();
        LoadRewardAd();
        if (remote.IsFetchComplete && remote.IsShowMREC)
        {
            Network.Views.Create(AdFormat.MRec, SDKConfig.MRecAdUnitId, (AdViewPosition)SDKConfig.MREC_POSITION);
            LoadMRecAd();
        }
        if (remote.IsBannerInStart) ShowBannerAd();
        AdsInitEvent.Trigger();
    }

    /// <summary>Asks for a rewarded advert; the callback hears whether one was watched (see <see cref="IsAdvertWatched"/>).</summary>
    public void ShowRewardAd(string placement, AdCallback? callback)
    {
        _rewardCallback = callback;
        AdsActionEvent.Trigger(AnalyticsEventMKTEnum.show_rewarded_ads, placement);
        if (!CanShowRewardAds)
        {
            callback?.Invoke(placement, null, null, null);
            GuiManager.Current?.ShowWifiSetting();
            return;
        }
        if (!Network.IsReady(AdFormat.Rewarded, SDKConfig.RewardAdUnitId))
        {
            callback?.Invoke(placement, null, null, null);
            return;
        }
        ShowBlackCover(true);
        ResetTimeDelayAOAInter();
        ResetTimeRefocusShow();
        Network.Show(AdFormat.Rewarded, SDKConfig.RewardAdUnitId, placement);
    }

    /// <summary>Asks for an interstitial; one refused by a rule calls no callback, one not loaded gets the no-advert answer.</summary>
    public void ShowInterAd(string placement, AdCallback? callback = null)
    {
        _interCallback = callback;
        AdsActionEvent.Trigger(AnalyticsEventMKTEnum.show_interstitial_ads, placement);
        var remote = Remote;
        if (IsRemoveAds || !CanShowInterAds || !remote.IsShowInter) return;
        if (!Network.IsReady(AdFormat.Interstitial, SDKConfig.InterAdUnitId))
        {
            callback?.Invoke(placement, null, null, null);
            return;
        }
        ShowBlackCover(true);
        _currTimeBetweenShowInter = Now + remote.TimeBetweenShowFull;
        ResetTimeRefocusShow();
        Network.Show(AdFormat.Interstitial, SDKConfig.InterAdUnitId, placement);
    }

    /// <summary>The app-open advert on return to the app, when the rules let it show.</summary>
    public void ShowOpenAd()
    {
        var remote = Remote;
        if (!remote.IsFetchComplete || !remote.IsShowAOA || !CanShowRefocus) return;
        if (!Network.IsReady(AdFormat.AppOpen, SDKConfig.AppOpenAdUnitId))
        {
            LoadOpenAd();
            return;
        }
        ShowBlackCover(true);
        ResetTimeRefocusShow();
        ResetTimeDelayAOAInter();
        Network.Show(AdFormat.AppOpen, SDKConfig.AppOpenAdUnitId);
    }

    /// <summary>The start-up app-open advert.</summary>
    public void ShowOpenAdFirst()
    {
        if (!Remote.IsShowAOA) return;
        if (!Network.IsReady(AdFormat.AppOpen, SDKConfig.AppOpenAdUnitId))
        {
            LoadOpenAd();
            return;
        }
        ShowBlackCover(true);
        IsAOAInOpen = true;
        ResetTimeDelayAOAInter();
        Network.Show(AdFormat.AppOpen, SDKConfig.AppOpenAdUnitId);
    }

    /// <summary>Returning to the app (the window regains focus, also when a full-screen advert closes) may show an app-open advert.</summary>
    void OnFocusChanged(bool focused)
    {
        if (focused) ShowOpenAd();
    }

    /// <summary>No app-open advert before the refocus cool-down has passed.</summary>
    public void ResetTimeRefocusShow() => _currTimeBetweenRefocus = Now + Remote.TimeBetweenRefocusShow;

    /// <summary>No interstitial before the refocus cool-down has passed (the same remote value).</summary>
    public void ResetTimeDelayAOAInter() => _currTimeBetweenShowInter = Now + Remote.TimeBetweenRefocusShow;

    /// <summary>Shows the banner, unless the medium rectangle it gives way to is up; the screen that hides that one brings it back.</summary>
    public void ShowBannerAd()
    {
        if (IsRemoveAds || !Remote.IsShowBanner || !HasView(SDKConfig.BannerAdUnitId)) return;
        if (Remote.BanerAndMREC && Network.Views.Find(SDKConfig.MRecAdUnitId) is { IsVisible: true }) return;
        Network.Views.Show(SDKConfig.BannerAdUnitId);
    }

    public void HideBannerAd()
    {
        if (HasView(SDKConfig.BannerAdUnitId)) Network.Views.Hide(SDKConfig.BannerAdUnitId);
    }

    /// <summary>Shows the medium rectangle, centred on <paramref name="parent"/>'s pivot on the screen when one is given.</summary>
    public void ShowMRecAd(AnchoredRect? parent)
    {
        var remote = Remote;
        if (IsRemoveAds || !remote.IsShowMREC || !HasView(SDKConfig.MRecAdUnitId)) return;
        if (remote.BanerAndMREC) HideBannerAd();
        Network.Views.Show(SDKConfig.MRecAdUnitId);
        if (parent != null) Network.Views.Move(SDKConfig.MRecAdUnitId, ScreenPoint(parent));
    }

    public void HideMRecAd()
    {
        if (HasView(SDKConfig.MRecAdUnitId)) Network.Views.Hide(SDKConfig.MRecAdUnitId);
    }

    /// <summary>The pivot of an interface rectangle in whole screen pixels (bottom-left origin).</summary>
    static Vector2 ScreenPoint(AnchoredRect rect)
    {
        var screen = rect.ScreenRect;
        var pivot = screen.Min + screen.Size * rect.Pivot;
        return new Vector2(MathF.Truncate(pivot.X), MathF.Truncate(pivot.Y));
    }

    /// <summary>The level's black cover hides the game behind a full-screen advert; a scene without an in-level interface has none.</summary>
    static void ShowBlackCover(bool isShow) => GuiManager.Current?.ShowBlackGUI(isShow);

    /// <summary>Banners and medium rectangles exist once the service has created them; before that they are not shown or hidden.</summary>
    bool HasView(string unitId) => IsInitSDKEvent && Network.Views.Find(unitId) != null;
}
