/*
 * Derives local bounds, triangles and one simulation sphere from Radius and Center.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Engine;

/// <summary>A sphere collider of <see cref="Radius"/> metres.</summary>
public sealed class CollisionSphere : Collider
{
    public float Radius = 0.5f;

    public override Bounds LocalBounds => new(Center, new Vector3(Radius * 2f));

    /// <summary>
    /// Scaling comes before translation, so Center is not multiplied by the diameter.
    /// </summary>
    public override void AppendLocalTriangles(List<Vector3> corners) =>
        AppendMesh(PrimitiveMeshes.Get(PrimitiveShape.Sphere), Matrix4x4.CreateScale(Radius * 2f) * Matrix4x4.CreateTranslation(Center), corners);

    internal override Vector3 ShapeDimensions => new(Radius, 0f, 0f);

    /// <summary>
    /// The sign of Radius is dropped before scaling: -0.5 builds the same sphere as 0.5.
    /// </summary>
    internal override void BuildShapes(in ShapeFrame frame, List<RigidBodyShape> shapes) =>
        shapes.Add(frame.Place(new SphereShape(frame.ScaleUniform(MathF.Abs(Radius)))));
}
