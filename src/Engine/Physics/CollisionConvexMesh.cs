using Jitter2.Collision.Shapes;

namespace Engine;

/// <summary>A convex collider around the points of a mesh (a ramp, a wedge, a rock).</summary>
public sealed class CollisionConvexMesh : MeshShapedCollider
{
    internal override void BuildShapes(in ShapeFrame frame, List<RigidBodyShape> shapes)
    {
        var vertices = PlacedVertices(frame);
        // Meshes repeat a corner for every face that meets there; the hull needs each point once.
        if (vertices != null) shapes.Add(new PointCloudShape(vertices.Distinct().ToArray()) { Shift = default });
    }
}
