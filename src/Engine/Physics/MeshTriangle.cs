using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine;

/// <summary>
/// One triangle of a <see cref="CollisionMesh"/>. Its ray test counts a ray through the shared edge of two
/// triangles (the diagonal of a quad) as a hit, which the plain triangle test can let slip between them.
/// Like the plain test it is one-sided: a ray hits the face its normal points out of.
/// </summary>
internal sealed class MeshTriangle(TriangleMesh mesh, int index) : TriangleShape(mesh, index)
{
    /// <summary>How far outside its edges, as a fraction of the triangle, a ray still hits it.</summary>
    const float EdgeTolerance = 1e-5f;

    public override bool LocalRayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        normal = JVector.Zero;
        lambda = float.MaxValue;
        var triangle = Mesh.Indices[Index];
        var vertices = Mesh.Vertices;
        var a = vertices[triangle.IndexA];
        var edge1 = vertices[triangle.IndexB] - a;
        var edge2 = vertices[triangle.IndexC] - a;
        var p = JVector.Cross(direction, edge2);
        float determinant = JVector.Dot(edge1, p);
        // Negative: the ray meets the back of the triangle; near zero: it runs along its plane.
        if (determinant <= 1e-12f) return false;
        float inverse = 1f / determinant;
        var fromA = origin - a;
        float u = JVector.Dot(fromA, p) * inverse;
        if (u < -EdgeTolerance || u > 1f + EdgeTolerance) return false;
        var q = JVector.Cross(fromA, edge1);
        float v = JVector.Dot(direction, q) * inverse;
        if (v < -EdgeTolerance || u + v > 1f + EdgeTolerance) return false;
        float t = JVector.Dot(edge2, q) * inverse;
        if (t < 0f) return false;
        lambda = t;
        normal = JVector.Normalize(JVector.Cross(edge1, edge2));
        return true;
    }
}
