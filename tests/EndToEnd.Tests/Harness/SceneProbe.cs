using System.Numerics;
using CheckpointDash.DevScenes;
using Engine;

namespace EndToEnd.Tests.Harness;

/// <summary>
/// A developer scene built on the headless host, to find where its points land in the real program's
/// 1280×720 picture: the same scene seen by the same main camera.
/// </summary>
public sealed class SceneProbe : IDisposable
{
    SceneProbe(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }

    public static SceneProbe Start(string scene)
    {
        var host = new HeadlessHost(new HostOptions { DataFolder = Path.Combine(Path.GetTempPath(), "cd-e2e", Guid.NewGuid().ToString("N")) });
        host.Runtime.Scenes.AddSource(DeveloperScenes.Source);
        host.LoadFirstScene(scene);
        return new SceneProbe(host);
    }

    /// <summary>The pixel, counted from the picture's top-left, where the main camera sees a world point.</summary>
    public (int X, int Y) Pixel(Vector3 world)
    {
        var screen = Camera.Main!.WorldToScreenPoint(world);
        return ((int)MathF.Round(screen.X), (int)MathF.Round(720f - screen.Y));
    }

    public void Dispose() => Host.Dispose();
}
