/*
 * Turns the joined mesh and the agents' paths into coloured line segments without changing either.
 * Navigation.CollectDebugLines passes in a graph already brought up to date, and Collect runs the
 * three Add methods over it in turn. They all append to the one list the caller owns, and nothing
 * is kept between calls.
 */
using System.Numerics;

namespace Engine;

/// <summary>A line to draw for the navigation debug view.</summary>
public readonly record struct NavDebugLine(Vector3 From, Vector3 To, Color Color);

/// <summary>The lines of the navigation debug view: polygon outlines, links, and each agent's path from where it stands.</summary>
internal static class NavDebugLines
{
    static readonly Vector3 Lift = new(0f, 0.05f, 0f);
    static readonly Color OpenEdge = new(0.1f, 0.9f, 0.3f);
    static readonly Color Boundary = new(0.05f, 0.35f, 0.1f);
    static readonly Color LinkColour = new(1f, 0.85f, 0.1f);
    static readonly Color PathColour = new(0.2f, 0.8f, 1f);
    /// <summary>
    /// Indexed by area type modulo the array's length, so with five tints area 5 takes the first
    /// again.
    /// </summary>
    static readonly Color[] AreaTints = [new(0.1f, 0.9f, 0.3f), new(0.5f, 0.5f, 0.5f), new(1f, 0.5f, 0.1f), new(0.3f, 0.5f, 1f), new(0.9f, 0.3f, 0.9f)];

    public static void Collect(NavGraph graph, IReadOnlyList<NavAgent> agents, List<NavDebugLine> lines)
    {
        // The caller may reuse its list each frame; without this, old lines would pile up.
        lines.Clear();
        AddPolygons(graph, lines);
        AddLinks(graph, lines);
        foreach (var agent in agents) AddPath(agent, lines);
    }

    static void AddPolygons(NavGraph graph, List<NavDebugLine> lines)
    {
        for (int p = 0; p < graph.Polygons.Count; p++)
        {
            var polygon = graph.Polygons[p];
            var tint = AreaTints[polygon.Area % AreaTints.Length];
            for (int edge = 0; edge < polygon.Corners.Length; edge++)
            {
                // One portal is enough to tint the whole edge, even if it opens only part of it.
                var colour = HasOpening(graph, polygon, edge) ? tint : Boundary;
                lines.Add(new NavDebugLine(polygon.Corners[edge] + Lift, polygon.Corners[(edge + 1) % polygon.Corners.Length] + Lift, colour));
            }
        }
    }

    static bool HasOpening(NavGraph graph, NavPolygon polygon, int edge)
    {
        // Join fills Portals before links are attached, so these are mesh openings only.
        foreach (int portal in polygon.Portals)
            if (graph.Portal(portal).Edge == edge) return true;
        return false;
    }

    static void AddLinks(NavGraph graph, List<NavDebugLine> lines)
    {
        // A two-way link has a portal in each polygon's list, so it is drawn once per direction.
        for (int p = 0; p < graph.Polygons.Count; p++)
            foreach (int index in graph.LinksFrom(p))
            {
                ref readonly var portal = ref graph.Portal(index);
                var start = portal.Left + Lift;
                var end = portal.Landing + Lift;
                // The peak stands a quarter of the span above the midpoint, at least 0.5 m: 1 m
                // for a 4 m link, 0.5 m for a 1 m one.
                var top = (start + end) * 0.5f + new Vector3(0f, MathF.Max(0.5f, Vector3.Distance(start, end) * 0.25f), 0f);
                lines.Add(new NavDebugLine(start, top, LinkColour));
                lines.Add(new NavDebugLine(top, end, LinkColour));
            }
    }

    static void AddPath(NavAgent agent, List<NavDebugLine> lines)
    {
        if (!agent.HasPath) return;
        var corners = agent.Corners;
        // Twice the lift keeps paths above the outlines.
        var lift = Lift * 2f;
        for (int i = 1; i < corners.Count; i++) lines.Add(new NavDebugLine(corners[i - 1] + lift, corners[i] + lift, PathColour));
    }
}
