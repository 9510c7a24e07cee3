/*
 * Loads the NavStress scene on a headless host and prepares the 256 start and end points that the
 * navigation benchmarks query. Host seed and pair seed are both fixed, so runs can be compared.
 * The owner must dispose the course, which disposes the host.
 */
using System.Numerics;
using CheckpointDash.DevScenes;
using Engine;

namespace Navigation.Bench;

/// <summary>The developer scene NavStress on a headless host, with a fixed list of platform pairs to find paths between.</summary>
public sealed class NavStressCourse : IDisposable
{
    public NavStressCourse()
    {
        Host = new HeadlessHost(new HostOptions { Seed = 1, DataFolder = Path.Combine(Path.GetTempPath(), "cd-nav-bench") });
        Host.Runtime.Scenes.AddSource(DeveloperScenes.Source);
        Host.LoadFirstScene("NavStress");
        Surface = Engine.Find.Component<NavSurface>()!;
        var tops = new List<Vector3>();
        foreach (var platform in Engine.Find.Components<CollisionBox>())
            tops.Add(platform.Transform.Position + new Vector3(0, 0.5f, 0));
        var random = new RandomSource(7);
        for (int i = 0; i < Pairs.Length; i++) Pairs[i] = (tops[random.Range(0, tops.Count)], tops[random.Range(0, tops.Count)]);
    }

    public HeadlessHost Host { get; }
    public NavSurface Surface { get; }
    /// <summary>
    /// Callers wrap their index with &amp; 255, so the length must stay 256 or the mask must change
    /// with it.
    /// </summary>
    public (Vector3 From, Vector3 To)[] Pairs { get; } = new (Vector3, Vector3)[256];

    public Engine.Navigation Navigation
    {
        get
        {
            // Navigation.Current is looked up through the current runtime, so this host's runtime
            // is selected first.
            Host.Runtime.MakeCurrent();
            return Engine.Navigation.Current;
        }
    }

    public void Dispose() => Host.Dispose();
}
