using System.Numerics;

namespace Engine;

/// <summary>The off-mesh link an agent stands on: where its crossing starts and ends, in the direction of travel, and the link.</summary>
public readonly record struct NavLinkCrossing(Vector3 Start, Vector3 End, NavLink? Link);

/// <summary>
/// A navigation agent: it walks its object over the navigation mesh to a destination, speeding up, slowing down to
/// stop at its arrival distance, turning at its turn speed and keeping apart from other agents. Its transform stands
/// <see cref="HeightOffset"/> above the mesh. Off-mesh links on its way it crosses itself, in a straight line at its
/// speed, or, with <see cref="CrossesLinksItself"/> off, it waits at the link's start until the game moves it across
/// and calls <see cref="FinishLinkCrossing"/>.
/// </summary>
public sealed class NavAgent : Component
{
    /// <summary>Distance below which a corner or a goal counts as reached, metres.</summary>
    const float Reached = 0.01f;

    /// <summary>How close (metres) to a link's start the agent steps onto the link.</summary>
    const float LinkReach = 0.05f;

    /// <summary>How far from where the game set it down (metres) a finished crossing may still land the agent.</summary>
    const float LandingReach = 1f;

    public float Speed = 3.5f;
    public float Acceleration = 8f;

    /// <summary>The fastest the agent turns to face where it goes, degrees per second.</summary>
    public float TurnSpeed = 120f;

    /// <summary>How far from its destination the agent stops, metres.</summary>
    public float ArrivalDistance;

    /// <summary>How far above the mesh the transform stands, metres.</summary>
    public float HeightOffset;

    public float Height = 2f;
    public float Radius = 0.5f;

    /// <summary>The area types the agent may walk and cross, one bit per type.</summary>
    public int AllowedAreas = NavAreas.All;

    /// <summary>Whether the agent places its transform; without it, it still moves along its path and reports where it is.</summary>
    public bool DrivesPosition = true;

    /// <summary>Whether the agent turns its transform to face where it goes.</summary>
    public bool DrivesRotation = true;

    /// <summary>Whether the agent crosses links itself; without it, it waits at each link for the game.</summary>
    public bool CrossesLinksItself = true;

    public bool KeepsApart = true;

    [NonSerialized] readonly NavPath _path = new();
    [NonSerialized] readonly List<Vector3> _steer = new();
    [NonSerialized] readonly List<NavLink?> _steerLinks = new();
    [NonSerialized] Navigation? _navigation;
    [NonSerialized] bool _onMesh;
    [NonSerialized] int _polygon;
    [NonSerialized] int _graphVersion = -1;
    [NonSerialized] Vector3 _position;
    [NonSerialized] Vector3 _velocity;
    [NonSerialized] Vector3 _moved;
    [NonSerialized] bool _halted;
    [NonSerialized] bool _hasDestination;
    [NonSerialized] Vector3 _destination;
    [NonSerialized] bool _arrived;
    [NonSerialized] bool _onLink;
    [NonSerialized] NavLinkCrossing _crossing;
    [NonSerialized] int _landingPolygon;
    [NonSerialized] bool _replanAfterLink;
    [NonSerialized] long _cornersFrame = -1;
    [NonSerialized] bool _poseChanged;

    /// <summary>The push from nearby agents this frame, set by the system before the agents move.</summary>
    [NonSerialized] internal Vector3 Avoidance;

    public bool IsOnMesh => _onMesh;

    /// <summary>Where the agent stands on the mesh (its transform stands <see cref="HeightOffset"/> above it).</summary>
    public Vector3 MeshPosition => _position;

    public Vector3 Velocity => _onLink && !CrossesLinksItself ? Vector3.Zero : _moved;

    /// <summary>A halted agent keeps its path but does not move along it.</summary>
    public bool Halted
    {
        get => _halted;
        set
        {
            _halted = value;
            if (value) _velocity = _moved = Vector3.Zero;
        }
    }

    /// <summary>Where the agent is going (on the mesh); before it was sent anywhere, where it stands. Setting it sends it there.</summary>
    public Vector3 Destination
    {
        get => _hasDestination ? _destination : _onMesh ? _position : Transform.Position - MathX.Up * HeightOffset;
        set => GoTo(value);
    }

    public bool HasPath => _path.Status != NavPathStatus.Invalid;
    public NavPathStatus PathStatus => _path.Status;

