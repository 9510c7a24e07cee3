using System.Numerics;
using Engine;

namespace CheckpointDash.DevScenes;

/// <summary>2,000 objects each with a behaviour doing a little work every frame: the engine core's load test.</summary>
internal static class CoreStressScene
{
    public const int ObjectCount = 2000;

    public static void Build(Scene scene)
    {
        SceneKit.MainCamera(new Vector3(0, 40, -60), Vector3.Zero);
        SceneKit.Sun(new Vector3(50, 30, 0));
        const int side = 45;
        for (int i = 0; i < ObjectCount; i++)
        {
            var obj = new SceneObject($"Stress {i}");
            obj.Transform.LocalPosition = new Vector3((i % side - side / 2) * 1.5f, 0, (i / side - side / 2) * 1.5f);
            var spinner = obj.AddComponent<Spinner>();
            spinner.DegreesPerSecond = 30f + i % 60;
            spinner.BobHeight = 0.25f;
            spinner.BobSpeed = 1f + i % 7 * 0.3f;
        }
    }
}
