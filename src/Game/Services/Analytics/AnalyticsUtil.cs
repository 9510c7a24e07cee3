using System.Collections;
using System.Globalization;
using Engine;
using Services;
using Services.Analytics;
using Services.RemoteConfig;
using VellEngine;

namespace Game.Services;

/// <summary>
/// The game's front to the analytics and remote-configuration service, kept for the whole run. When it starts it
/// fetches the remote configuration, and keeps fetching every 2 s while a network is reachable until a fetch succeeds;
/// a new fetch waits for the one still running, so start-up fetches once. Each successful fetch is activated and
/// announced with <see cref="AnalyticsInitEvent"/>. Until then every remote value
/// answers its built-in fallback or its stored switch. It also sends the game's analytics events.
/// </summary>
public sealed partial class AnalyticsUtil : MMPersistentSingleton<AnalyticsUtil>
{
    const float RetrySeconds = 2f;
    static readonly WaitSeconds RetryWait = new(RetrySeconds);
    static readonly IReadOnlyDictionary<string, object> NoDefaults = new Dictionary<string, object>();

    [NonSerialized] bool _fetchSuccess;
    [NonSerialized] ServiceHub? _hub;
    [NonSerialized] ServiceOperation? _fetching;

    /// <summary>The last finished fetch succeeded and was activated.</summary>
    public bool FetchSuccess => _fetchSuccess;

    /// <summary>A fetched configuration is active; false until the first successful fetch, and never false again.</summary>
    public bool IsFetchComplete { get; set; }

    ServiceHub Hub => _hub ??= ServiceHub.Current;
    RemoteConfigService RemoteConfig => Hub.RemoteConfig;
    AnalyticsService Analytics => Hub.Analytics;

    protected override void OnActivated()
    {
        if (Current != this) return;
        Analytics.LogEvent(AnalyticsService.LoginEvent);
    }

    protected override void OnBegin()
    {
        if (Current != this) return;
        IsFetchComplete = false;
        StartRoutine(RetryFetchWhileReachable());
        StartRoutine(InitAnalytics());
    }

    IEnumerator InitAnalytics()
    {
        yield return RemoteConfig.SetDefaults(NoDefaults);
        yield return FetchDataAsync();
    }

    /// <summary>Starts a fetch, or hands back the one still running.</summary>
    ServiceOperation FetchDataAsync()
    {
        if (_fetching is { IsDone: false } running) return running;
        Log.Info("Fetching data...");
        var fetch = _fetching = RemoteConfig.Fetch();
        fetch.OnCompleted(FetchComplete);
        return fetch;
    }

    void FetchComplete(ServiceOperation task)
    {
        if (!task.IsDone)
        {
            Log.Error("Retrieval hasn't finished.");
            return;
        }
        var status = RemoteConfig.LastFetchStatus;
        if (status == FetchStatus.Success)
        {
            RemoteConfig.Activate().OnCompleted(_ => OnFetchActivated());
            return;
        }
        Log.Error(string.Format(CultureInfo.InvariantCulture, "{0} was unsuccessful\n{1}: {2}", nameof(FetchComplete), nameof(RemoteConfig.LastFetchStatus), status));
        _fetchSuccess = false;
    }

    void OnFetchActivated()
    {
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Remote data loaded and ready for use. Last fetch time {0:u}.", RemoteConfig.LastFetchTime));
        _fetchSuccess = true;
        IsFetchComplete = true;
        AnalyticsInitEvent.Trigger();
    }

    /// <summary>Until a fetch has succeeded: a new fetch whenever the device reports a network, then 2 s of game clock.</summary>
    IEnumerator RetryFetchWhileReachable()
    {
        while (!_fetchSuccess)
        {
            if (Hub.NetworkReachable && _fetching is not { IsDone: false })
            {
                Log.Info("Internet detected. Retrying Remote Config fetch...");
                FetchDataAsync();
                yield return null;
            }
            yield return RetryWait;
        }
    }
}
