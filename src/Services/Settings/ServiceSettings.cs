using System.Text.Json;
using System.Text.Json.Serialization;
using Engine;
using Services.Ads;

namespace Services;

/// <summary>
/// The settings file of the outside services (content/services.json): the product's identifiers (advert units, service
/// key, attribution app token, content load path, store page) and the knobs of the local stand-ins (fill rate, latency,
/// failures, revenue, network reachability), so that every path of a service can be forced from a file.
/// </summary>
public sealed class ServiceSettings
{
    public const string FileName = "services.json";

    static readonly JsonSerializerOptions Options = new()
    {
        RespectNullableAnnotations = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new FiniteFloatConverter(), new FiniteDoubleConverter() },
    };

    public AdNetworkSettings Ads { get; init; } = new();
    public RemoteConfigSettings RemoteConfig { get; init; } = new();
    public AttributionSettings Attribution { get; init; } = new();
    public PurchaseSettings Purchases { get; init; } = new();

    /// <summary>True switches the device's network off when the services start: remote fetches and advert loads fail.</summary>
    public bool Offline { get; init; }

    /// <summary>The address of the game's own store listing.</summary>
    public string StorePage { get; init; } = "";

    /// <summary>The folder the file was read from; relative paths in it resolve against this folder.</summary>
    [JsonIgnore]
    public string Folder { get; private set; } = ContentFolder.Default.Root;

    /// <summary>Reads the settings file of the bundled content folder.</summary>
    public static ServiceSettings LoadBundled() => Load(ContentFolder.FileOf(FileName));

    /// <summary>
    /// Reads a settings file field by field: a field that cannot be read is logged and keeps its default, the rest is
    /// kept. A missing file or one that is not a JSON object is logged and gives settings with no identifiers. A
    /// content load path outside the file's folder is refused for the default one.
    /// </summary>
    public static ServiceSettings Load(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        ServiceSettings? settings = null;
        try
        {
            settings = TolerantJson.Read<ServiceSettings>(File.ReadAllText(path), Options, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Error($"The service settings '{path}' could not be read ({e.Message}); the services run without identifiers.");
        }
        settings ??= new ServiceSettings();
        settings.Folder = folder;
        settings.KeepLoadPathInside(path);
        settings.WarnAboutRanges(path);
        return settings;
    }

    void KeepLoadPathInside(string path)
    {
        var loadPath = RemoteConfig.ContentLoadPath;
        if (SafePath.LoadPath(Folder, loadPath) != null) return;
        Log.Error($"{path}: the content load path '{loadPath}' is neither an http(s) address nor a folder inside '{Folder}'; '{RemoteConfigSettings.DefaultContentLoadPath}' is used.");
        RemoteConfig.ContentLoadPath = RemoteConfigSettings.DefaultContentLoadPath;
    }

    /// <summary>A path from this file made absolute: relative paths are taken from the file's folder.</summary>
    public string Resolve(string path) => Path.GetFullPath(Path.Combine(Folder, path));

    void WarnAboutRanges(string path)
    {
        foreach (var format in Enum.GetValues<AdFormat>())
        {
            var unit = Ads.For(format);
            if (unit.FillRate is < 0 or > 1 || unit.DisplayFailureRate is < 0 or > 1)
                Log.Warning($"{path}: the {format} rates must lie between 0 and 1; they are clamped.");
            if (!ServiceTimes.InRange(unit.LoadSeconds, ServiceTimes.MaxWaitSeconds) || !ServiceTimes.InRange(unit.LengthSeconds, ServiceTimes.MaxAdvertSeconds) ||
                !ServiceTimes.InRange(unit.RefreshSeconds, ServiceTimes.MaxRefreshSeconds))
                Log.Warning($"{path}: the {format} times must lie between 0 and {ServiceTimes.MaxWaitSeconds} s (load), {ServiceTimes.MaxAdvertSeconds} s (length) and {ServiceTimes.MaxRefreshSeconds} s (refresh); they are clamped.");
        }
        if (Purchases.HasNegativeRate) Log.Warning($"{path}: the purchase rates must not be negative; a negative one counts as 0.");
        if (!ServiceTimes.InRange(Ads.StartSeconds, ServiceTimes.MaxWaitSeconds) || !ServiceTimes.InRange(RemoteConfig.FetchSeconds, ServiceTimes.MaxWaitSeconds))
            Log.Warning($"{path}: the start and fetch times must lie between 0 and {ServiceTimes.MaxWaitSeconds} s; they are clamped.");
    }
}
