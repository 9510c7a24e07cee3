namespace Services.Ads;

/// <summary>The five kinds of advert the network serves.</summary>
public enum AdFormat
{
    AppOpen,
    Banner,
    Interstitial,
    Rewarded,
    MRec,
}

public static class AdFormatNames
{
    /// <summary>The format's name in revenue reports.</summary>
    public static string Label(this AdFormat format) => format switch
    {
        AdFormat.AppOpen => "APP_OPEN",
        AdFormat.Banner => "BANNER",
        AdFormat.Interstitial => "INTERSTITIAL",
        AdFormat.Rewarded => "REWARDED",
        _ => "MREC",
    };

    /// <summary>Full-screen formats take the whole window and suspend the game while shown.</summary>
    public static bool IsFullScreen(this AdFormat format) => format is AdFormat.AppOpen or AdFormat.Interstitial or AdFormat.Rewarded;
}
