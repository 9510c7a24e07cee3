using System.Numerics;

namespace Engine;

/// <summary>
/// A* over the polygons of the mesh. A polygon is reached at a point of the portal it is entered by (where the
/// straight line from the previous point towards the goal crosses it), and each stretch costs its length times the
/// area cost of what it crosses. The buffers are kept between searches, so searching allocates nothing.
/// </summary>
internal sealed class PathSearch
{
    float[] _cost = [];
    int[] _via = [];
    Vector3[] _point = [];
    int[] _seen = [];
    int[] _closedAt = [];
    int _visit;
    readonly PriorityQueue<int, float> _open = new();

    /// <summary>
    /// Finds the corridor from the start polygon to the goal polygon, or, when the goal cannot be reached, to the
    /// reached polygon nearest the goal. Returns true when the goal polygon was reached.
    /// </summary>
    public bool Search(NavGraph graph, float[] areaCosts, int areaMask, int start, Vector3 startPoint, int goal, Vector3 goalPoint,
        List<int> polygons, List<int> portals)
    {
        Prepare(graph.Polygons.Count);
        Visit(start, 0f, -1, startPoint);
        _open.Enqueue(start, Vector3.Distance(startPoint, goalPoint));
        int nearest = start;
        float nearestDistance = float.MaxValue;
        while (_open.TryDequeue(out int current, out _))
        {
            if (_closedAt[current] == _visit) continue;
            _closedAt[current] = _visit;
            float toGoal = Vector3.Distance(_point[current], goalPoint);
            if (toGoal < nearestDistance)
            {
                nearestDistance = toGoal;
                nearest = current;
            }
            if (current == goal) break;
            Expand(graph, areaCosts, areaMask, current, goalPoint, graph.Polygons[current].Portals);
            Expand(graph, areaCosts, areaMask, current, goalPoint, graph.LinksFrom(current));
        }
        _open.Clear();
        bool reached = _closedAt[goal] == _visit;
        TraceBack(graph, reached ? goal : nearest, polygons, portals);
        return reached;
    }

    void Expand(NavGraph graph, float[] areaCosts, int areaMask, int current, Vector3 goalPoint, IReadOnlyList<int> ways)
    {
        var here = _point[current];
        float hereCost = areaCosts[graph.Polygons[current].Area];
        for (int i = 0; i < ways.Count; i++)
        {
            ref readonly var portal = ref graph.Portal(ways[i]);
            int next = portal.To;
            if (!graph.Polygons[next].Allows(areaMask)) continue;
            if (portal.IsLink && (areaMask & NavAreas.Mask(portal.LinkArea)) == 0) continue;
            Vector3 arrival;
            float cost;
            if (portal.IsLink)
            {
                arrival = portal.Landing;
                cost = Vector3.Distance(here, portal.Left) * hereCost + Vector3.Distance(portal.Left, portal.Landing) * areaCosts[portal.LinkArea];
            }
            else
            {
                arrival = Crossing(portal.Right, portal.Left, here, goalPoint);
                cost = Vector3.Distance(here, arrival) * hereCost;
            }
            float total = _cost[current] + cost;
            if (_seen[next] == _visit && total >= _cost[next]) continue;
            Visit(next, total, ways[i], arrival);
            _closedAt[next] = 0;
            _open.Enqueue(next, total + Vector3.Distance(arrival, goalPoint));
        }
    }

    /// <summary>Where the line from <paramref name="from"/> towards <paramref name="goal"/> crosses the opening, kept within it.</summary>
    static Vector3 Crossing(Vector3 right, Vector3 left, Vector3 from, Vector3 goal)
    {
        var r = SurfacePlane.Ground(right);
        var opening = SurfacePlane.Ground(left) - r;
        var f = SurfacePlane.Ground(from);
        var heading = SurfacePlane.Ground(goal) - f;
        float denominator = Polygon2D.Cross(heading, opening);
        float s;
        if (MathF.Abs(denominator) > 1e-9f) s = Polygon2D.Cross(heading, f - r) / denominator;
        else s = opening.LengthSquared() > 1e-12f ? Vector2.Dot(f - r, opening) / opening.LengthSquared() : 0f;
        return Vector3.Lerp(right, left, Math.Clamp(s, 0f, 1f));
    }

    void Visit(int polygon, float cost, int via, Vector3 point)
    {
        _seen[polygon] = _visit;
        _cost[polygon] = cost;
        _via[polygon] = via;
        _point[polygon] = point;
    }

    void TraceBack(NavGraph graph, int last, List<int> polygons, List<int> portals)
    {
        polygons.Clear();
        portals.Clear();
        for (int polygon = last; ; polygon = graph.Portal(_via[polygon]).From)
        {
            polygons.Add(polygon);
            if (_via[polygon] < 0) break;
            portals.Add(_via[polygon]);
        }
        polygons.Reverse();
        portals.Reverse();
    }

    void Prepare(int count)
    {
        if (_cost.Length < count)
        {
            _cost = new float[count];
            _via = new int[count];
            _point = new Vector3[count];
            _seen = new int[count];
            _closedAt = new int[count];
            _visit = 0;
        }
        if (++_visit == int.MaxValue)
        {
            Array.Clear(_seen);
            Array.Clear(_closedAt);
            _visit = 1;
        }
    }
}
