using Game.Screens;

namespace Game.Services;

/// <summary>
/// The advert configuration, read from the JSON text of the remote key "ad_config": its keys are these field names, and
/// a field the text leaves out keeps the start value below. It tunes adverts, popups and the map list.
/// </summary>
public sealed class AdConfigData
{
    public bool IsShowBanner;
    public bool IsBannerInStart;
    public bool IsShowMREC;
    public bool MRECParent;
    public bool BanerAndMREC;
    public int MaxClickBanner;
    public int TimeBetweenShowFull;
    public int MaxClickFull;
    public int MaxClickVideo;
    public bool IsShowAOA;
    public int MaxTimeLoadAOAInStart;
    public int TimeBetweenRefocusShow;
    public bool IsRefocusShowAds;
    public bool IsShowInter;
    public bool SkipAOAInFirstTimeLogin;
    public int TypeRevenue;
    public int LevelRequireShowInter;
    public int InitPopupCheckPoint;
    public int DistancePopupCheckPoint;
    public int ShowRating;
    public int QuantityAI;
    public float TimeToClosePopupTele;
    public float TimeToShowPopupJetpack;
    public string ListBtn = MapListDefaults.ListBtn;
    public string ListOpenMap = MapListDefaults.ListOpenMap;
    public string ListLabel = MapListDefaults.ListLabel;
    public bool IsMutilMode;
    public bool FourMode;
    public bool IsShowPopupWalk = true;
    public bool IsOneRW;
    public bool IsChangeBGAccessoryItem;
    public bool IsShowAccessorySystem = true;
    public bool IsUseBaseAccessorySystem = true;
    public bool IsReview;

    /// <summary>A copy of its own for a caller, so the parsed record the getters read is never changed from outside.</summary>
    internal AdConfigData Copy() => (AdConfigData)MemberwiseClone();
}
