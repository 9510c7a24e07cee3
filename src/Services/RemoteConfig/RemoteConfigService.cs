using System.Globalization;
using System.Text.Json;
using Engine;

namespace Services.RemoteConfig;

/// <summary>
/// The remote-configuration stand-in. A fetch reads remote-config.json from the content load path (a folder, or a
/// content server over HTTP through the content loader) after the fetch time of the settings and keeps what it read apart; activating makes the fetched values the ones answered. A value
/// answers the active text, else the registered default, else the empty text. Without a network a fetch fails.
/// </summary>
public sealed class RemoteConfigService
{
    readonly ServiceHub _hub;
    readonly Dictionary<string, string> _defaults = new(StringComparer.Ordinal);
    Dictionary<string, string> _active = new(StringComparer.Ordinal);
    Dictionary<string, string>? _fetched;

    internal RemoteConfigService(ServiceHub hub) => _hub = hub;

    public FetchStatus LastFetchStatus { get; private set; } = FetchStatus.NoFetchYet;

    /// <summary>When the last successful fetch ended (UTC); the minimum date before one.</summary>
    public DateTime LastFetchTime { get; private set; } = DateTime.MinValue;

    /// <summary>Why the last fetch failed; empty after a success.</summary>
    public string LastFailureReason { get; private set; } = "";

    /// <summary>The folder remote-config.json is read from.</summary>
    public string LoadPath => _hub.Settings.Resolve(_hub.Settings.RemoteConfig.ContentLoadPath);

    /// <summary>The keys of the active configuration.</summary>
    public IReadOnlyCollection<string> Keys => _active.Keys;

    /// <summary>Replaces the defaults; booleans and numbers are kept as their invariant text.</summary>
    public ServiceOperation SetDefaults(IReadOnlyDictionary<string, object> defaults)
    {
        _defaults.Clear();
        foreach (var (key, value) in defaults) _defaults[key] = DefaultText(value);
        var operation = new ServiceOperation(_hub.Callbacks);
        _hub.Callbacks.Post(operation.Succeed);
        return operation;
    }

    static string DefaultText(object value) => value switch
    {
        bool b => b ? "true" : "false",
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };

    public ServiceOperation Fetch()
    {
        var operation = new ServiceOperation(_hub.Callbacks);
        _hub.Callbacks.Schedule(_hub.Settings.RemoteConfig.ClampedFetchSeconds, () => FinishFetch(operation));
        return operation;
    }

    void FinishFetch(ServiceOperation operation)
    {
        var loadPath = _hub.Settings.RemoteConfig.ContentLoadPath;
        if (_hub.NetworkReachable && loadPath.Contains("://", StringComparison.Ordinal))
        {
            if (ContentLoadPath.Parse(loadPath, _hub.Settings.Folder, out var problem) is { } server) FetchFromServer(server, operation);
            else
            {
                Log.Error($"The remote configuration cannot be fetched: {problem}.");
                Failed(operation, problem!);
            }
            return;
        }
        if (TryRead(out var values, out var reason)) Fetched(operation, values);
        else Failed(operation, reason);
    }

    void FetchFromServer(ContentLoadPath server, ServiceOperation operation)
    {
        var handle = ContentLoader.Load<string>(server, RemoteConfigFile.FileName);
        handle.GetAwaiter().OnCompleted(() =>
        {
            var text = handle.Result;
            var error = handle.OperationException?.Message;
            ContentLoader.Release(handle);
            string reason;
            if (text == null) reason = $"The remote configuration could not be fetched from {server}: {error}";
            else
            {
                try
                {
                    Fetched(operation, RemoteConfigFile.Parse(text));
                    return;
                }
                catch (JsonException e)
                {
                    reason = $"The remote configuration from {server} could not be read: {e.Message}";
                }
            }
            Log.Error(reason);
            Failed(operation, reason);
        });
    }

    void Fetched(ServiceOperation operation, Dictionary<string, string> values)
    {
        _fetched = values;
        LastFetchStatus = FetchStatus.Success;
        LastFailureReason = "";
        LastFetchTime = DateTime.UtcNow;
        operation.Succeed();
    }

    void Failed(ServiceOperation operation, string reason)
    {
        LastFetchStatus = FetchStatus.Failure;
        LastFailureReason = reason;
        operation.Fail(reason);
    }

    bool TryRead(out Dictionary<string, string> values, out string reason)
    {
        values = null!;
        reason = "";
        if (!_hub.NetworkReachable)
        {
            reason = "The network is not reachable.";
            return false;
        }
        var path = Path.Combine(LoadPath, RemoteConfigFile.FileName);
        if (!RemoteDocument.TryReadText(path, out var text, out var error))
        {
            reason = $"The remote configuration is refused: {error}.";
            Log.Error(reason);
            return false;
        }
        try
        {
            values = RemoteConfigFile.Parse(text);
            return true;
        }
        catch (JsonException e)
        {
            reason = $"The remote configuration '{path}' could not be read: {e.Message}";
            Log.Error(reason);
            return false;
        }
    }

    /// <summary>Makes the last fetched values the active ones; succeeds also when nothing new was fetched.</summary>
    public ServiceOperation Activate()
    {
        var operation = new ServiceOperation(_hub.Callbacks);
        _hub.Callbacks.Post(() =>
        {
            if (_fetched != null) _active = _fetched;
            _fetched = null;
            operation.Succeed();
        });
        return operation;
    }

    public RemoteValue GetValue(string key)
    {
        if (_active.TryGetValue(key, out var text)) return new RemoteValue(text, RemoteValueSource.Remote);
        if (_defaults.TryGetValue(key, out text)) return new RemoteValue(text, RemoteValueSource.Default);
        return new RemoteValue("", RemoteValueSource.Static);
    }
}
