using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Engine;

/// <summary>A capsule collider standing along the object's Y axis: <see cref="Height"/> from end to end.</summary>
public sealed class CollisionCapsule : Collider
{
    public float Radius = 0.5f;
    public float Height = 2f;

    public override Bounds LocalBounds => CapsuleBounds(Radius, Height, Center);

    public override void AppendLocalTriangles(List<Vector3> corners) => AppendCapsule(Radius, Height, Center, corners);

    internal override Vector3 ShapeDimensions => new(Radius, Height, 0f);

    internal override void BuildShapes(in ShapeFrame frame, List<RigidBodyShape> shapes) =>
        shapes.Add(frame.Place(CreateShape(Radius, Height, frame.Scale)));

    internal static Bounds CapsuleBounds(float radius, float height, Vector3 center) =>
        new(center, new Vector3(radius * 2f, MathF.Max(height, radius * 2f), radius * 2f));

    internal static void AppendCapsule(float radius, float height, Vector3 center, List<Vector3> corners)
    {
        // The unit capsule is 1 m across and 2 m tall: scale across by the diameter, then stretch the middle.
        var mesh = PrimitiveMeshes.Get(PrimitiveShape.Capsule);
        float diameter = radius * 2f;
        float halfBody = MathF.Max(0f, height * 0.5f - radius);
        foreach (int index in mesh.Indices)
        {
            var p = mesh.Positions[index];
            float y = p.Y > 0 ? (p.Y - 0.5f) * diameter + halfBody : (p.Y + 0.5f) * diameter - halfBody;
            corners.Add(new Vector3(p.X * diameter, y, p.Z * diameter) + center);
        }
    }

    /// <summary>The radius and the length of the straight middle of a capsule under a scale.</summary>
    internal static (float Radius, float BodyLength) ScaledSize(float radius, float height, Vector3 scale)
    {
        float r = MathF.Max(MathF.Abs(radius) * MathF.Max(scale.X, scale.Z), ShapeFrame.MinimumSize);
        float h = MathF.Abs(height) * scale.Y;
        return (r, MathF.Max(0f, h - 2f * r));
    }

    static CapsuleShape CreateShape(float radius, float height, Vector3 scale)
    {
        var (r, length) = ScaledSize(radius, height, scale);
        return new CapsuleShape(r, length);
    }
}
