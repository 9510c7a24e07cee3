using Services.Ads;

namespace Services;

/// <summary>The advert network's identifiers and how the simulated network behaves.</summary>
public sealed class AdNetworkSettings
{
    /// <summary>The app's key with the advert service.</summary>
    public string ServiceKey { get; init; } = "";

    /// <summary>The name of the mediation platform, as revenue reports name it.</summary>
    public string PlatformName { get; init; } = "";

    /// <summary>The name of the network that serves the simulated adverts.</summary>
    public string NetworkName { get; init; } = "";

    /// <summary>The country code the service reports once it has started.</summary>
    public string CountryCode { get; init; } = "";

    /// <summary>Seeds the draws of fill and display failure, so a run is repeatable.</summary>
    public int Seed { get; init; }

    /// <summary>Real seconds from the start request to the service's ready report.</summary>
    public float StartSeconds { get; init; } = 0.5f;

    internal float ClampedStartSeconds => ServiceTimes.Clamp(StartSeconds, ServiceTimes.MaxWaitSeconds);

    public AdUnitSettings AppOpen { get; init; } = new();
    public AdUnitSettings Interstitial { get; init; } = new();
    public AdUnitSettings Rewarded { get; init; } = new();
    public AdUnitSettings Banner { get; init; } = new();
    public AdUnitSettings MRec { get; init; } = new();

    public AdUnitSettings For(AdFormat format) => format switch
    {
        AdFormat.AppOpen => AppOpen,
        AdFormat.Interstitial => Interstitial,
        AdFormat.Rewarded => Rewarded,
        AdFormat.Banner => Banner,
        _ => MRec,
    };
}

/// <summary>One advert unit of the app and how the simulated network serves it.</summary>
public sealed class AdUnitSettings
{
    /// <summary>The unit's identifier: 16 lowercase hexadecimal digits.</summary>
    public string UnitId { get; init; } = "";

    /// <summary>The share of loads that get an advert (0..1); the others fail with no fill.</summary>
    public double FillRate { get; init; } = 1;

    /// <summary>Real seconds a load takes.</summary>
    public float LoadSeconds { get; init; } = 1;

    /// <summary>The share of shows that fail to display (0..1).</summary>
    public double DisplayFailureRate { get; init; }

    /// <summary>What one impression earns, in US dollars.</summary>
    public double Revenue { get; init; }

    /// <summary>Full-screen formats: the advert's length, counted down on its card.</summary>
    public float LengthSeconds { get; init; } = 5;

    /// <summary>Banners and medium rectangles: real seconds between reloads while shown (0: never).</summary>
    public float RefreshSeconds { get; init; } = 30;

    internal double ClampedFillRate => Math.Clamp(FillRate, 0, 1);
    internal double ClampedDisplayFailureRate => Math.Clamp(DisplayFailureRate, 0, 1);
    internal float ClampedLoadSeconds => ServiceTimes.Clamp(LoadSeconds, ServiceTimes.MaxWaitSeconds);
    internal float ClampedLengthSeconds => ServiceTimes.Clamp(LengthSeconds, ServiceTimes.MaxAdvertSeconds);
    internal float ClampedRefreshSeconds => ServiceTimes.Clamp(RefreshSeconds, ServiceTimes.MaxRefreshSeconds);
}
