/*
 * Builds complete service settings from fixed values, so a test names only what it wants to
 * differ. Create asks its callback about each advert format and falls back to Unit, which takes
 * the identifier from UnitOf. Each call makes new settings objects, except for a purchases object
 * that the caller passes in.
 */
using Services.Ads;

namespace Services.Tests;

/// <summary>Settings for tests: one valid unit per format, adverts that load in 1 s, a remote folder of the test's own.</summary>
internal static class TestSettings
{
    public const string ServiceKey = "test-service-key";
    public const string AppToken = "testtoken123";

    /// <summary>
    /// Each format gets its own identifier, so a test can tell units apart; MRec has no arm and
    /// takes the last one, ending in a5.
    /// </summary>
    public static string UnitOf(AdFormat format) => format switch
    {
        AdFormat.AppOpen => "00000000000000a1",
        AdFormat.Interstitial => "00000000000000a2",
        AdFormat.Banner => "00000000000000a3",
        AdFormat.Rewarded => "00000000000000a4",
        _ => "00000000000000a5",
    };

    public static AdUnitSettings Unit(AdFormat format, double fill = 1, float load = 1, double displayFailure = 0,
        double revenue = 0.01, float length = 5, float refresh = 0) => new()
    {
        UnitId = UnitOf(format),
        FillRate = fill,
        LoadSeconds = load,
        DisplayFailureRate = displayFailure,
        Revenue = revenue,
        LengthSeconds = length,
        RefreshSeconds = refresh,
    };

    /// <param name="units">Changes the unit settings of some formats; the others keep <see cref="Unit"/>'s.</param>
    public static ServiceSettings Create(Func<AdFormat, AdUnitSettings?>? units = null, bool reachable = true,
        string remoteFolder = "remote", int seed = 7, PurchaseSettings? purchases = null)
    {
        // A missing callback and a callback that returns null both end in the default unit. A
        // returned object replaces the default whole, with no merging, so it is easiest made with
        // Unit: f => f == AdFormat.Banner ? Unit(f, fill: 0) : null changes the banner alone.
        AdUnitSettings For(AdFormat format) => units?.Invoke(format) ?? Unit(format);
        return new ServiceSettings
        {
            Ads = new AdNetworkSettings
            {
                ServiceKey = ServiceKey,
                PlatformName = "test-platform",
                NetworkName = "Test network",
                CountryCode = "NZ",
                Seed = seed,
                StartSeconds = 0.5f,
                AppOpen = For(AdFormat.AppOpen),
                Interstitial = For(AdFormat.Interstitial),
                Rewarded = For(AdFormat.Rewarded),
                Banner = For(AdFormat.Banner),
                MRec = For(AdFormat.MRec),
            },
            RemoteConfig = new RemoteConfigSettings { ContentLoadPath = remoteFolder, FetchSeconds = 0.5f },
            Attribution = new AttributionSettings { AppToken = AppToken, RevenueSource = "test_source" },
            Purchases = purchases ?? new PurchaseSettings(),
            Offline = !reachable,
        };
    }
}
