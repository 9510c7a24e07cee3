using System.Numerics;
using Engine;

namespace Engine.Tests.Tweening;

/// <summary>A headless host on an empty scene at 60 frames per second, and small helpers for tween tests.</summary>
internal static class TweenHosts
{
    public const float Frame = 1f / 60f;

    public static HeadlessHost Start() => TestScenes.Start(_ => { });

    public static Transform Thing(string name = "Thing", Vector3 position = default)
    {
        var obj = new SceneObject(name);
        obj.Transform.LocalPosition = position;
        return obj.Transform;
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of frame time have passed.</summary>
    public static void Run(this HeadlessHost host, float seconds) => host.Frames((int)MathF.Round(seconds / host.FrameTime));

    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
