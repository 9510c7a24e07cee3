using System.Diagnostics;
using System.Text.Json;

namespace Engine;

/// <summary>Per-frame timings and allocations of a run, summarised as medians and 99th percentiles.</summary>
public sealed class FrameStats
{
    // Room for a minute at 60 frames per second before the lists first grow, so short runs never allocate for them.
    const int InitialFrames = 4096;
    readonly List<double> _simMs = new(InitialFrames);
    readonly List<double> _drawMs = new(InitialFrames);
    readonly List<double> _allocBytes = new(InitialFrames);

    public int Frames => _simMs.Count;
    public double LoadMs { get; set; }

    public void Record(double simMs, double drawMs, long allocatedBytes)
    {
        _simMs.Add(simMs);
        _drawMs.Add(drawMs);
        _allocBytes.Add(allocatedBytes);
    }

    /// <summary>The frames that count as steady state: all but the first tenth (at most 60) of the run.</summary>
    static IEnumerable<double> Steady(List<double> values)
    {
        int skip = Math.Min(60, values.Count / 10);
        return values.Skip(skip);
    }

    public static double Percentile(IEnumerable<double> values, double fraction)
    {
        var sorted = values.OrderBy(v => v).ToArray();
        if (sorted.Length == 0) return 0;
        double rank = fraction * (sorted.Length - 1);
        int low = (int)Math.Floor(rank), high = (int)Math.Ceiling(rank);
        return sorted[low] + (sorted[high] - sorted[low]) * (rank - low);
    }

    public double SimMedian => Percentile(Steady(_simMs), 0.5);
    public double DrawMedian => Percentile(Steady(_drawMs), 0.5);
    public double AllocMedian => Percentile(Steady(_allocBytes), 0.5);

    public string ToJson(LogBook logs)
    {
        object Summary(List<double> values) => new
        {
            median = Math.Round(Percentile(Steady(values), 0.5), 4),
            p99 = Math.Round(Percentile(Steady(values), 0.99), 4),
        };
        using var process = Process.GetCurrentProcess();
        var stats = new Dictionary<string, object>
        {
            ["frames"] = Frames,
            ["load_ms"] = Math.Round(LoadMs, 3),
            ["sim_ms"] = Summary(_simMs),
            ["draw_ms"] = Summary(_drawMs),
            ["alloc_bytes_per_frame"] = Summary(_allocBytes),
            ["peak_working_set_mb"] = Math.Round(process.PeakWorkingSet64 / (1024.0 * 1024.0), 1),
            ["errors"] = logs.Errors,
            ["warnings"] = logs.Warnings,
        };
        return JsonSerializer.Serialize(stats, new JsonSerializerOptions { WriteIndented = true });
    }
}
