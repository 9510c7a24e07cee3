using System.Numerics;
using Engine;

namespace CheckpointDash.DevScenes;

/// <summary>
/// Each curved built-in shape beside its mirror image (scaled by -1 across X) under the sun. The shapes are
/// symmetric, so a mirrored one must look like its twin: lit on the same side and casting the same shadow.
/// </summary>
internal static class MirrorsScene
{
    public const string Name = "Mirrors";
    public const float Spacing = 1.6f;
    public static readonly PrimitiveShape[] Shapes = [PrimitiveShape.Sphere, PrimitiveShape.Capsule, PrimitiveShape.Cylinder];
    public static readonly Vector3 SunEuler = new(50f, 30f, 0f);
    public static readonly Vector3 CameraPosition = new(0f, 4f, -8f);
    public static readonly Vector3 CameraLookAt = new(0f, 0.8f, 1f);
    public const float HalfHeight = 0.7f;

    /// <summary>The centre of a shape's plain copy; its mirrored twin stands <see cref="Spacing"/> to its right.</summary>
    public static Vector3 PlainCentre(int shape) => new((shape - 1) * 3.2f - Spacing / 2f, HalfHeight, 1f);

    public static Vector3 MirroredCentre(int shape) => PlainCentre(shape) + new Vector3(Spacing, 0f, 0f);

    static readonly Color Twins = new(0.92f, 0.9f, 0.88f);

    public static void Build(Scene scene)
    {
        SceneKit.MainCamera(CameraPosition, CameraLookAt);
        SceneKit.Sun(SunEuler);
        SceneKit.Box("Floor", new Vector3(0f, -0.5f, 1f), new Vector3(14f, 1f, 8f), new Color(0.55f, 0.75f, 0.45f));
        for (int i = 0; i < Shapes.Length; i++)
        {
            // The sphere is a metre tall at unit scale, the capsule and the cylinder two metres.
            var size = new Vector3(0.9f, Shapes[i] == PrimitiveShape.Sphere ? 2f * HalfHeight : HalfHeight, 0.9f);
            SceneKit.Box($"{Shapes[i]}", PlainCentre(i), size, Twins, Shapes[i]);
            SceneKit.Box($"Mirrored {Shapes[i]}", MirroredCentre(i), size with { X = -size.X }, Twins, Shapes[i]);
        }
    }
}
