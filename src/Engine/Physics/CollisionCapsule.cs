using System.Numerics;

namespace Engine;

/// <summary>A capsule collider standing along the object's Y axis: <see cref="Height"/> from end to end.</summary>
public sealed class CollisionCapsule : Collider
{
    public float Radius = 0.5f;
    public float Height = 2f;

    public override Bounds LocalBounds => new(Center, new Vector3(Radius * 2f, MathF.Max(Height, Radius * 2f), Radius * 2f));

    public override void AppendLocalTriangles(List<Vector3> corners)
    {
        // The unit capsule is 1 m across and 2 m tall: scale across by the diameter, then stretch the middle.
        var mesh = PrimitiveMeshes.Get(PrimitiveShape.Capsule);
        float diameter = Radius * 2f;
        float halfBody = MathF.Max(0f, Height * 0.5f - Radius);
        foreach (int index in mesh.Indices)
        {
            var p = mesh.Positions[index];
            float y = p.Y > 0 ? (p.Y - 0.5f) * diameter + halfBody : (p.Y + 0.5f) * diameter - halfBody;
            corners.Add(new Vector3(p.X * diameter, y, p.Z * diameter) + Center);
        }
    }
}
