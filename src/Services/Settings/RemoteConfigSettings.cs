namespace Services;

/// <summary>Where the remote configuration is fetched from and how long a fetch takes.</summary>
public sealed class RemoteConfigSettings
{
    public const string DefaultContentLoadPath = "remote";

    /// <summary>
    /// The content load path: an http(s) URL, or a folder relative to the settings file's folder or absolute. A
    /// settings file may only name a folder inside its own (the content root); another is refused when it is read.
    /// </summary>
    public string ContentLoadPath { get; set; } = DefaultContentLoadPath;

    /// <summary>Real seconds a fetch takes.</summary>
    public float FetchSeconds { get; init; } = 0.5f;

    internal float ClampedFetchSeconds => ServiceTimes.Clamp(FetchSeconds, ServiceTimes.MaxWaitSeconds);
}
