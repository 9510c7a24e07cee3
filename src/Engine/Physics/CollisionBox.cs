using System.Numerics;

namespace Engine;

/// <summary>A box collider of <see cref="Size"/> metres.</summary>
public sealed class CollisionBox : Collider
{
    public Vector3 Size = Vector3.One;

    public override Bounds LocalBounds => new(Center, Size);

    public override void AppendLocalTriangles(List<Vector3> corners) =>
        AppendMesh(PrimitiveMeshes.Get(PrimitiveShape.Box), Matrix4x4.CreateScale(Size) * Matrix4x4.CreateTranslation(Center), corners);
}
