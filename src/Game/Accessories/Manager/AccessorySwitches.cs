using Game.Services;

namespace AccessorySystem;

/// <summary>The remote switches of the accessory system, read from the analytics front when it runs, else from the store where it keeps them.</summary>
public static class AccessorySwitches
{
    /// <summary>The accessory shop and characters are used instead of the simple skins.</summary>
    public static bool IsShowAccessorySystem => StoredSwitches.Read(nameof(AnalyticsUtil.IsShowAccessorySystem), a => a.IsShowAccessorySystem);

    /// <summary>The catalogue files are asked of the content server (the base data serves otherwise).</summary>
    public static bool IsUseBaseAccessorySystem => StoredSwitches.Read(nameof(AnalyticsUtil.IsUseBaseAccessorySystem), a => a.IsUseBaseAccessorySystem);

    /// <summary>Shop tiles show one background for entries still to be had and another for owned ones.</summary>
    public static bool IsChangeBGAccessoryItem => StoredSwitches.Read(nameof(AnalyticsUtil.IsChangeBGAccessoryItem), a => a.IsChangeBGAccessoryItem);
}
