namespace LevelStart.Bench;

/// <summary>What the figures depend on outside the program: how busy the machine is.</summary>
internal static class Machine
{
    /// <summary>The one-minute load average, where the system tells it.</summary>
    public static string Load() => File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Split(' ')[0] : "unknown";
}
