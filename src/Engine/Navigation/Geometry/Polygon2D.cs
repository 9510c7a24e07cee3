using System.Numerics;

namespace Engine;

/// <summary>
/// Operations on convex polygons in the ground plane. A point (x, y) stands for the world point (X, Z); every polygon
/// winds counter-clockwise, so its inside lies to the left of each edge and a positive cross product turns left.
/// </summary>
internal static class Polygon2D
{
    /// <summary>Pieces smaller than this (square metres) are numerical dust and are dropped.</summary>
    public const float DustArea = 1e-5f;

    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    public static float SignedArea(IReadOnlyList<Vector2> polygon)
    {
        float twice = 0f;
        for (int i = 0, j = polygon.Count - 1; i < polygon.Count; j = i++) twice += Cross(polygon[j], polygon[i]);
        return twice * 0.5f;
    }

    /// <summary>The outward normal of edge i (from corner i to corner i + 1), not normalised.</summary>
    public static Vector2 OutwardNormal(IReadOnlyList<Vector2> polygon, int edge)
    {
        var d = polygon[(edge + 1) % polygon.Count] - polygon[edge];
        return new Vector2(d.Y, -d.X);
    }

    /// <summary>The part of a convex polygon where dot(normal, p) &lt;= offset; null when nothing of note is left.</summary>
    public static List<Vector2>? Clip(IReadOnlyList<Vector2> polygon, Vector2 normal, float offset)
    {
        int count = polygon.Count;
        bool allInside = true, allOutside = true;
        for (int i = 0; i < count; i++)
        {
            float side = Vector2.Dot(normal, polygon[i]) - offset;
            if (side > 0f) allInside = false;
            else allOutside = false;
        }
        if (allOutside) return null;
        if (allInside) return new List<Vector2>(polygon);
        var result = new List<Vector2>(count + 1);
        for (int i = 0; i < count; i++)
        {
            var p = polygon[i];
            var q = polygon[(i + 1) % count];
            float sp = Vector2.Dot(normal, p) - offset, sq = Vector2.Dot(normal, q) - offset;
            if (sp <= 0f) AddDistinct(result, p);
            if ((sp < 0f && sq > 0f) || (sp > 0f && sq < 0f)) AddDistinct(result, p + (q - p) * (sp / (sp - sq)));
        }
        if (result.Count > 1 && Vector2.DistanceSquared(result[0], result[^1]) < 1e-12f) result.RemoveAt(result.Count - 1);
        return result.Count >= 3 && SignedArea(result) > DustArea ? result : null;
    }

    static void AddDistinct(List<Vector2> points, Vector2 p)
    {
        if (points.Count == 0 || Vector2.DistanceSquared(points[^1], p) > 1e-12f) points.Add(p);
    }

    /// <summary>Adds to <paramref name="pieces"/> convex pieces that cover <paramref name="polygon"/> minus the convex <paramref name="hole"/>.</summary>
    public static void Subtract(IReadOnlyList<Vector2> polygon, IReadOnlyList<Vector2> hole, List<List<Vector2>> pieces)
    {
        if (!Overlap(polygon, hole))
        {
            pieces.Add(new List<Vector2>(polygon));
            return;
        }
        IReadOnlyList<Vector2>? rest = polygon;
        for (int i = 0; i < hole.Count && rest != null; i++)
        {
            var normal = OutwardNormal(hole, i);
            float offset = Vector2.Dot(normal, hole[i]);
            var outside = Clip(rest, -normal, -offset);
            if (outside != null) pieces.Add(outside);
            rest = Clip(rest, normal, offset);
        }
    }

    /// <summary>True when two convex polygons share some area (touching edges do not count).</summary>
    public static bool Overlap(IReadOnlyList<Vector2> a, IReadOnlyList<Vector2> b) => !Separated(a, b) && !Separated(b, a);

