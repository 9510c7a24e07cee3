using System.Diagnostics;
using System.Numerics;

namespace Engine;

/// <summary>
/// The navigation mesh of the running host: the surfaces, links and agents that are active, the joined mesh they
/// make, the queries on it, and the agents' movement. Agents move once per frame in the animation phase, after every
/// behaviour's frame call and the routines, so a destination, stop or teleport set this frame takes effect this
/// frame and after-frame callbacks (the camera) see the agents where they now stand.
/// </summary>
public sealed class Navigation : EngineSystem
{
    public override int Order => FrameOrder.Navigation;

    /// <summary>With developer tools on, this key shows and hides the mesh, links and agents' paths.</summary>
    public const Key DebugKey = Key.F9;

    readonly List<NavSurface> _surfaces = new();
    readonly List<NavLink> _links = new();
    readonly List<NavAgent> _agents = new();
    readonly float[] _areaCosts = Enumerable.Repeat(1f, NavAreas.Count).ToArray();
    readonly NavGraph _graph = new();
    readonly PathSearch _search = new();
    readonly AgentSpacing _spacing = new();
    readonly List<GroundBox> _changedExtents = new();
    bool _meshChanged;
    long _linksCheckedOnFrame = -1;

    /// <summary>The running host's navigation.</summary>
    public static Navigation Current => Runtime.Current.System<Navigation>();

    /// <summary>How far from the mesh (metres) a point may lie and still be taken onto it by paths, ray casts and agents.</summary>
    public float SearchRadius { get; set; } = 2f;

    /// <summary>Whether the desktop draws the mesh, the links and the agents' paths.</summary>
    public bool ShowDebug { get; set; }

    public int PolygonCount => Graph.Polygons.Count;
    public IReadOnlyList<NavAgent> Agents => _agents;
    public IReadOnlyList<NavLink> Links => _links;

    internal NavGraph Graph => Joined();

    /// <summary>Sets what one metre across an area type costs paths (1 or more; 1 by default).</summary>
    public void SetAreaCost(int area, float cost)
    {
        if (!NavAreas.IsValid(area))
        {
            Log.Error($"Navigation: there is no area type {area}; area types run from 0 to {NavAreas.Count - 1}.");
            return;
        }
        if (!(cost >= 1f))
        {
            Log.Error($"Navigation: the cost of area type {area} must be at least 1, not {cost}; it stays {_areaCosts[area]}.");
            return;
        }
        _areaCosts[area] = cost;
    }

    public float AreaCost(int area) => NavAreas.IsValid(area) ? _areaCosts[area] : float.NaN;

    /// <summary>The point of the mesh nearest to <paramref name="point"/> within <paramref name="searchRadius"/>.</summary>
    public bool NearestPoint(Vector3 point, float searchRadius, out NavPoint nearest, int areaMask = NavAreas.All)
    {
        var graph = Graph;
        if (!graph.Nearest(point, searchRadius, areaMask, out int polygon, out var onMesh))
        {
            nearest = new NavPoint(point, float.PositiveInfinity, -1);
            return false;
        }
        nearest = new NavPoint(onMesh, Vector3.Distance(point, onMesh), graph.Polygons[polygon].Area);
        return true;
    }

    /// <summary>
    /// Finds the way from one point to another over the allowed areas. Returns false, with an invalid path, when
    /// either point is farther than <see cref="SearchRadius"/> from the mesh; a goal that cannot be reached gives a
    /// partial path to the reachable point nearest it.
    /// </summary>
    public bool FindPath(Vector3 from, Vector3 to, NavPath path, int areaMask = NavAreas.All)
    {
        var graph = Graph;
        path.Clear();
        if (!graph.Nearest(from, SearchRadius, areaMask, out int start, out var startPoint) ||
            !graph.Nearest(to, SearchRadius, areaMask, out int goal, out var goalPoint))
        {
            path.Goal = to;
            return false;
        }
        Plan(graph, start, startPoint, goal, goalPoint, areaMask, path);
        return true;
    }

    internal void Plan(NavGraph graph, int start, Vector3 startPoint, int goal, Vector3 goalPoint, int areaMask, NavPath path)
    {
        bool reached = _search.Search(graph, _areaCosts, areaMask, start, startPoint, goal, goalPoint, path.Polygons, path.Portals);
        var end = reached ? goalPoint : graph.Polygons[path.Polygons[^1]].ClosestPoint(goalPoint);
        Funnel.Pull(graph, startPoint, end, path.Portals, 0, path.CornerList, path.LinkList);
        path.Status = reached ? NavPathStatus.Complete : NavPathStatus.Partial;
        path.Goal = goalPoint;
        path.GraphVersion = graph.Version;
    }

    /// <summary>
    /// Casts a line over the mesh from <paramref name="from"/> towards <paramref name="to"/>. It passes from polygon to
    /// polygon freely and is blocked only by an edge that leads nowhere (or onto a disallowed area); links do not carry
    /// it. Returns true when it was blocked (or <paramref name="from"/> is not on the mesh, or the line ends on another
    /// level than <paramref name="to"/>).
    /// </summary>
    public bool CastRay(Vector3 from, Vector3 to, out NavRayHit hit, int areaMask = NavAreas.All)
    {
        var graph = Graph;
        if (!graph.Nearest(from, SearchRadius, areaMask, out int start, out var startPoint))
        {
            hit = new NavRayHit(from, Vector3.Zero, 0f, true);
            return true;
        }
        var ground = SurfacePlane.Ground(startPoint);
        var walk = MeshWalk.Walk(graph, start, ground, SurfacePlane.Ground(to), areaMask);
        var position = graph.Polygons[walk.Polygon].Plane.Lift(walk.End);
        bool blocked = walk.Blocked || MathF.Abs(position.Y - to.Y) > SearchRadius;
        hit = new NavRayHit(position, new Vector3(walk.WallNormal.X, 0f, walk.WallNormal.Y), Vector2.Distance(ground, walk.End), blocked);
        return blocked;
    }

