using System.Numerics;
using Engine;

namespace Engine.Tests.Physics;

/// <summary>Builds colliders and bodies for physics tests, configured before they become active.</summary>
internal static class PhysicsFixtures
{
    /// <summary>One frame per physics step, so a test counts steps by frames.</summary>
    public const float StepFrame = 0.02f;

    public static HeadlessHost Start(Action<Scene> build)
    {
        var host = TestScenes.Start(build);
        host.FrameTime = StepFrame;
        return host;
    }

    public static T Add<T>(string name, Vector3 position, Action<T>? configure = null, Quaternion? rotation = null,
        Vector3? scale = null, int layer = PhysicsLayers.Default) where T : Component, new()
    {
        var obj = new SceneObject(name);
        obj.SetActive(false);
        obj.Layer = layer;
        obj.Transform.Position = position;
        obj.Transform.Rotation = rotation ?? Quaternion.Identity;
        obj.Transform.LocalScale = scale ?? Vector3.One;
        var component = obj.AddComponent<T>();
        configure?.Invoke(component);
        obj.SetActive(true);
        return component;
    }

    public static CollisionBox Box(string name, Vector3 position, Vector3 size, Quaternion? rotation = null, bool trigger = false,
        int layer = PhysicsLayers.Default) =>
        Add<CollisionBox>(name, position, b => { b.Size = size; b.IsTrigger = trigger; }, rotation, layer: layer);

    public static CollisionSphere Sphere(string name, Vector3 position, float radius, bool trigger = false, int layer = PhysicsLayers.Default) =>
        Add<CollisionSphere>(name, position, s => { s.Radius = radius; s.IsTrigger = trigger; }, layer: layer);

    /// <summary>The floor's top is at y = 0.</summary>
    public static CollisionBox Floor() => Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(60, 1, 60));

    /// <summary>A character capsule 2 m tall and 1 m across whose object stands at its feet.</summary>
    public static CharacterCapsule Capsule(string name, Vector3 feet) =>
        Add<CharacterCapsule>(name, feet, c => c.Center = new Vector3(0, 1, 0));

    /// <summary>A convex ramp rising toward +Z from its foot at (0, 0, footZ).</summary>
    public static CollisionConvexMesh Ramp(string name, float footZ, float length, float slopeDegrees)
    {
        float height = length * MathF.Tan(slopeDegrees * MathX.Deg2Rad);
        return Add<CollisionConvexMesh>(name, new Vector3(0, height / 2, footZ + length / 2),
            m => m.Mesh = PrimitiveMeshes.Get(PrimitiveShape.Ramp), scale: new Vector3(8, height, length));
    }

    public static Quaternion Yaw(float degrees) => MathX.Euler(new Vector3(0, degrees, 0));
}

/// <summary>Writes every trigger and contact callback it receives as "own:kind:other".</summary>
public sealed class VolumeJournal : Behaviour
{
    public List<string> Entries = new();

    protected override void OnVolumeEnter(Component other) => Entries.Add($"{Name}:enter:{other.Name}");
    protected override void OnVolumeStay(Component other) => Entries.Add($"{Name}:stay:{other.Name}");
    protected override void OnVolumeLeave(Component other) => Entries.Add($"{Name}:leave:{other.Name}");
    protected override void OnContactEnter(Component other) => Entries.Add($"{Name}:contact:{other.Name}");

    public int Count(string kind, string other) => Entries.Count(e => e == $"{Name}:{kind}:{other}");
}
