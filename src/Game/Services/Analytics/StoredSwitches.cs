using VellEngine;

namespace Game.Services;

/// <summary>
/// Remote switches read where no analytics front may run (a content tool, a test host, a screen built before the
/// services): from the front when it runs, else from the store where it keeps them.
/// </summary>
public static class StoredSwitches
{
    /// <summary>Every skin of the skin catalogue costs one advert.</summary>
    public static bool IsOneRW => Read(nameof(AnalyticsUtil.IsOneRW), a => a.IsOneRW);

    public static bool Read(string key, Func<AnalyticsUtil, bool> read) =>
        AnalyticsUtil.HasInstance ? read(AnalyticsUtil.Current!) : PrefsExtension.GetBool(key, false);
}