    /// <summary>True once the agent has come within its arrival distance of the end of its path.</summary>
    public bool Arrived => HasPath && _arrived && !_onLink;

    /// <summary>The corners of the rest of the path, from where the agent stands to its end.</summary>
    public IReadOnlyList<Vector3> Corners
    {
        get
        {
            RefreshCorners();
            return _path.Corners;
        }
    }

    /// <summary>The rest of the path as a whole, from where the agent stands.</summary>
    public NavPath Path
    {
        get
        {
            RefreshCorners();
            return _path;
        }
    }

    /// <summary>The length of the rest of the path along its corners; 0 without a path.</summary>
    public float DistanceLeft => HasPath ? Path.Length : 0f;

    public bool StandsOnLink => _onLink;

    /// <summary>The link the agent stands on; empty when <see cref="StandsOnLink"/> is false.</summary>
    public NavLinkCrossing LinkCrossing => _onLink ? _crossing : default;

    Navigation Nav => _navigation ??= Navigation.Current;

    protected override void OnActivated()
    {
        _navigation = Navigation.Current;
        _navigation.Register(this);
        _graphVersion = -1;
    }

    protected override void OnDeactivated() => Runtime.CurrentOrNull?.FindSystem<Navigation>()?.Unregister(this);

    /// <summary>Sends the agent to the point of the mesh nearest <paramref name="target"/>; false when there is no way to it.</summary>
    public bool GoTo(Vector3 target)
    {
        var graph = Nav.Graph;
        if (!Place(graph)) return false;
        if (!graph.Nearest(target, Nav.SearchRadius, AllowedAreas, out int goal, out var goalPoint)) return false;
        _destination = goalPoint;
        _hasDestination = true;
        _arrived = false;
        if (_onLink)
        {
            _replanAfterLink = true;
            return true;
        }
        Nav.Plan(graph, _polygon, _position, goal, goalPoint, AllowedAreas, _path);
        _cornersFrame = -1;
        return true;
    }

    /// <summary>Finds a path from where the agent stands over the areas it may use, without sending it anywhere.</summary>
    public bool PlanPath(Vector3 target, NavPath path) =>
        Place(Nav.Graph) ? Nav.FindPath(_position, target, path, AllowedAreas) : FailedPlan(path, target);

    static bool FailedPlan(NavPath path, Vector3 target)
    {
        path.Clear();
        path.Goal = target;
        return false;
    }

    /// <summary>Puts the agent at the point of the mesh nearest <paramref name="position"/> at once, ending its path and any link crossing.</summary>
    public bool Teleport(Vector3 position)
    {
        var graph = Nav.Graph;
        if (!graph.Nearest(position, Nav.SearchRadius, AllowedAreas, out int polygon, out var onMesh)) return false;
        Settle(graph, polygon, onMesh);
        _onLink = false;
        _replanAfterLink = false;
        ClearPath();
        ApplyPose(0f);
        return true;
    }

    /// <summary>Forgets the path; the agent stops where it is.</summary>
    public void ClearPath()
    {
        _path.Clear();
        _hasDestination = false;
        _arrived = false;
        _velocity = _moved = Vector3.Zero;
        _cornersFrame = -1;
    }

    /// <summary>
    /// Ends the crossing of the link the agent stands on. It lands where the game set its transform down when that is
    /// beside the far polygon, else at the link's end, and walks on along its path.
    /// </summary>
    public void FinishLinkCrossing()
    {
        if (!_onLink) return;
        var graph = Nav.Graph;
        var landing = _crossing.End;
        int polygon = _landingPolygon;
        bool stale = graph.Version != _graphVersion;
        if (stale && !graph.Nearest(landing, Nav.SearchRadius, AllowedAreas, out polygon, out landing))
        {
            _onLink = false;
            _onMesh = false;
            ClearPath();
            return;
        }
        if (!CrossesLinksItself)
        {
            var setDown = Transform.Position - MathX.Up * HeightOffset;
            var beside = graph.Polygons[polygon].ClosestPoint(setDown);
            if (Vector3.Distance(beside, setDown) <= LandingReach) landing = beside;
        }
        _onLink = false;
        Settle(graph, polygon, landing);
        if (_replanAfterLink || stale || _path.Polygons.Count == 0 || _path.Polygons[0] != polygon) Replan(graph);
        _replanAfterLink = false;
        _cornersFrame = -1;
        _poseChanged = true;
    }

