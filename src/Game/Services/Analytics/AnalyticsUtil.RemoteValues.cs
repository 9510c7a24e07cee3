using System.Globalization;
using Engine;
using Game.LevelFlow;
using VellEngine;

namespace Game.Services;

/// <summary>
/// The remote values. Each answers its built-in fallback until a fetched configuration is active and, for the fields of
/// the advert configuration, while that configuration holds no record. The last eight switches are different: whenever
/// a record is available its value is written to the preference store first, and the answer is always the stored one,
/// so the last fetched value also answers offline and on the next start before a fetch.
/// </summary>
public sealed partial class AnalyticsUtil
{
    [NonSerialized] readonly AdConfigParser _adConfigParser = new();

    /// <summary>The advert configuration of the active fetch, parsed once per fetched text; none before a fetch.</summary>
    AdConfigData? FetchedConfig => IsFetchComplete ? _adConfigParser.Parse(RemoteText(AdConfigKey)) : null;

    const string UseRateNewKey = nameof(RemoteCfgEnum.use_rate_new);
    const string LevelShowRateKey = nameof(RemoteCfgEnum.level_show_rate);
    const string AdConfigKey = nameof(RemoteCfgEnum.ad_config);

    string RemoteText(string key) => RemoteConfig.GetValue(key).Text;

    /// <summary>The record of the text of "ad_config" as a copy of the caller's own; none when the text holds none.</summary>
    public AdConfigData? AdConfigData => _adConfigParser.Parse(RemoteText(AdConfigKey))?.Copy();

    /// <summary>A fetched configuration is active and it holds an advert configuration record.</summary>
    public bool IsAdConfigHaveData => FetchedConfig != null;

    public bool IsUseRateNew => IsFetchComplete && RemoteConfig.GetValue(UseRateNewKey).AsBool();

    /// <summary>The remote decimal integer; −1 before a fetch and, reported, when the text is not a decimal integer.</summary>
    public int LevelShowRate
    {
        get
        {
            if (!IsFetchComplete) return -1;
            var text = RemoteText(LevelShowRateKey);
            if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int rate)) return rate;
            Log.Error($"[AnalyticsUtil] The remote value level_show_rate is not a decimal integer ('{text}'); −1 is used.");
            return -1;
        }
    }

    public bool IsShowBanner => FetchedConfig?.IsShowBanner ?? false;
    public bool IsBannerInStart => FetchedConfig?.IsBannerInStart ?? false;
    public bool IsShowMREC => FetchedConfig?.IsShowMREC ?? false;
    public bool MRECParent => FetchedConfig?.MRECParent ?? false;
    public bool BanerAndMREC => FetchedConfig?.BanerAndMREC ?? false;
    public int MaxClickBanner => FetchedConfig?.MaxClickBanner ?? -1;
    public int TimeBetweenShowFull => FetchedConfig?.TimeBetweenShowFull ?? -1;
    public int MaxClickFull => FetchedConfig?.MaxClickFull ?? -1;
    public int MaxClickVideo => FetchedConfig?.MaxClickVideo ?? -1;
    public bool IsShowAOA => FetchedConfig?.IsShowAOA ?? false;
    public int MaxTimeLoadAOAInStart => FetchedConfig?.MaxTimeLoadAOAInStart ?? -1;
    public int TimeBetweenRefocusShow => FetchedConfig?.TimeBetweenRefocusShow ?? -1;
    public bool IsRefocusShowAds => FetchedConfig?.IsRefocusShowAds ?? false;
    public bool IsShowInter => FetchedConfig?.IsShowInter ?? false;
    public bool IsSkipAOAInFirstTimeLogin => FetchedConfig?.SkipAOAInFirstTimeLogin ?? true;
    public int TypeRevenue => FetchedConfig?.TypeRevenue ?? 1;
    public int LevelRequireShowInter => FetchedConfig?.LevelRequireShowInter ?? 3;
    public int InitPopupCheckPoint => FetchedConfig?.InitPopupCheckPoint ?? 5;
    public int ShowRating => FetchedConfig?.ShowRating ?? 5;
    public int QuantityAI => FetchedConfig?.QuantityAI ?? 5;
    public float TimeToClosePopupTele => FetchedConfig?.TimeToClosePopupTele ?? 3f;
    public float TimeToShowPopupJetpack => FetchedConfig?.TimeToShowPopupJetpack ?? 1f;

    /// <summary>The remote map-button order; the stored one until a record arrives (the map list stores it).</summary>
    public string ListBtn => FetchedConfig?.ListBtn ?? Pref.ListBtn;

    public string ListOpenMap => FetchedConfig?.ListOpenMap ?? Pref.ListOpenMap;
    public string ListLabel => FetchedConfig?.ListLabel ?? Pref.ListLabel;

    public bool IsMutilMode
    {
        get
        {
            if (FetchedConfig is { } record) Pref.IsMutilMode = record.IsMutilMode;
            return Pref.IsMutilMode;
        }
    }

    public bool FourMode
    {
        get
        {
            if (FetchedConfig is { } record) Pref.FourMode = record.FourMode;
            return Pref.FourMode;
        }
    }

    public bool IsShowPopupWalk => StoredSwitch(nameof(IsShowPopupWalk), true, FetchedConfig?.IsShowPopupWalk);
    public bool IsOneRW => StoredSwitch(nameof(IsOneRW), false, FetchedConfig?.IsOneRW);
    public bool IsChangeBGAccessoryItem => StoredSwitch(nameof(IsChangeBGAccessoryItem), false, FetchedConfig?.IsChangeBGAccessoryItem);
    public bool IsShowAccessorySystem => StoredSwitch(nameof(IsShowAccessorySystem), false, FetchedConfig?.IsShowAccessorySystem);
    public bool IsUseBaseAccessorySystem => StoredSwitch(nameof(IsUseBaseAccessorySystem), false, FetchedConfig?.IsUseBaseAccessorySystem);
    public bool IsReview => StoredSwitch(nameof(IsReview), false, FetchedConfig?.IsReview);

    /// <summary>
    /// False while an app-open advert is on screen at start-up (or start-up is over); otherwise whether the game clock
    /// has passed the longest wait for the start-up app-open advert, which is at once while the fallback −1 applies.
    /// </summary>
    public bool IsPassMaxTimeLoadAOAInStart => !AdsUtil.Instance.IsAOAInOpen && GameTime.Time > MaxTimeLoadAOAInStart;

    /// <summary>Stores the fetched value when there is one, then answers from the store.</summary>
    static bool StoredSwitch(string key, bool defaultValue, bool? fetched)
    {
        if (fetched is { } value) PrefsExtension.SetBool(key, value);
        return PrefsExtension.GetBool(key, defaultValue);
    }
}