    static bool Separated(IReadOnlyList<Vector2> edges, IReadOnlyList<Vector2> other)
    {
        for (int i = 0; i < edges.Count; i++)
        {
            var normal = OutwardNormal(edges, i);
            float offset = Vector2.Dot(normal, edges[i]);
            float tolerance = 1e-6f * normal.Length();
            bool allOutside = true;
            for (int k = 0; k < other.Count && allOutside; k++) allOutside = Vector2.Dot(normal, other[k]) >= offset - tolerance;
            if (allOutside) return true;
        }
        return false;
    }

    /// <summary>The convex hull of the points, counter-clockwise, without collinear corners.</summary>
    public static List<Vector2> ConvexHull(List<Vector2> points)
    {
        var sorted = new List<Vector2>(points);
        sorted.Sort(static (a, b) => a.X != b.X ? a.X.CompareTo(b.X) : a.Y.CompareTo(b.Y));
        var hull = new List<Vector2>(sorted.Count + 1);
        for (int pass = 0; pass < 2; pass++)
        {
            int start = hull.Count;
            for (int i = 0; i < sorted.Count; i++)
            {
                var p = pass == 0 ? sorted[i] : sorted[sorted.Count - 1 - i];
                while (hull.Count >= start + 2 && Cross(hull[^1] - hull[^2], p - hull[^2]) <= 1e-9f) hull.RemoveAt(hull.Count - 1);
                hull.Add(p);
            }
            hull.RemoveAt(hull.Count - 1);
        }
        return hull;
    }

    /// <summary>True when the point lies inside the convex polygon or on its edges.</summary>
    public static bool Contains(IReadOnlyList<Vector2> polygon, Vector2 point, float tolerance = 1e-5f)
    {
        for (int i = 0, j = polygon.Count - 1; i < polygon.Count; j = i++)
        {
            var edge = polygon[i] - polygon[j];
            if (Cross(edge, point - polygon[j]) < -tolerance * edge.Length()) return false;
        }
        return true;
    }

    /// <summary>The point of the convex polygon (inside or on its edges) nearest to <paramref name="point"/>.</summary>
    public static Vector2 ClosestPoint(IReadOnlyList<Vector2> polygon, Vector2 point)
    {
        if (Contains(polygon, point, 0f)) return point;
        var best = polygon[0];
        float bestDistance = float.MaxValue;
        for (int i = 0, j = polygon.Count - 1; i < polygon.Count; j = i++)
        {
            var candidate = ClosestOnSegment(polygon[j], polygon[i], point);
            float distance = Vector2.DistanceSquared(candidate, point);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = candidate;
            }
        }
        return best;
    }

    public static Vector2 ClosestOnSegment(Vector2 a, Vector2 b, Vector2 point)
    {
        var ab = b - a;
        float lengthSquared = ab.LengthSquared();
        if (lengthSquared < 1e-12f) return a;
        float t = Math.Clamp(Vector2.Dot(point - a, ab) / lengthSquared, 0f, 1f);
        return a + ab * t;
    }

    /// <summary>
    /// Clips the segment a + t(b - a), t in [t0, t1], to the convex polygon grown outward by <paramref name="margin"/>;
    /// false when nothing of it is inside.
    /// </summary>
    public static bool ClipSegment(IReadOnlyList<Vector2> polygon, float margin, Vector2 a, Vector2 b, ref float t0, ref float t1)
    {
        var d = b - a;
        for (int i = 0; i < polygon.Count; i++)
        {
            var normal = OutwardNormal(polygon, i);
            float length = normal.Length();
            if (length < 1e-9f) continue;
            normal /= length;
            float room = Vector2.Dot(normal, polygon[i]) + margin - Vector2.Dot(normal, a);
            float rate = Vector2.Dot(normal, d);
            if (MathF.Abs(rate) < 1e-12f)
            {
                if (room < 0f) return false;
                continue;
            }
            float t = room / rate;
            if (rate > 0f) t1 = MathF.Min(t1, t);
            else t0 = MathF.Max(t0, t);
            if (t0 > t1) return false;
        }
        return true;
    }
}
