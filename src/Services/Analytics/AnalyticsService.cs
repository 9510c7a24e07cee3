using Engine;

namespace Services.Analytics;

/// <summary>The analytics stand-in: every event is recorded in the service log with its parameters in order.</summary>
public sealed class AnalyticsService
{
    /// <summary>The service's predefined event for a user's session start.</summary>
    public const string LoginEvent = "login";

    public const string RecordKind = "event";

    readonly ServiceLog _log;

    internal AnalyticsService(ServiceLog log) => _log = log;

    public void LogEvent(string name, params ReadOnlySpan<AnalyticsParameter> parameters)
    {
        if (string.IsNullOrWhiteSpace(name))
        {
            Log.Error("An analytics event without a name was not logged.");
            return;
        }
        foreach (var parameter in parameters)
        {
            if (!string.IsNullOrWhiteSpace(parameter.Name)) continue;
            Log.Error($"The analytics event '{name}' has a parameter without a name; the event was not logged.");
            return;
        }
        _log.Write(RecordKind, name, parameters);
    }
}
