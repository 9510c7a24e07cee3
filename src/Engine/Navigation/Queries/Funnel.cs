using System.Numerics;

namespace Engine;

/// <summary>
/// Pulls a corridor of polygons taut into the corners of the shortest way through it: the funnel from the last
/// corner is narrowed portal by portal, and where one side would cross the other, that side's end becomes the next
/// corner. An off-mesh link ends the funnel at its start; its start and end become two consecutive corners and a new
/// funnel opens from its end.
/// </summary>
internal static class Funnel
{
    const float SamePoint = 1e-6f;

    /// <summary>
    /// Writes the corners from <paramref name="start"/> to <paramref name="end"/>, the start first, into
    /// <paramref name="corners"/>, with the link that leaves each corner (or null) in <paramref name="links"/>;
    /// stops after <paramref name="maxCorners"/>.
    /// </summary>
    public static void Pull(NavGraph graph, Vector3 start, Vector3 end, List<int> portals, int firstPortal,
        List<Vector3> corners, List<NavLink?> links, int maxCorners = int.MaxValue)
    {
        corners.Clear();
        links.Clear();
        Add(corners, links, start);
        int from = firstPortal;
        var apex = start;
        while (corners.Count < maxCorners)
        {
            int linkAt = NextLink(graph, portals, from);
            var target = linkAt < portals.Count ? graph.Portal(portals[linkAt]).Left : end;
            apex = PullSection(graph, apex, target, portals, from, linkAt, corners, links, maxCorners);
            if (corners.Count >= maxCorners) return;
            if (linkAt >= portals.Count)
            {
                Add(corners, links, end);
                return;
            }
            ref readonly var link = ref graph.Portal(portals[linkAt]);
            Add(corners, links, link.Left);
            links[^1] = link.Link;
            if (corners.Count >= maxCorners) return;
            Add(corners, links, link.Landing);
            apex = link.Landing;
            from = linkAt + 1;
        }
    }

    static int NextLink(NavGraph graph, List<int> portals, int from)
    {
        for (int i = from; i < portals.Count; i++)
            if (graph.Portal(portals[i]).IsLink) return i;
        return portals.Count;
    }

    /// <summary>The funnel: its apex, the ends of its two sides, and the portal each of them came from.</summary>
    struct Mouth
    {
        public Vector3 Apex, Left, Right;
        public int ApexAt, LeftAt, RightAt;

        /// <summary>Closes the funnel at a corner and opens a new one from it.</summary>
        public void Restart(Vector3 corner, int at)
        {
            Apex = Left = Right = corner;
            ApexAt = LeftAt = RightAt = at;
        }
    }

    /// <summary>The funnel through portals [first, last) towards <paramref name="target"/>; adds the corners between, returns the last apex.</summary>
    static Vector3 PullSection(NavGraph graph, Vector3 apex, Vector3 target, List<int> portals, int first, int last,
        List<Vector3> corners, List<NavLink?> links, int maxCorners)
    {
        var mouth = new Mouth();
        mouth.Restart(apex, first - 1);
        for (int i = first; i <= last; i++)
        {
            Vector3 portalLeft, portalRight;
            if (i < last)
            {
                ref readonly var portal = ref graph.Portal(portals[i]);
                (portalLeft, portalRight) = (portal.Left, portal.Right);
                // The apex already stands on this opening, so it narrows nothing; its far end may even lie behind
                // the apex (a sliver join at a shared vertex), and a side aimed backwards would let every later
                // point through.
                if (Same(mouth.Apex, portalLeft) || Same(mouth.Apex, portalRight)) continue;
            }
            else portalLeft = portalRight = target;

            int corner = -1;
            if (Turn(mouth.Apex, mouth.Right, portalRight) >= 0f)
            {
                if (Same(mouth.Apex, mouth.Right) || Turn(mouth.Apex, mouth.Left, portalRight) < 0f) (mouth.Right, mouth.RightAt) = (portalRight, i);
                else corner = 0;
            }
            if (corner < 0 && Turn(mouth.Apex, mouth.Left, portalLeft) <= 0f)
            {
                if (Same(mouth.Apex, mouth.Left) || Turn(mouth.Apex, mouth.Right, portalLeft) > 0f) (mouth.Left, mouth.LeftAt) = (portalLeft, i);
                else corner = 1;
            }
            if (corner < 0) continue;
            // One side crossed over the other: the end of the side it crossed is the next corner.
            var (at, index) = corner == 0 ? (mouth.Left, mouth.LeftAt) : (mouth.Right, mouth.RightAt);
            mouth.Restart(at, index);
            Add(corners, links, at);
            if (corners.Count >= maxCorners) return at;
            i = index;
        }
        return mouth.Apex;
    }

    /// <summary>Positive when <paramref name="point"/> lies to the left of the ray from <paramref name="apex"/> through <paramref name="towards"/>.</summary>
    static float Turn(Vector3 apex, Vector3 towards, Vector3 point) =>
        Polygon2D.Cross(SurfacePlane.Ground(towards) - SurfacePlane.Ground(apex), SurfacePlane.Ground(point) - SurfacePlane.Ground(apex));

    static bool Same(Vector3 a, Vector3 b) => Vector2.DistanceSquared(SurfacePlane.Ground(a), SurfacePlane.Ground(b)) < SamePoint;

    /// <summary>Adds a corner unless it repeats the last one; false when it was a repeat.</summary>
    static bool Add(List<Vector3> corners, List<NavLink?> links, Vector3 corner)
    {
        if (corners.Count > 0 && Vector3.DistanceSquared(corners[^1], corner) < SamePoint) return false;
        corners.Add(corner);
        links.Add(null);
        return true;
    }
}
