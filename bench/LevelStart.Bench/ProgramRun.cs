/*
 * Launches the built program as a child process and turns the JSON statistics it leaves behind
 * into a Figures record. RepositoryRoot and ReleaseProgram locate the executable, Start runs it in
 * a throwaway folder, and Read parses the result. No state is kept between calls, so callers
 * repeat Start and do their own averaging.
 */
using System.Diagnostics;
using System.Text.Json;

namespace LevelStart.Bench;

/// <summary>One cold start of the program with <c>--stats</c>: the figures it wrote, or null (said why) when it failed.</summary>
internal static class ProgramRun
{
    /// <summary>
    /// Read fills these by position and all are doubles, so reordering them here without changing
    /// Read compiles and silently swaps figures.
    /// </summary>
    public sealed record Figures(double LoadMs, double SimMedianMs, double SimP99Ms, double DrawMedianMs, double AllocMedianBytes, double AllocP99Bytes,
        double PeakWorkingSetMb);

    /// <summary>The repository this bench runs from.</summary>
    public static string RepositoryRoot()
    {
        // Climbs from the folder of the bench's binaries until the solution file is found; without
        // one, the current directory is used.
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder != null && !File.Exists(Path.Combine(folder.FullName, "CheckpointDash.slnx"))) folder = folder.Parent;
        return folder?.FullName ?? Directory.GetCurrentDirectory();
    }

    /// <summary>The Release build of the program in the repository this bench runs from.</summary>
    public static string ReleaseProgram() =>
        Path.Combine(RepositoryRoot(), "src", "CheckpointDash", "bin", "Release", "net10.0", OperatingSystem.IsWindows() ? "CheckpointDash.exe" : "CheckpointDash");

    /// <summary>The machine's load average over the last minute, as the figures' context.</summary>
    public static string MachineLoad() => File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Split(' ')[0] : "unknown";

    public static Figures? Start(string program, IReadOnlyList<string> arguments, bool window)
    {
        // A new folder for each start holds both the program's data and its statistics, so nothing
        // saved by one run reaches the next.
        var scratch = Directory.CreateTempSubdirectory("cd-levelstart-");
        try
        {
            var statsPath = Path.Combine(scratch.FullName, "stats.json");
            var start = window ? new ProcessStartInfo("xvfb-run") : new ProcessStartInfo(program);
            // With -a xvfb-run picks a free display number, and -s hands the screen size to the
            // virtual server. The program's path must follow these options, and its own arguments
            // come after it.
            if (window)
                foreach (var arg in new[] { "-a", "-s", "-screen 0 1280x720x24", program }) start.ArgumentList.Add(arg);
            foreach (var arg in arguments) start.ArgumentList.Add(arg);
            foreach (var arg in new[] { "--data-dir", Path.Combine(scratch.FullName, "data"), "--stats", statsPath }) start.ArgumentList.Add(arg);
            start.RedirectStandardOutput = true;
            start.RedirectStandardError = true;
            using var process = Process.Start(start)!;
            // The empty handlers discard the output but keep both pipes drained; a full pipe would
            // stall the child and WaitForExit would not return.
            process.OutputDataReceived += (_, _) => { };
            process.ErrorDataReceived += (_, _) => { };
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
            process.WaitForExit();
            // Success is judged by the file alone; the exit code only appears in the message.
            if (!File.Exists(statsPath))
            {
                Console.Error.WriteLine($"The run '{string.Join(' ', arguments)}' wrote no figures (exit code {process.ExitCode}).");
                return null;
            }
            return Read(File.ReadAllText(statsPath));
        }
        finally
        {
            scratch.Delete(recursive: true);
        }
    }

    /// <summary>
    /// A missing property throws, and the exception passes through Start to the caller instead of
    /// becoming null.
    /// </summary>
    static Figures Read(string json)
    {
        using var document = JsonDocument.Parse(json);
        var root = document.RootElement;
        double Of(string name, string statistic) => root.GetProperty(name).GetProperty(statistic).GetDouble();
        return new Figures(root.GetProperty("load_ms").GetDouble(), Of("sim_ms", "median"), Of("sim_ms", "p99"), Of("draw_ms", "median"),
            Of("alloc_bytes_per_frame", "median"), Of("alloc_bytes_per_frame", "p99"), root.GetProperty("peak_working_set_mb").GetDouble());
    }
}
