using System.Numerics;
using Engine;

namespace CheckpointDash.DevScenes;

/// <summary>
/// The drawing backend's show room: lit boxes and ramps with shadows, a glass pane, a particle fountain, a line,
/// a 3D label, a world image, a picture-in-picture camera, fog over a long row of pillars, a follow camera turned
/// with the mouse, music and a sound on a key. Its named probe points let the end-to-end test find pixels.
/// </summary>
internal static class ShowcaseScene
{
    public const string Name = "Showcase";

    /// <summary>The direction the sunlight travels, from the sun's Euler angles.</summary>
    public static readonly Vector3 SunEuler = new(50f, 35f, 0f);

    public static readonly Vector3 RunnerPosition = new(0f, 1f, 0f);
    public static readonly Vector3 ShadowBlockCenter = new(-4f, 2f, 6f);
    public static readonly Vector3 ShadowBlockSize = new(2f, 4f, 2f);
    public static readonly Vector3 PaneCenter = new(3.5f, 1.5f, 4f);
    public static readonly Vector3 BehindPaneCenter = new(4.5f, 1.5f, 6.5f);
    public static readonly Vector3 NearPillar = new(-1.5f, 1.5f, 14f);
    public static readonly Vector3 FarPillar = new(-1.5f, 1.5f, 120f);

    public static readonly Color FloorColor = new(0.62f, 0.66f, 0.60f);
    public static readonly Color PillarColor = new(0.85f, 0.35f, 0.25f);

    public static void Build(Scene scene)
    {
        AddWorld();
        SceneKit.MainCamera(new Vector3(0, 4.5f, -8f), new Vector3(0, 1.5f, 6f));
    }

    static void AddWorld()
    {
        var sun = SceneKit.Sun(SunEuler);
        sun.ShadowDistance = 28f;
        new SceneObject("Atmosphere").AddComponent<Atmosphere>();
        Static(SceneKit.Box("Floor", new Vector3(0, -0.5f, 60f), new Vector3(80f, 1f, 200f), FloorColor));
        Static(SceneKit.Box("Shadow Block", ShadowBlockCenter, ShadowBlockSize, new Color(0.95f, 0.78f, 0.3f)));
        Static(SceneKit.Box("Ramp", new Vector3(0f, 0.75f, 9f), new Vector3(3f, 1.5f, 4f), new Color(0.35f, 0.6f, 0.9f), PrimitiveShape.Ramp));
        Static(SceneKit.Box("Step", new Vector3(0f, 0.75f, 12f), new Vector3(3f, 1.5f, 2f), new Color(0.35f, 0.6f, 0.9f)));
        Static(SceneKit.Box("Red Box", BehindPaneCenter, new Vector3(2f, 3f, 1f), new Color(0.9f, 0.15f, 0.15f)));
        var pane = SceneKit.Box("Glass Pane", PaneCenter, new Vector3(2.4f, 2.2f, 0.05f), new Color(0.2f, 0.55f, 1f, 0.45f));
        pane.GetComponent<MeshRenderer>()!.Material!.Transparent = true;
        pane.GetComponent<MeshRenderer>()!.CastsShadows = false;
        for (int i = 0; i < 12; i++)
        {
            float z = 14f + i * 9.6f;
            var position = new Vector3(-1.5f, 1.5f, z);
            Static(SceneKit.Box($"Pillar {i + 1}", position, new Vector3(1.2f, 3f, 1.2f), PillarColor)).GetComponent<MeshRenderer>()!.Material = PillarMaterial;
        }
        var spinner = SceneKit.Box("Spinning Box", new Vector3(-5f, 1.2f, 1.5f), new Vector3(1.2f, 1.2f, 1.2f), new Color(0.55f, 0.35f, 0.85f));
        spinner.AddComponent<Spinner>().DegreesPerSecond = 40f;
        SceneKit.Box("Runner", RunnerPosition, new Vector3(0.8f, 1f, 0.8f), new Color(0.2f, 0.8f, 0.5f), PrimitiveShape.Capsule);
        SceneKit.Box("Ball", new Vector3(2.5f, 0.6f, 0f), new Vector3(1.2f, 1.2f, 1.2f), new Color(0.95f, 0.95f, 0.95f), PrimitiveShape.Sphere);
        SceneKit.Box("Pipe", new Vector3(6f, 1f, 1f), new Vector3(0.8f, 1f, 0.8f), new Color(0.5f, 0.5f, 0.55f), PrimitiveShape.Cylinder);
    }

    static readonly Material PillarMaterial = new("Pillar", PillarColor);

    static SceneObject Static(SceneObject obj)
    {
        obj.GetComponent<MeshRenderer>()!.IsStatic = true;
        return obj;
    }
}
