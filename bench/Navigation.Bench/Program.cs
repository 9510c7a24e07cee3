/*
 * Offers two ways to measure navigation: BenchmarkDotNet by default, or a quick stopwatch pass
 * with --figures. The quick pass uses one course for all three figures, in order: mesh builds,
 * path queries on the built mesh, then frames of the host.
 */
using System.Diagnostics;
using BenchmarkDotNet.Running;
using Engine;

namespace Navigation.Bench;

/// <summary>
/// Runs the navigation benchmarks. With --figures it skips the benchmark runner and prints the three budget figures
/// (build, path query, agents' frame) measured with a stopwatch, as medians of warm runs.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Contains("--figures"))
        {
            PrintFigures();
            return 0;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }

    static void PrintFigures()
    {
        using var course = new NavStressCourse();
        var navigation = course.Navigation;
        var build = Median(20, () => course.Surface.Build());
        var path = new NavPath();
        int pair = 0, complete = 0;
        // One NavPath is reused for all queries, and the pair index runs on across calls, so the
        // 256 pairs are visited in turn.
        var query = Median(5000, () =>
        {
            var (from, to) = course.Pairs[pair++ & 255];
            navigation.FindPath(from, to, path);
            if (path.Status == NavPathStatus.Complete) complete++;
        });
        // These untimed frames move the scene past its start before frames are timed.
        course.Host.Frames(120);
        var frame = Median(1200, () => course.Host.Step());
        Console.WriteLine($"NavStress: {navigation.PolygonCount} polygons, {navigation.Links.Count} links, {navigation.Agents.Count} agents");
        Console.WriteLine($"build_ms median {build:0.00}");
        // Milliseconds times 1000 gives microseconds; 4000 complete paths print as 80%.
        Console.WriteLine($"path_query_us median {query * 1000:0.0} ({complete * 100 / 5000}% complete)");
        Console.WriteLine($"frame_ms median {frame:0.000}");
    }

    static double Median(int runs, Action action)
    {
        var times = new double[runs];
        // One untimed call first keeps first-call costs such as JIT compilation out of the
        // samples.
        action();
        for (int i = 0; i < runs; i++)
        {
            long start = Stopwatch.GetTimestamp();
            action();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Array.Sort(times);
        return times[runs / 2];
    }
}
