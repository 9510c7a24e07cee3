namespace Engine;

/// <summary>How a host is started.</summary>
public sealed record HostOptions
{
    public int Seed { get; init; }
    public bool DeveloperTools { get; init; }
    public string DataFolder { get; init; } = DefaultDataFolder();
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public int TargetFrameRate { get; init; } = 60;
    public string Title { get; init; } = "Checkpoint Dash";

    /// <summary>Seconds a windowed host's clock advances each frame; 0 follows the real clock. Makes pictures reproducible.</summary>
    public float FixedFrameDelta { get; init; }

    /// <summary>Whether the host keeps frame timings in <see cref="Host.Stats"/> (a bounded sample); the program asks only for <c>--stats</c>.</summary>
    public bool RecordFrameStats { get; init; } = true;

    /// <summary>Where the host's log goes from its first moment, so what its own start-up says is kept too.</summary>
    public IReadOnlyList<ILogSink> LogSinks { get; init; } = [];

    /// <summary>The per-user application-data folder of this platform.</summary>
    public static string DefaultDataFolder()
    {
        var root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);
        if (string.IsNullOrEmpty(root)) root = Path.Combine(Path.GetTempPath(), "user-data");
        return Path.Combine(root, "CheckpointDash");
    }
}
