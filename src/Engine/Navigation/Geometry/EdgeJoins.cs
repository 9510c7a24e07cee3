using System.Numerics;

namespace Engine;

/// <summary>
/// Where an edge of one polygon leads onto another: the part of the edge beyond which the other polygon lies (touching
/// it edge to edge, or overlapping it), at a height an agent can step between.
/// </summary>
internal static class EdgeJoins
{
    /// <summary>How far apart two edges may lie on the ground and still touch.</summary>
    public const float Tolerance = 0.01f;

    /// <summary>Joins shorter than this (metres) are ignored.</summary>
    const float ShortestJoin = 1e-3f;

    /// <summary>The stretch [t0, t1] of <paramref name="edge"/> of <paramref name="from"/> that leads onto <paramref name="onto"/>.</summary>
    public static bool Find(NavPolygon from, int edge, NavPolygon onto, out float t0, out float t1)
    {
        t0 = 0f;
        t1 = 1f;
        var a = from.EdgeStart(edge);
        var b = from.EdgeEnd(edge);
        var along = b - a;
        float length = along.Length();
        if (length < ShortestJoin) return false;
        // Test just outside the edge: a polygon that only lies inside this one, touching the edge from within, is no way on.
        var outward = new Vector2(along.Y, -along.X) / length * (2f * Tolerance);
        var pa = a + outward;
        var pb = b + outward;
        if (!Polygon2D.ClipSegment(onto.Outline, Tolerance, pa, pb, ref t0, ref t1)) return false;
        float step = MathF.Min(from.StepHeight, onto.StepHeight);
        float rise0 = onto.Plane.HeightAt(pa) - from.Plane.HeightAt(a);
        float rise1 = onto.Plane.HeightAt(pb) - from.Plane.HeightAt(b);
        if (!WithinStep(rise0, rise1, step, ref t0, ref t1)) return false;
        return (t1 - t0) * length >= ShortestJoin;
    }

    /// <summary>Narrows [t0, t1] to where the rise, linear from rise0 at t = 0 to rise1 at t = 1, stays within ±step.</summary>
    static bool WithinStep(float rise0, float rise1, float step, ref float t0, ref float t1)
    {
        float slope = rise1 - rise0;
        if (MathF.Abs(slope) < 1e-9f) return MathF.Abs(rise0) <= step;
        float ta = (-step - rise0) / slope, tb = (step - rise0) / slope;
        if (ta > tb) (ta, tb) = (tb, ta);
        t0 = MathF.Max(t0, ta);
        t1 = MathF.Min(t1, tb);
        return t0 < t1;
    }
}
