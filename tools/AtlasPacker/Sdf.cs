using System.Numerics;

namespace AtlasPacker;

/// <summary>
/// Signed distances, in pixels, from a point to simple shapes: negative inside, positive outside. Shapes combine
/// with <see cref="Union"/> and <see cref="Subtract"/> and are rounded by subtracting a radius.
/// </summary>
public static class Sdf
{
    public static float Circle(Vector2 p, Vector2 centre, float radius) => Vector2.Distance(p, centre) - radius;

    /// <summary>A box of half-size <paramref name="half"/> with corners rounded by <paramref name="radius"/>.</summary>
    public static float Box(Vector2 p, Vector2 centre, Vector2 half, float radius = 0f)
    {
        var q = Vector2.Abs(p - centre) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    /// <summary>A line from a to b drawn <paramref name="thickness"/> wide with round ends.</summary>
    public static float Segment(Vector2 p, Vector2 a, Vector2 b, float thickness)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(1e-6f, ab.LengthSquared()), 0f, 1f);
        return Vector2.Distance(p, a + ab * t) - thickness * 0.5f;
    }

    /// <summary>A closed polygon (any winding) given by its corners.</summary>
    public static float Polygon(Vector2 p, ReadOnlySpan<Vector2> corners)
    {
        float distance = float.MaxValue;
        bool inside = false;
        for (int i = 0, j = corners.Length - 1; i < corners.Length; j = i++)
        {
            var a = corners[j];
            var b = corners[i];
            var ab = b - a;
            float t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(1e-6f, ab.LengthSquared()), 0f, 1f);
            distance = MathF.Min(distance, Vector2.Distance(p, a + ab * t));
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < a.X + (p.Y - a.Y) / (b.Y - a.Y) * ab.X) inside = !inside;
        }
        return inside ? -distance : distance;
    }

    /// <summary>A circle's outline <paramref name="thickness"/> wide.</summary>
    public static float Ring(Vector2 p, Vector2 centre, float radius, float thickness) =>
        MathF.Abs(Vector2.Distance(p, centre) - radius) - thickness * 0.5f;

    /// <summary>Part of a ring from one angle to another (degrees, 0 right, growing clockwise on screen), with round ends.</summary>
    public static float Arc(Vector2 p, Vector2 centre, float radius, float thickness, float fromDegrees, float toDegrees)
    {
        var d = p - centre;
        float angle = (MathF.Atan2(d.Y, d.X) * 180f / MathF.PI + 360f) % 360f;
        float span = ((toDegrees - fromDegrees) % 360f + 360f) % 360f;
        float along = ((angle - fromDegrees) % 360f + 360f) % 360f;
        if (along <= span) return MathF.Abs(d.Length() - radius) - thickness * 0.5f;
        var start = centre + radius * Direction(fromDegrees);
        var end = centre + radius * Direction(toDegrees);
        return MathF.Min(Vector2.Distance(p, start), Vector2.Distance(p, end)) - thickness * 0.5f;
    }

    public static Vector2 Direction(float degrees)
    {
        float radians = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Cos(radians), MathF.Sin(radians));
    }

    /// <summary>The point turned about a centre by an angle in degrees.</summary>
    public static Vector2 Rotate(Vector2 p, Vector2 centre, float degrees)
    {
        var d = p - centre;
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        return centre + new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
    }

    public static float Union(float a, float b) => MathF.Min(a, b);
    public static float Subtract(float shape, float hole) => MathF.Max(shape, -hole);
    public static float Intersect(float a, float b) => MathF.Max(a, b);
}
