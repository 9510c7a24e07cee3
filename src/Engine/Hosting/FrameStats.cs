using System.Diagnostics;
using System.Text.Json;

namespace Engine;

/// <summary>
/// Per-frame timings and allocations of a run, summarised as medians and 99th percentiles. Memory stays bounded
/// however long the run: the warm-up frames are kept apart, and the steady frames after them in a fixed-size
/// uniform sample (every frame while the run is shorter than the sample).
/// </summary>
public sealed class FrameStats
{
    /// <summary>At most this many first frames are left out of the summaries as warm-up (the first tenth of a shorter run).</summary>
    public const int WarmUpFrames = 60;

    /// <summary>How many steady frames the sample holds; about two minutes at 60 frames per second.</summary>
    public const int SampleSize = 8192;

    readonly FrameSample[] _warmUp = new FrameSample[WarmUpFrames];
    readonly FrameSample[] _sample = new FrameSample[SampleSize];
    ulong _draw = 0x9E3779B97F4A7C15UL;

    public int Frames { get; private set; }
    public double LoadMs { get; set; }

    public void Record(double simMs, double drawMs, long allocatedBytes)
    {
        var frame = new FrameSample(simMs, drawMs, allocatedBytes);
        int index = Frames++;
        if (index < WarmUpFrames)
        {
            _warmUp[index] = frame;
            return;
        }
        long steady = index - WarmUpFrames;
        if (steady < SampleSize) _sample[steady] = frame;
        else if (NextDraw(steady + 1) is var slot && slot < SampleSize) _sample[slot] = frame;
    }

    /// <summary>A whole number from 0 to <paramref name="bound"/> (excluded); its own seeded sequence, so the game's draws are untouched.</summary>
    long NextDraw(long bound)
    {
        _draw ^= _draw << 13;
        _draw ^= _draw >> 7;
        _draw ^= _draw << 17;
        return (long)(_draw % (ulong)bound);
    }

    /// <summary>The frames that count as steady state: all but the first tenth (at most <see cref="WarmUpFrames"/>) of the run.</summary>
    IEnumerable<double> Steady(Func<FrameSample, double> value)
    {
        int skip = Math.Min(WarmUpFrames, Frames / 10);
        int warm = Math.Min(WarmUpFrames, Frames);
        int sampled = (int)Math.Min(SampleSize, Math.Max(0, Frames - WarmUpFrames));
        return _warmUp.Take(warm).Skip(skip).Concat(_sample.Take(sampled)).Select(value);
    }

    public static double Percentile(IEnumerable<double> values, double fraction)
    {
        var sorted = values.OrderBy(v => v).ToArray();
        if (sorted.Length == 0) return 0;
        double rank = fraction * (sorted.Length - 1);
        int low = (int)Math.Floor(rank), high = (int)Math.Ceiling(rank);
        return sorted[low] + (sorted[high] - sorted[low]) * (rank - low);
    }

    public double SimMedian => Percentile(Steady(f => f.SimMs), 0.5);
    public double DrawMedian => Percentile(Steady(f => f.DrawMs), 0.5);
    public double AllocMedian => Percentile(Steady(f => f.AllocatedBytes), 0.5);

    public string ToJson(LogBook logs)
    {
        object Summary(Func<FrameSample, double> value) => new
        {
            median = Math.Round(Percentile(Steady(value), 0.5), 4),
            p99 = Math.Round(Percentile(Steady(value), 0.99), 4),
        };
        using var process = Process.GetCurrentProcess();
        var stats = new Dictionary<string, object>
        {
            ["frames"] = Frames,
            ["load_ms"] = Math.Round(LoadMs, 3),
            ["sim_ms"] = Summary(f => f.SimMs),
            ["draw_ms"] = Summary(f => f.DrawMs),
            ["alloc_bytes_per_frame"] = Summary(f => f.AllocatedBytes),
            ["peak_working_set_mb"] = Math.Round(process.PeakWorkingSet64 / (1024.0 * 1024.0), 1),
            ["errors"] = logs.Errors,
            ["warnings"] = logs.Warnings,
        };
        return JsonSerializer.Serialize(stats, new JsonSerializerOptions { WriteIndented = true });
    }

    readonly record struct FrameSample(double SimMs, double DrawMs, double AllocatedBytes);
}
