using System.Numerics;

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
}
