/*
 * Times mesh building, path queries and whole host steps on one course that Setup creates and
 * Cleanup disposes.
 */
using BenchmarkDotNet.Attributes;
using Engine;

namespace Navigation.Bench;

/// <summary>Building the NavStress mesh, finding paths on it, and one frame of its 20 agents.</summary>
[MemoryDiagnoser]
public class NavigationBenchmarks
{
    NavStressCourse _course = null!;
    readonly NavPath _path = new();
    int _next;

    [GlobalSetup]
    public void Setup() => _course = new NavStressCourse();

    [GlobalCleanup]
    public void Cleanup() => _course.Dispose();

    [Benchmark]
    public void BuildMesh()
    {
        _course.Host.Runtime.MakeCurrent();
        _course.Surface.Build();
    }

    [Benchmark]
    public bool FindPath()
    {
        // The mask walks the pairs in a ring, 255 being followed by 0, and stays in range even
        // once the counter overflows to negative.
        var (from, to) = _course.Pairs[_next++ & 255];
        return _course.Navigation.FindPath(from, to, _path);
    }

    [Benchmark]
    public void AgentsFrame() => _course.Host.Step();
}
