using System.Numerics;
using Jitter2.LinearMath;

namespace Engine;

/// <summary>A collider whose shape comes from a mesh; see <see cref="CollisionConvexMesh"/> and <see cref="CollisionMesh"/>.</summary>
public abstract class MeshShapedCollider : Collider
{
    public MeshData? Mesh;

    public override Bounds LocalBounds
    {
        get
        {
            var b = Mesh?.LocalBounds() ?? new Bounds(Vector3.Zero, Vector3.Zero);
            return b with { Center = b.Center + Center };
        }
    }

    public override void AppendLocalTriangles(List<Vector3> corners)
    {
        if (Mesh != null) AppendMesh(Mesh, Matrix4x4.CreateTranslation(Center), corners);
    }

    internal override Vector3 ShapeDimensions => Vector3.Zero;

    internal override MeshData? ShapeMesh => Mesh;

    /// <summary>The mesh's vertices in its body's space; null, with no shape to build, while there is no mesh.</summary>
    internal JVector[]? PlacedVertices(in ShapeFrame frame)
    {
        if (Mesh == null) return null;
        if (Mesh.Positions.Count == 0 || Mesh.Indices.Count < 3)
        {
            Log.Warning($"{this}: mesh '{Mesh.Name}' has no triangles; it collides with nothing.");
            return null;
        }
        var vertices = new JVector[Mesh.Positions.Count];
        for (int i = 0; i < vertices.Length; i++) vertices[i] = frame.PlacePoint(Mesh.Positions[i]);
        return vertices;
    }
}
