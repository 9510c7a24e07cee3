using System.Numerics;

namespace Engine;

/// <summary>
/// A solid or trigger shape on a scene object, offset by <see cref="Center"/> in the object's local space.
/// Its geometry is also what navigation builds walkable surfaces from.
/// </summary>
public abstract class Collider : Component
{
    public Vector3 Center;
    public bool IsTrigger;

    /// <summary>Appends the shape's triangles in the object's local space (centre offset applied).</summary>
    public abstract void AppendLocalTriangles(List<Vector3> corners);

    /// <summary>Appends the shape's triangles in world space, three corners each.</summary>
    public void AppendWorldTriangles(List<Vector3> corners)
    {
        int start = corners.Count;
        AppendLocalTriangles(corners);
        var world = Transform.WorldMatrix;
        for (int i = start; i < corners.Count; i++) corners[i] = Vector3.Transform(corners[i], world);
    }

    /// <summary>The shape's box in its object's local space.</summary>
    public abstract Bounds LocalBounds { get; }

    /// <summary>The world-space box around the shape.</summary>
    public Bounds Bounds => LocalBounds.Transformed(Transform.WorldMatrix);

    protected static void AppendMesh(MeshData mesh, Matrix4x4 local, List<Vector3> corners)
    {
        var indices = mesh.Indices;
        for (int i = 0; i < indices.Count; i++) corners.Add(Vector3.Transform(mesh.Positions[indices[i]], local));
    }
}
