using Jitter2.Collision.Shapes;

namespace Engine;

/// <summary>A collider made of a mesh's triangles exactly; for static level geometry.</summary>
public sealed class CollisionMesh : MeshShapedCollider
{
    internal override void BuildShapes(in ShapeFrame frame, List<RigidBodyShape> shapes)
    {
        var vertices = PlacedVertices(frame);
        if (vertices == null) return;
        var mesh = new TriangleMesh(vertices, Mesh!.Indices.ToArray(), ignoreDegenerated: true);
        for (int i = 0; i < mesh.Indices.Length; i++) shapes.Add(new MeshTriangle(mesh, i));
    }
}
