using System.Numerics;

namespace Engine;

/// <summary>An up-facing face of a collider that is flat enough to walk on: a convex outline on the ground and its plane.</summary>
internal sealed record WalkableFace(List<Vector2> Outline, SurfacePlane Plane, float MinY, float MaxY);

/// <summary>Finds the walkable faces of colliders.</summary>
internal static class WalkableFaces
{
    public static List<WalkableFace> Collect(IReadOnlyList<Collider> colliders, float maxSlopeDegrees)
    {
        float leastUp = MathF.Cos(Math.Clamp(maxSlopeDegrees, 0f, 89.9f) * MathX.Deg2Rad);
        var faces = new List<WalkableFace>();
        var corners = new List<Vector3>();
        foreach (var collider in colliders)
        {
            corners.Clear();
            AppendOutwardTriangles(collider, corners);
            if (collider is CollisionMesh) AddTriangles(corners, leastUp, faces);
            else AddConvexFaces(corners, leastUp, faces);
        }
        return faces;
    }

    /// <summary>The collider's world triangles, wound so their normals point out even under a mirroring scale.</summary>
    public static void AppendOutwardTriangles(Collider collider, List<Vector3> corners)
    {
        int start = corners.Count;
        collider.AppendWorldTriangles(corners);
        if (collider.Transform.WorldMatrix.GetDeterminant() >= 0f) return;
        for (int i = start; i + 2 < corners.Count; i += 3) (corners[i + 1], corners[i + 2]) = (corners[i + 2], corners[i + 1]);
    }

    static bool IsWalkable(Vector3 normal, float leastUp, out Vector3 unit)
    {
        float length = normal.Length();
        unit = length > 1e-12f ? normal / length : Vector3.Zero;
        return length > 1e-12f && unit.Y >= leastUp;
    }

    /// <summary>Each walkable triangle of a triangle mesh is a face of its own; merging joins them later.</summary>
    static void AddTriangles(List<Vector3> corners, float leastUp, List<WalkableFace> faces)
    {
        var ground = new List<Vector2>(3);
        for (int i = 0; i + 2 < corners.Count; i += 3)
        {
            if (!IsWalkable(SolidShape.TriangleNormal(corners, i), leastUp, out var normal)) continue;
            ground.Clear();
            for (int k = 0; k < 3; k++) ground.Add(SurfacePlane.Ground(corners[i + k]));
            AddFace(Polygon2D.ConvexHull(ground), SurfacePlane.Through(corners[i], normal), faces);
        }
    }

    /// <summary>On a convex collider the walkable triangles of one plane make up one convex face.</summary>
    static void AddConvexFaces(List<Vector3> corners, float leastUp, List<WalkableFace> faces)
    {
        var groups = new List<(SurfacePlane Plane, List<Vector2> Points)>();
        for (int i = 0; i + 2 < corners.Count; i += 3)
        {
            if (!IsWalkable(SolidShape.TriangleNormal(corners, i), leastUp, out var normal)) continue;
            var plane = SurfacePlane.Through(corners[i], normal);
            var points = groups.Find(g => g.Plane.SameAs(plane, 1e-4f)).Points;
            if (points == null)
            {
                points = new List<Vector2>(6);
                groups.Add((plane, points));
            }
            for (int k = 0; k < 3; k++) points.Add(SurfacePlane.Ground(corners[i + k]));
        }
        foreach (var (plane, points) in groups) AddFace(Polygon2D.ConvexHull(points), plane, faces);
    }

    static void AddFace(List<Vector2> outline, SurfacePlane plane, List<WalkableFace> faces)
    {
        if (outline.Count < 3 || Polygon2D.SignedArea(outline) < Polygon2D.DustArea) return;
        float minY = float.MaxValue, maxY = float.MinValue;
        foreach (var p in outline)
        {
            float y = plane.HeightAt(p);
            minY = MathF.Min(minY, y);
            maxY = MathF.Max(maxY, y);
        }
        faces.Add(new WalkableFace(outline, plane, minY, maxY));
    }
}
