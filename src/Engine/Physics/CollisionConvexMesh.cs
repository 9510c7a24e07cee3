using Jitter2.Collision.Shapes;

namespace Engine;

/// <summary>A convex collider around the points of a mesh (a ramp, a wedge, a rock).</summary>
public sealed class CollisionConvexMesh : MeshShapedCollider
{
    internal override void BuildShapes(in ShapeFrame frame, List<RigidBodyShape> shapes)
    {
        var vertices = PlacedVertices(frame);
        if (vertices != null) shapes.Add(new PointCloudShape(vertices) { Shift = default });
    }
}
