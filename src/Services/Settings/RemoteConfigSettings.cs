namespace Services;

/// <summary>Where the remote configuration is fetched from and how long a fetch takes.</summary>
public sealed class RemoteConfigSettings
{
    /// <summary>The content load path: a folder, relative to the settings file's folder or absolute.</summary>
    public string ContentLoadPath { get; init; } = "remote";

    /// <summary>Real seconds a fetch takes.</summary>
    public float FetchSeconds { get; init; } = 0.5f;
}