    /// <summary>Moves the agent for one frame; the system calls it for every agent, then keeps them apart, then places them.</summary>
    internal void Advance(Navigation navigation, NavGraph graph, float delta)
    {
        _navigation = navigation;
        _moved = Vector3.Zero;
        if (!Place(graph)) return;
        if (_onLink)
        {
            if (CrossesLinksItself && !_halted) CrossLink(delta);
            return;
        }
        if (_halted || !HasPath) return;
        if (_arrived)
        {
            if (Vector3.Distance(_position, _path.End) <= ArrivalDistance + Radius) return;
            _arrived = false;
        }
        Walk(graph, delta);
    }

    void Walk(NavGraph graph, float delta)
    {
        Funnel.Pull(graph, _position, _path.End, _path.Portals, 0, _steer, _steerLinks, 3);
        if (_steerLinks[0] != null)
        {
            EnterLink(graph);
            return;
        }
        if (_steer.Count < 2)
        {
            Arrive();
            return;
        }
        var target = _steer[1];
        bool last = _steer.Count == 2;
        var toTarget = SurfacePlane.Ground(target) - SurfacePlane.Ground(_position);
        float distance = toTarget.Length();
        if (last && distance <= MathF.Max(ArrivalDistance, Reached))
        {
            Arrive();
            return;
        }
        float speed = Speed;
        if (last) speed = MathF.Min(speed, MathF.Sqrt(2f * Acceleration * MathF.Max(0f, distance - ArrivalDistance)));
        var heading = distance > 1e-6f ? toTarget / distance : Vector2.Zero;
        var wanted = new Vector3(heading.X, 0f, heading.Y) * speed + Avoidance;
        wanted = MathX.ClampMagnitude(wanted, Speed);
        _velocity = MathX.MoveTowards(_velocity, wanted, Acceleration * delta);
        var step = new Vector2(_velocity.X, _velocity.Z) * delta;
        bool linkAhead = _steerLinks[1] != null;
        if ((last || linkAhead) && step.Length() >= distance) step = toTarget;
        var before = _position;
        Move(graph, step);
        _moved = (_position - before) / delta;
        _velocity = new Vector3(_moved.X, 0f, _moved.Z);
        if (linkAhead && Vector2.Distance(SurfacePlane.Ground(_position), SurfacePlane.Ground(target)) <= LinkReach) EnterLink(graph);
    }

    void Arrive()
    {
        _arrived = true;
        _velocity = _moved = Vector3.Zero;
    }

    /// <summary>Steps onto the first link of the corridor: the corridor then starts on the far side.</summary>
    void EnterLink(NavGraph graph)
    {
        var portals = _path.Portals;
        int at = 0;
        while (at < portals.Count && !graph.Portal(portals[at]).IsLink) at++;
        if (at == portals.Count) return;
        ref readonly var link = ref graph.Portal(portals[at]);
        _crossing = new NavLinkCrossing(link.Left, link.Landing, link.Link);
        _landingPolygon = link.To;
        _position = link.Left;
        _onLink = true;
        _velocity = Vector3.Zero;
        portals.RemoveRange(0, at + 1);
        _path.Polygons.RemoveRange(0, at + 1);
        _cornersFrame = -1;
        _poseChanged = true;
    }

    void CrossLink(float delta)
    {
        var before = _position;
        _position = MathX.MoveTowards(_position, _crossing.End, Speed * delta);
        _moved = (_position - before) / delta;
        _poseChanged = true;
        if (Vector3.DistanceSquared(_position, _crossing.End) < Reached * Reached) FinishLinkCrossing();
    }

    /// <summary>Moves over the mesh by a ground step, sliding along edges that block, and follows the corridor.</summary>
    internal void Move(NavGraph graph, Vector2 step)
    {
        if (step.LengthSquared() < 1e-12f) return;
        var from = SurfacePlane.Ground(_position);
        var walk = MeshWalk.Walk(graph, _polygon, from, from + step, AllowedAreas);
        if (walk.Blocked)
        {
            var rest = from + step - walk.End;
            var slide = rest - walk.WallNormal * Vector2.Dot(rest, walk.WallNormal);
            var inside = walk.End - walk.WallNormal * 1e-3f;
            walk = MeshWalk.Walk(graph, walk.Polygon, inside, inside + slide, AllowedAreas);
            if (walk.Blocked) walk = walk with { End = walk.End - walk.WallNormal * 1e-3f };
        }
        _position = graph.Polygons[walk.Polygon].Plane.Lift(walk.End);
        _poseChanged = true;
        if (walk.Polygon != _polygon) FollowCorridor(graph, walk.Polygon);
        _polygon = walk.Polygon;
        _cornersFrame = -1;
    }

