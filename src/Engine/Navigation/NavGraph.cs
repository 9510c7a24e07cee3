using System.Numerics;

namespace Engine;

/// <summary>
/// The joined navigation mesh of every active surface: its polygons, the portals between them and the off-mesh links,
/// with a ground grid for finding polygons near a point. Rebuilt whenever a surface or a link changes;
/// <see cref="Version"/> tells holders of polygon numbers that theirs are stale.
/// </summary>
internal sealed class NavGraph
{
    const float GridCell = 8f;

    readonly List<NavPolygon> _polygons = new();
    readonly List<NavPortal> _portals = new();
    readonly List<List<int>> _linksFrom = new();
    readonly List<int> _nearby = new();
    GroundGrid _grid = new(GridCell);

    public IReadOnlyList<NavPolygon> Polygons => _polygons;
    public int Version { get; private set; }
    public int MeshPortalCount { get; private set; }

    public ref readonly NavPortal Portal(int index) => ref System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_portals)[index];

    /// <summary>The link portals leaving a polygon.</summary>
    public List<int> LinksFrom(int polygon) => _linksFrom[polygon];

    /// <summary>Joins the polygons of the surfaces across every edge that leads onto another polygon, then attaches the links.</summary>
    public void Join(IEnumerable<IReadOnlyList<NavPolygon>> surfaces, IReadOnlyList<NavLink> links)
    {
        _polygons.Clear();
        foreach (var polygons in surfaces) _polygons.AddRange(polygons);
        _grid = new GroundGrid(GridCell);
        for (int i = 0; i < _polygons.Count; i++) _grid.Add(i, _polygons[i].Box);
        _portals.Clear();
        var own = new List<int>();
        for (int i = 0; i < _polygons.Count; i++)
        {
            own.Clear();
            AddMeshPortals(i, own);
            _polygons[i].Portals = own.ToArray();
        }
        MeshPortalCount = _portals.Count;
        AttachLinks(links);
    }

    void AddMeshPortals(int from, List<int> own)
    {
        var polygon = _polygons[from];
        _grid.Query(polygon.Box.Grown(3f * EdgeJoins.Tolerance), _nearby);
        for (int edge = 0; edge < polygon.Outline.Length; edge++)
        {
            var a = polygon.EdgeStart(edge);
            var b = polygon.EdgeEnd(edge);
            var reach = new GroundBox(Vector2.Min(a, b), Vector2.Max(a, b)).Grown(3f * EdgeJoins.Tolerance);
            foreach (int to in _nearby)
            {
                if (to == from || !reach.Overlaps(_polygons[to].Box) || !EdgeJoins.Find(polygon, edge, _polygons[to], out float t0, out float t1)) continue;
                own.Add(_portals.Count);
                _portals.Add(new NavPortal
                {
                    From = from,
                    To = to,
                    Edge = edge,
                    T0 = t0,
                    T1 = t1,
                    Right = polygon.Plane.Lift(Vector2.Lerp(a, b, t0)),
                    Left = polygon.Plane.Lift(Vector2.Lerp(a, b, t1)),
                });
            }
        }
    }

    /// <summary>Replaces the link portals: each active link joins the polygons nearest its two ends.</summary>
    public void AttachLinks(IReadOnlyList<NavLink> links)
    {
        _portals.RemoveRange(MeshPortalCount, _portals.Count - MeshPortalCount);
        while (_linksFrom.Count < _polygons.Count) _linksFrom.Add(new List<int>());
        foreach (var list in _linksFrom) list.Clear();
        foreach (var link in links)
        {
            var start = link.WorldStart;
            var end = link.WorldEnd;
            if (!Nearest(start, link.AttachRadius, NavAreas.All, out int startPolygon, out var startPoint) ||
                !Nearest(end, link.AttachRadius, NavAreas.All, out int endPolygon, out var endPoint))
            {
                if (link.IsAttached != false)
                    Log.Warning($"Navigation: the link on '{link.Name}' has no mesh within {link.AttachRadius} m of both its ends; it joins nothing.");
                link.IsAttached = false;
                continue;
            }
            link.IsAttached = true;
            AddLinkPortal(link, startPolygon, startPoint, endPolygon, endPoint);
            if (link.TwoWay) AddLinkPortal(link, endPolygon, endPoint, startPolygon, startPoint);
        }
        Version++;
    }

    void AddLinkPortal(NavLink link, int from, Vector3 start, int to, Vector3 landing)
    {
        _linksFrom[from].Add(_portals.Count);
        _portals.Add(new NavPortal { From = from, To = to, Left = start, Right = start, Landing = landing, Edge = -1, Link = link, LinkArea = link.PathArea });
    }

    /// <summary>The polygon, among those of the allowed areas, with the point nearest to <paramref name="point"/> within a radius.</summary>
    public bool Nearest(Vector3 point, float radius, int areaMask, out int polygon, out Vector3 nearest)
    {
        polygon = -1;
        nearest = point;
        float best = radius * radius;
        _grid.Query(GroundBox.Around(SurfacePlane.Ground(point), radius), _nearby);
        foreach (int index in _nearby)
        {
            var candidate = _polygons[index];
            if (!candidate.Allows(areaMask) || candidate.MinY > point.Y + radius || candidate.MaxY < point.Y - radius) continue;
            var onPolygon = candidate.ClosestPoint(point);
            float distance = Vector3.DistanceSquared(onPolygon, point);
            if (distance > best) continue;
            best = distance;
            polygon = index;
            nearest = onPolygon;
        }
        return polygon >= 0;
    }

    /// <summary>The portal from <paramref name="from"/> straight into <paramref name="to"/> across the mesh, or -1.</summary>
    public int PortalBetween(int from, int to)
    {
        foreach (int portal in _polygons[from].Portals)
            if (_portals[portal].To == to) return portal;
        return -1;
    }
}
