using System.Numerics;

namespace Engine;

/// <summary>
/// Follows a straight line over the ground from polygon to polygon through the portals of the mesh (never through
/// links), until it reaches its end or meets an edge that leads nowhere (or only onto areas not allowed).
/// </summary>
internal static class MeshWalk
{
    /// <summary>How far past the end of an opening (metres) a line may still pass through it.</summary>
    const float OpeningSlack = 2e-3f;

    public readonly record struct Outcome(int Polygon, Vector2 End, bool Blocked, Vector2 WallNormal);

    /// <summary>How far along the line (metres) its first polygon is told apart from the others at a shared corner.</summary>
    const float StartSlack = 0.005f;

    public static Outcome Walk(NavGraph graph, int polygon, Vector2 from, Vector2 to, int areaMask)
    {
        var outcome = Follow(graph, polygon, from, to, areaMask);
        if (!outcome.Blocked || Vector2.Distance(outcome.End, from) >= StartSlack || to == from) return outcome;
        // A start on a corner of the mesh touches several polygons: go on from the one the line heads into.
        var probe = from + Vector2.Normalize(to - from) * StartSlack;
        var lifted = graph.Polygons[polygon].Plane.Lift(probe);
        if (!graph.Nearest(lifted, StartSlack, areaMask, out int ahead, out _) || ahead == polygon) return outcome;
        return Follow(graph, ahead, from, to, areaMask);
    }

    static Outcome Follow(NavGraph graph, int polygon, Vector2 from, Vector2 to, int areaMask)
    {
        var heading = to - from;
        float t = 0f;
        int previous = -1;
        for (int guard = 0; guard < 4096; guard++)
        {
            var shape = graph.Polygons[polygon];
            float exit = ExitAlong(shape, from, heading, t, out int exitEdge);
            // A line that leaves only where it ends (a path corner on the mesh's edge) has reached its end.
            if (exitEdge < 0 || (1f - exit) * heading.Length() <= OpeningSlack) return new Outcome(polygon, to, false, Vector2.Zero);
            var point = from + heading * exit;
            bool turnedBack = exit - t < 1e-6f;
            int next = Onward(graph, polygon, exitEdge, point, turnedBack ? previous : -1, areaMask);
            for (int edge = 0; next < 0 && edge < shape.Outline.Length; edge++)
            {
                if (edge == exitEdge || !ExitsNear(shape, edge, from, heading, exit)) continue;
                next = Onward(graph, polygon, edge, point, turnedBack ? previous : -1, areaMask);
            }
            if (next < 0)
            {
                var normal = Polygon2D.OutwardNormal(shape.Outline, exitEdge);
                return new Outcome(polygon, point, true, Vector2.Normalize(normal));
            }
            previous = polygon;
            polygon = next;
            t = exit;
        }
        return new Outcome(polygon, from + heading * t, true, Vector2.Zero);
    }

    /// <summary>The parameter, not below <paramref name="t"/>, at which the line leaves the polygon, and through which edge.</summary>
    static float ExitAlong(NavPolygon shape, Vector2 from, Vector2 heading, float t, out int exitEdge)
    {
        float exit = float.MaxValue;
        exitEdge = -1;
        for (int edge = 0; edge < shape.Outline.Length; edge++)
        {
            float at = EdgeCrossing(shape, edge, from, heading);
            if (float.IsNaN(at)) continue;
            at = MathF.Max(at, t);
            if (at < exit)
            {
                exit = at;
                exitEdge = edge;
            }
        }
        return exit;
    }

    /// <summary>Where the line crosses the edge's line going outward; NaN when it runs along it or inward.</summary>
    static float EdgeCrossing(NavPolygon shape, int edge, Vector2 from, Vector2 heading)
    {
        var normal = Polygon2D.OutwardNormal(shape.Outline, edge);
        float rate = Vector2.Dot(normal, heading);
        if (rate <= 1e-12f) return float.NaN;
        return Vector2.Dot(normal, shape.Outline[edge] - from) / rate;
    }

    static bool ExitsNear(NavPolygon shape, int edge, Vector2 from, Vector2 heading, float exit)
    {
        float at = EdgeCrossing(shape, edge, from, heading);
        return !float.IsNaN(at) && MathF.Abs(at - exit) * heading.Length() < OpeningSlack;
    }

    /// <summary>The polygon beyond <paramref name="edge"/> at <paramref name="point"/>, or -1 when the edge leads nowhere there.</summary>
    static int Onward(NavGraph graph, int polygon, int edge, Vector2 point, int notInto, int areaMask)
    {
        var shape = graph.Polygons[polygon];
        var a = shape.EdgeStart(edge);
        var along = shape.EdgeEnd(edge) - a;
        float length = along.Length();
        if (length < 1e-9f) return -1;
        float s = Vector2.Dot(point - a, along) / (length * length);
        float slack = OpeningSlack / length;
        foreach (int index in shape.Portals)
        {
            ref readonly var portal = ref graph.Portal(index);
            if (portal.Edge != edge || portal.To == notInto || s < portal.T0 - slack || s > portal.T1 + slack) continue;
            if (graph.Polygons[portal.To].Allows(areaMask)) return portal.To;
        }
        return -1;
    }
}
