/*
 * Derives local bounds, triangles and one simulation box from Size and Center, with
 * ShapeDimensions exposing Size so that a resize changes the shape key.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Engine;

/// <summary>A box collider of <see cref="Size"/> metres.</summary>
public sealed class CollisionBox : Collider
{
    public Vector3 Size = Vector3.One;

    public override Bounds LocalBounds => new(Center, Size);

    public override void AppendLocalTriangles(List<Vector3> corners) =>
        AppendMesh(PrimitiveMeshes.Get(PrimitiveShape.Box), Matrix4x4.CreateScale(Size) * Matrix4x4.CreateTranslation(Center), corners);

    internal override Vector3 ShapeDimensions => Size;

    /// <summary>
    /// The minimum applies per axis after scaling, so a flat Size of (4, 0, 4) still gets a
    /// thickness.
    /// </summary>
    internal override void BuildShapes(in ShapeFrame frame, List<RigidBodyShape> shapes) =>
        shapes.Add(frame.Place(new BoxShape(Vector3.Max(Vector3.Abs(Size) * frame.Scale, new Vector3(ShapeFrame.MinimumSize)))));
}
