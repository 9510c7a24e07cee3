/*
 * Turns advert revenue into records of the shared service log, but only after one successful
 * Start. Start checks the token's form, then compares it with the settings, and only then changes
 * any state, so a refused call can be tried again. TrackAdRevenue depends on that started state
 * and on the log level kept with it.
 */
using System.Text.RegularExpressions;
using Engine;
using Services.Analytics;

namespace Services.Attribution;

/// <summary>
/// The install-attribution stand-in: it starts with the app's token and records each advert revenue in the service
/// log. Revenue tracked before the start is dropped, as the real service has nowhere to send it.
/// </summary>
public sealed partial class AttributionService
{
    public const string StartKind = "attribution_start";
    public const string RevenueKind = "ad_revenue";

    readonly ServiceLog _log;
    readonly AttributionSettings _settings;
    AttributionLogLevel _logLevel;

    internal AttributionService(ServiceLog log, AttributionSettings settings)
    {
        _log = log;
        _settings = settings;
    }

    public bool IsStarted { get; private set; }
    public AttributionEnvironment Environment { get; private set; }

    [GeneratedRegex("^[a-z0-9]{12}$")]
    private static partial Regex TokenFormat();

    public void Start(AttributionConfig config)
    {
        if (IsStarted)
        {
            Log.Warning("The attribution service is already started.");
            return;
        }
        // A malformed token such as "ABC" stops here; a well-formed one of another app passes and
        // is refused by the comparison below.
        if (!TokenFormat().IsMatch(config.AppToken))
        {
            Log.Error("The attribution app token must be 12 lowercase letters and digits; the attribution service did not start.");
            return;
        }
        if (config.AppToken != _settings.AppToken)
        {
            Log.Error("The attribution app token is not this app's; the attribution service did not start.");
            return;
        }
        IsStarted = true;
        // Must be set before the write below, because EnvironmentName reads it.
        Environment = config.Environment;
        _logLevel = config.LogLevel;
        _log.Write(StartKind, EnvironmentName, []);
    }

    string EnvironmentName => Environment == AttributionEnvironment.Production ? "production" : "sandbox";

    public void TrackAdRevenue(AdRevenue revenue)
    {
        if (!IsStarted)
        {
            Log.Warning($"Advert revenue from '{revenue.Source}' was dropped: the attribution service is not started.");
            return;
        }
        // Revenue is a double, so its parameter is of kind Real; the other four are Text and are
        // passed even when empty.
        _log.Write(RevenueKind, revenue.Source,
        [
            new AnalyticsParameter("revenue", revenue.Revenue),
            new AnalyticsParameter("currency", revenue.Currency),
            new AnalyticsParameter("network", revenue.Network),
            new AnalyticsParameter("unit", revenue.Unit),
            new AnalyticsParameter("placement", revenue.Placement),
        ]);
        // The record above is written at every level; the default, Info, adds no line here.
        if (_logLevel == AttributionLogLevel.Verbose)
            Log.Info($"Attribution: {revenue.Revenue} {revenue.Currency} of advert revenue from {revenue.Network}, unit {revenue.Unit}.");
    }
}