    /// <summary>Fills <paramref name="lines"/> with the mesh, the links and the agents' paths, for drawing.</summary>
    public void CollectDebugLines(List<NavDebugLine> lines) => NavDebugLines.Collect(Graph, _agents, lines);

    internal void Register(NavSurface surface)
    {
        if (_surfaces.Contains(surface)) return;
        _surfaces.Add(surface);
        if (surface.IsBuilt) Changed(surface.Extent);
        surface.NeedsFinishing = true;
    }

    internal void Unregister(NavSurface surface)
    {
        if (_surfaces.Remove(surface) && surface.IsBuilt) Changed(surface.Extent);
    }

    internal void Register(NavLink link)
    {
        if (!_links.Contains(link)) _links.Add(link);
        _linksCheckedOnFrame = -1;
    }

    internal void Unregister(NavLink link)
    {
        if (_links.Remove(link)) _linksCheckedOnFrame = -1;
    }

    internal void Register(NavAgent agent)
    {
        if (!_agents.Contains(agent)) _agents.Add(agent);
    }

    internal void Unregister(NavAgent agent) => _agents.Remove(agent);

    /// <summary>
    /// Builds one surface now from where its colliders stand, against the solids of every active surface, and joins
    /// the mesh anew. Surfaces beside it are eroded again, since what lies beyond their edges may have changed.
    /// </summary>
    internal void Build(NavSurface surface)
    {
        var clock = Stopwatch.StartNew();
        var own = surface.CollectColliders();
        var solids = new List<Collider>(own);
        var seen = new HashSet<Collider>(own);
        foreach (var other in _surfaces)
        {
            if (other == surface) continue;
            foreach (var collider in other.CollectColliders())
                if (seen.Add(collider)) solids.Add(collider);
        }
        var settings = surface.Settings();
        if (surface.IsBuilt) Changed(surface.Extent);
        surface.SetPieces(settings.Area == NavAreas.NotWalkable ? new List<NavPolygon>() : SurfaceBuilder.Cut(settings, own, solids), settings.AgentRadius);
        Changed(surface.Extent);
        Joined();
        Log.Info($"Navigation: built the surface on '{surface.Name}' from {own.Count} colliders: {surface.PolygonCount} polygons in {clock.Elapsed.TotalMilliseconds:0.0} ms.");
    }

    /// <summary>A baked surface joins the mesh as it was baked; it is finished again only if a neighbour changes.</summary>
    void TakeBakeOrBuild(NavSurface surface)
    {
        if (!surface.TakeBake())
        {
            Build(surface);
            return;
        }
        _meshChanged = true;
        Log.Info($"Navigation: took the baked surface on '{surface.Name}': {surface.PolygonCount} polygons.");
    }

    void Changed(GroundBox extent)
    {
        _changedExtents.Add(extent.Grown(1f));
        _meshChanged = true;
    }

    /// <summary>The joined mesh, after building surfaces that were never built and following links that moved.</summary>
    NavGraph Joined()
    {
        for (int i = 0; i < _surfaces.Count; i++)
            if (!_surfaces[i].IsBuilt) TakeBakeOrBuild(_surfaces[i]);
        if (_meshChanged)
        {
            _meshChanged = false;
            FinishSurfaces();
            _graph.Join(SurfacePolygons(), _links);
            NoteLinkPlaces();
        }
        else if (_linksCheckedOnFrame != Runtime.Time.FrameCount)
        {
            if (_linksCheckedOnFrame < 0 || AnyLinkMoved()) _graph.AttachLinks(_links);
            NoteLinkPlaces();
        }
        return _graph;
    }

    /// <summary>Erodes and merges the pieces of every surface that changed or lies beside a change.</summary>
    void FinishSurfaces()
    {
        var neighbours = new List<NavPolygon>();
        foreach (var surface in _surfaces)
        {
            if (!surface.NeedsFinishing && !_changedExtents.Exists(surface.Extent.Overlaps)) continue;
            neighbours.Clear();
            foreach (var other in _surfaces)
                if (other != surface && other.Extent.Overlaps(surface.Extent.Grown(1f))) neighbours.AddRange(other.Pieces);
            surface.SetPolygons(SurfaceBuilder.Finish(surface.Pieces, neighbours, surface.ErosionRadius));
        }
        _changedExtents.Clear();
    }

    IEnumerable<IReadOnlyList<NavPolygon>> SurfacePolygons()
    {
        foreach (var surface in _surfaces) yield return surface.Polygons;
    }

    bool AnyLinkMoved()
    {
        foreach (var link in _links)
            if (link.HasMoved()) return true;
        return false;
    }

    void NoteLinkPlaces()
    {
        foreach (var link in _links) link.NotePlace();
        _linksCheckedOnFrame = Runtime.Time.FrameCount;
    }

    protected override void OnInput()
    {
        if (Runtime.DeveloperTools && Runtime.Input.WasPressed(DebugKey)) ShowDebug = !ShowDebug;
    }

    protected override void OnAnimate()
    {
        var graph = Graph;
        float delta = Runtime.Time.FrameDelta;
        if (_agents.Count == 0 || delta <= 0f) return;
        _spacing.Steer(_agents);
        for (int i = 0; i < _agents.Count; i++) _agents[i].Advance(this, graph, delta);
        _spacing.Separate(_agents, graph);
        for (int i = 0; i < _agents.Count; i++) _agents[i].ApplyPose(delta);
    }
}