    /// <summary>Keeps the corridor starting at the polygon the agent stands on: cut what lies behind, step back in, or plan anew.</summary>
    void FollowCorridor(NavGraph graph, int polygon)
    {
        var polygons = _path.Polygons;
        if (polygons.Count == 0) return;
        int ahead = polygons.IndexOf(polygon, 0, Math.Min(polygons.Count, 8));
        if (ahead > 0 && !AnyLinkBefore(graph, ahead))
        {
            polygons.RemoveRange(0, ahead);
            _path.Portals.RemoveRange(0, ahead);
            return;
        }
        if (ahead == 0) return;
        int back = graph.PortalBetween(polygon, polygons[0]);
        if (back >= 0)
        {
            polygons.Insert(0, polygon);
            _path.Portals.Insert(0, back);
            return;
        }
        _polygon = polygon;
        Replan(graph);
    }

    bool AnyLinkBefore(NavGraph graph, int index)
    {
        for (int i = 0; i < index; i++)
            if (graph.Portal(_path.Portals[i]).IsLink) return true;
        return false;
    }

    void Replan(NavGraph graph)
    {
        if (!_hasDestination)
        {
            _path.Clear();
            return;
        }
        if (graph.Nearest(_destination, Nav.SearchRadius, AllowedAreas, out int goal, out var goalPoint))
            Nav.Plan(graph, _polygon, _position, goal, goalPoint, AllowedAreas, _path);
        else _path.Clear();
        _cornersFrame = -1;
    }

    /// <summary>Puts the agent on the mesh if it is not there yet, and finds its polygon again after the mesh changed.</summary>
    bool Place(NavGraph graph)
    {
        if (_onMesh && graph.Version == _graphVersion) return true;
        if (_onLink) return true;
        var from = _onMesh ? _position : Transform.Position - MathX.Up * HeightOffset;
        if (!graph.Nearest(from, Nav.SearchRadius, AllowedAreas, out int polygon, out var onMesh))
        {
            if (_onMesh) ClearPath();
            _onMesh = false;
            return false;
        }
        bool hadPath = HasPath;
        Settle(graph, polygon, onMesh);
        if (hadPath) Replan(graph);
        return true;
    }

    void Settle(NavGraph graph, int polygon, Vector3 position)
    {
        _onMesh = true;
        _polygon = polygon;
        _position = position;
        _graphVersion = graph.Version;
        _poseChanged = true;
    }

    void RefreshCorners()
    {
        long frame = Runtime.Current.Time.FrameCount;
        if (_cornersFrame == frame || !HasPath) return;
        _cornersFrame = frame;
        var graph = Nav.Graph;
        if (!_onLink)
        {
            Funnel.Pull(graph, _position, _path.End, _path.Portals, 0, _path.CornerList, _path.LinkList);
            return;
        }
        Funnel.Pull(graph, _crossing.End, _path.End, _path.Portals, 0, _path.CornerList, _path.LinkList);
        _path.CornerList.Insert(0, _position);
        _path.LinkList.Insert(0, _crossing.Link);
    }

    /// <summary>Places and turns the transform where the agent now stands.</summary>
    internal void ApplyPose(float delta)
    {
        // A crossing handed to the game leaves the transform to the game once the agent stood at the link's start.
        if (!_onMesh || (_onLink && !CrossesLinksItself && !_poseChanged)) return;
        var t = Transform;
        if (DrivesPosition && _poseChanged) t.Position = _position + MathX.Up * HeightOffset;
        _poseChanged = false;
        if (!DrivesRotation || delta <= 0f) return;
        var facing = new Vector3(_moved.X, 0f, _moved.Z);
        if (facing.LengthSquared() < 1e-4f) return;
        t.Rotation = MathX.RotateTowards(t.Rotation, MathX.LookRotation(facing), TurnSpeed * delta);
    }
}
