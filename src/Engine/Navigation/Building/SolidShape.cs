using System.Numerics;

namespace Engine;

/// <summary>
/// A convex piece of solid matter as navigation sees it: its outline on the ground, and the planes whose lowest
/// (for the top) and highest (for the bottom) give its upper and lower surface over each ground point. A convex
/// collider is one shape; each triangle of a triangle-mesh collider is a thin one.
/// </summary>
internal sealed class SolidShape
{
    /// <summary>Walls of triangle meshes have no ground outline; they block as a strip this wide.</summary>
    const float WallThickness = 0.02f;

    public SolidShape(List<Vector2> outline, List<SurfacePlane> tops, List<SurfacePlane> bottoms, float minY, float maxY)
    {
        Outline = outline;
        Tops = tops;
        Bottoms = bottoms;
        MinY = minY;
        MaxY = maxY;
        Box = GroundBox.Of(outline);
    }

    public List<Vector2> Outline { get; }
    public List<SurfacePlane> Tops { get; }
    public List<SurfacePlane> Bottoms { get; }
    public float MinY { get; }
    public float MaxY { get; }
    public GroundBox Box { get; }

    /// <summary>The convex solid around a convex collider's triangles; null when they enclose nothing.</summary>
    public static SolidShape? FromConvex(List<Vector3> corners, int start, int end)
    {
        var ground = new List<Vector2>(end - start);
        var tops = new List<SurfacePlane>();
        var bottoms = new List<SurfacePlane>();
        float minY = float.MaxValue, maxY = float.MinValue;
        for (int i = start; i < end; i += 3)
        {
            var normal = TriangleNormal(corners, i);
            float length = normal.Length();
            if (normal.Y > 1e-4f * length) AddDistinct(tops, SurfacePlane.Through(corners[i], normal));
            else if (normal.Y < -1e-4f * length) AddDistinct(bottoms, SurfacePlane.Through(corners[i], normal));
            for (int k = 0; k < 3; k++)
            {
                var p = corners[i + k];
                ground.Add(SurfacePlane.Ground(p));
                minY = MathF.Min(minY, p.Y);
                maxY = MathF.Max(maxY, p.Y);
            }
        }
        if (ground.Count < 3) return null;
        var outline = Polygon2D.ConvexHull(ground);
        if (outline.Count < 3 || Polygon2D.SignedArea(outline) < Polygon2D.DustArea) return null;
        if (tops.Count == 0) tops.Add(SurfacePlane.Level(maxY));
        if (bottoms.Count == 0) bottoms.Add(SurfacePlane.Level(minY));
        return new SolidShape(outline, tops, bottoms, minY, maxY);
    }

    /// <summary>One triangle of a triangle mesh as a thin solid; a wall-like triangle becomes a thin upright strip.</summary>
    public static SolidShape? FromTriangle(Vector3 a, Vector3 b, Vector3 c)
    {
        float minY = MathF.Min(a.Y, MathF.Min(b.Y, c.Y)), maxY = MathF.Max(a.Y, MathF.Max(b.Y, c.Y));
        var normal = Vector3.Cross(b - a, c - a);
        var outline = Polygon2D.ConvexHull(new List<Vector2> { SurfacePlane.Ground(a), SurfacePlane.Ground(b), SurfacePlane.Ground(c) });
        bool upright = outline.Count < 3 || Polygon2D.SignedArea(outline) < 1e-4f || MathF.Abs(normal.Y) < 1e-4f * normal.Length();
        if (!upright)
        {
            var plane = SurfacePlane.Through(a, normal);
            return new SolidShape(outline, new List<SurfacePlane> { plane }, new List<SurfacePlane> { plane }, minY, maxY);
        }
        var strip = WallStrip(SurfacePlane.Ground(a), SurfacePlane.Ground(b), SurfacePlane.Ground(c));
        if (strip == null) return null;
        return new SolidShape(strip, new List<SurfacePlane> { SurfacePlane.Level(maxY) }, new List<SurfacePlane> { SurfacePlane.Level(minY) }, minY, maxY);
    }

    /// <summary>A thin rectangle around the longest extent of three nearly collinear ground points.</summary>
    static List<Vector2>? WallStrip(Vector2 a, Vector2 b, Vector2 c)
    {
        var (p, q) = (a, b);
        if (Vector2.DistanceSquared(b, c) > Vector2.DistanceSquared(p, q)) (p, q) = (b, c);
        if (Vector2.DistanceSquared(a, c) > Vector2.DistanceSquared(p, q)) (p, q) = (a, c);
        var along = q - p;
        float length = along.Length();
        if (length < 1e-4f) return null;
        var side = new Vector2(-along.Y, along.X) / length * (WallThickness * 0.5f);
        return new List<Vector2> { p - side, q - side, q + side, p + side };
    }

    /// <summary>
    /// The ground region, clipped to this shape's outline, where its matter lies between <paramref name="margin"/> and
    /// <paramref name="clearance"/> above the surface <paramref name="floor"/>; null when there is none.
    /// </summary>
    public List<Vector2>? RegionBlocking(SurfacePlane floor, float margin, float clearance)
    {
        List<Vector2>? region = Outline;
        foreach (var top in Tops)
        {
            var (normal, offset) = top.AboveBy(floor, margin);
            region = ClipOrKeep(region, normal, offset);
            if (region == null) return null;
        }
        foreach (var bottom in Bottoms)
        {
            var (normal, offset) = floor.AboveBy(bottom, -clearance);
            region = ClipOrKeep(region, normal, offset);
            if (region == null) return null;
        }
        return region;
    }

    /// <summary>Clips by a half-plane; a parallel plane (zero normal) keeps all or nothing.</summary>
    static List<Vector2>? ClipOrKeep(List<Vector2> region, Vector2 normal, float offset)
    {
        if (normal.LengthSquared() < 1e-12f) return offset >= 0f ? region : null;
        return Polygon2D.Clip(region, normal, offset);
    }

    public static Vector3 TriangleNormal(List<Vector3> corners, int first) =>
        Vector3.Cross(corners[first + 1] - corners[first], corners[first + 2] - corners[first]);

    static void AddDistinct(List<SurfacePlane> planes, SurfacePlane plane)
    {
        foreach (var existing in planes)
            if (existing.SameAs(plane, 1e-4f)) return;
        planes.Add(plane);
    }
}
