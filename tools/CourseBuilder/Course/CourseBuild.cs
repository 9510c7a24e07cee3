using System.Numerics;
using System.Text.Json.Nodes;
using CourseBuilder.Documents;
using Engine;
using Game.LevelFlow;

namespace CourseBuilder.Course;

/// <summary>
/// A level under construction. Sections add their pieces through it, in the frame of the cursor; it keeps the map
/// sections, the checkpoints with their racing-bot way points, the navigation links and the kill volumes below
/// every section, and finally lays them out as the scene document's objects.
/// </summary>
public sealed class CourseBuild
{
    /// <summary>How far below a section's lowest walking surface the kill volume begins.</summary>
    public const float KillDepth = 2.5f;
    const float KillMargin = 2.5f;

    readonly List<MapPart> _maps = new();
    readonly List<CheckpointSpot> _checkpoints = new();
    readonly List<SceneNode> _links = new();
    readonly SectionBounds _section = new();
    List<WayPoint> _front = new();
    int _nextId;

    public CourseBuild(Theme theme, Cursor start)
    {
        Theme = theme;
        Cursor = start;
    }

    public Theme Theme { get; }
    public Cursor Cursor { get; set; }

    /// <summary>The tag of the volume below the section being built: "Trap", or "TrapTele" for a skip trap.</summary>
    public string KillTag { get; set; } = TagConst.TRAP;

    public IReadOnlyList<MapPart> Maps => _maps;

    /// <summary>A document id no other object has.</summary>
    public string NewId(string prefix) => $"{prefix}{_nextId++}";
    public int CheckpointCount => _checkpoints.Count;
    MapPart Map => _maps.Count > 0 ? _maps[^1] : throw new InvalidOperationException("A course starts with a checkpoint pad.");

    public CourseBuild Add(ISection section)
    {
        _section.Reset();
        KillTag = TagConst.TRAP;
        section.Build(this);
        if (_section.IsEmpty) return this;
        var (min, max) = (_section.Min, _section.Max);
        var centre = new Vector3((min.X + max.X) / 2f, _section.LowestTop - KillDepth - 1f, (min.Z + max.Z) / 2f);
        var size = new Vector3(max.X - min.X + 2f * KillMargin, 2f, max.Z - min.Z + 2f * KillMargin);
        var kill = Map.Volumes.Child(KillTag == TagConst.TRAP ? "Fall trap" : "Fall skip trap");
        kill.Tag = KillTag;
        kill.Layer = PhysicsLayers.Trigger;
        kill.Position = centre;
        kill.Add("CollisionBox").Set("IsTrigger", true).Set("Size", Values.Vector(size));
        if (KillTag == TagConst.TRAP_TELE)
            Decor("Skip trap glow", centre + new Vector3(0f, 1f, 0f), new Vector3(size.X, 0.05f, size.Z), Theme.MaterialName(Surface.Skip), castsShadows: false);
        return this;
    }

    /// <summary>Walkable ground: a solid box the player stands on and the navigation mesh is built from.</summary>
    public SceneNode Ground(string name, Vector3 centre, Vector3 size, Surface surface, float pitch = 0f, string? tag = null) =>
        Solid(Map.Ground, name, centre, size, surface, pitch, tag, walkable: pitch == 0f);

    /// <summary>A solid box the bots' mesh leaves out: trap tiles, chutes, ladders, walls beside the way.</summary>
    public SceneNode Hazard(string name, Vector3 centre, Vector3 size, Surface surface, float pitch = 0f, string? tag = null) =>
        Solid(Map.Hazards, name, centre, size, surface, pitch, tag, walkable: false);

    SceneNode Solid(SceneNode parent, string name, Vector3 centre, Vector3 size, Surface surface, float pitch, string? tag, bool walkable)
    {
        var node = parent.Child(name);
        node.Layer = PhysicsLayers.Ground;
        node.Tag = tag;
        node.Position = Cursor.World(centre);
        node.Rotation = new Vector3(pitch, Cursor.Yaw, 0f);
        node.Scale = size;
        node.Add("MeshRenderer").Set("Material", Values.Asset(Theme.MaterialName(surface))).Set("IsStatic", true);
        node.Add("CollisionBox");
        _section.Include(node.Position, size, Cursor.Yaw, pitch, walkable);
        return node;
    }

    /// <summary>A piece that only draws, placed in the world: a prop or a trim.</summary>
    public SceneNode Decor(string name, Vector3 world, Vector3 size, string material, float yaw = 0f, PrimitiveShape shape = PrimitiveShape.Box,
        float pitch = 0f, bool castsShadows = true)
    {
        var node = Map.Props.Child(name);
        node.Position = world;
        node.Rotation = new Vector3(pitch, yaw, 0f);
        node.Scale = size;
        var renderer = node.Add("MeshRenderer");
        if (shape != PrimitiveShape.Box) renderer.Set("Shape", shape.ToString());
        renderer.Set("Material", Values.Asset(material)).Set("IsStatic", true);
        if (!castsShadows) renderer.Set("CastsShadows", false);
        return node;
    }

    /// <summary>A trigger volume in the cursor's frame, tagged for what it does to the player; its scale is its size.</summary>
    public SceneNode Volume(string name, Vector3 centre, Vector3 size, string tag)
    {
        var node = Map.Volumes.Child(name);
        node.Tag = tag;
        node.Layer = PhysicsLayers.Trigger;
        node.Position = Cursor.World(centre);
        node.Rotation = new Vector3(0f, Cursor.Yaw, 0f);
        node.Scale = size;
        node.Add("CollisionBox").Set("IsTrigger", true);
        return node;
    }

    /// <summary>An object of the current map section placed in the cursor's frame, for pickups and other props that act.</summary>
    public SceneNode Item(string name, Vector3 centre)
    {
        var node = Map.Node.Child(name);
        node.Position = Cursor.World(centre);
        node.Rotation = new Vector3(0f, Cursor.Yaw, 0f);
        return node;
    }

    /// <summary>An off-mesh link between two world points, of one of the <see cref="CourseLinkAreas"/>.</summary>
    public void Link(string name, int area, Vector3 from, Vector3 to, bool twoWay)
    {
        var node = new SceneNode($"{name} {_links.Count}");
        var link = node.Add("NavLink").Set("Start", Values.Vector(from)).Set("End", Values.Vector(to)).Set("Area", area);
        if (!twoWay) link.Set("TwoWay", false);
        _links.Add(node);
    }

    /// <summary>
    /// The next racing-bot way points, given in the cursor's frame: each of them may follow each point placed last,
    /// so several give the bots a choice of lines.
    /// </summary>
    public void WayPoints(params Vector3[] alternatives) => AddWayPoints(false, alternatives);

    /// <summary>A way point where bots stop for a moment.</summary>
    public void RestPoint(Vector3 local) => AddWayPoints(true, [local]);

    void AddWayPoints(bool rest, Vector3[] alternatives)
    {
        var spot = _checkpoints[^1];
        var placed = alternatives.Select(local =>
        {
            var world = Cursor.World(local);
            var node = spot.MovePoints.Child($"Point {spot.PointCount++}");
            node.Id = $"checkPoint{spot.Index}Point{spot.PointCount}";
            node.Position = spot.Local(world);
            return new WayPoint(node, world) { IsRest = rest };
        }).ToList();
        foreach (var before in _front) before.Next.AddRange(placed);
        spot.Points.AddRange(placed);
        _front = placed;
    }

    /// <summary>
    /// Starts checkpoint number <see cref="CheckpointCount"/> at the cursor, facing along it, and the map section that
    /// begins there. The way points of the stretch before it end at its pad.
    /// </summary>
    public CheckpointSpot BeginCheckpoint()
    {
        int index = _checkpoints.Count;
        if (_checkpoints.Count > 0)
        {
            WayPoints(Vector3.Zero);
            foreach (var end in _front) end.IsEnd = true;
        }
        _maps.Add(new MapPart(index));
        var spot = new CheckpointSpot(index, Cursor);
        _checkpoints.Add(spot);
        _front = new List<WayPoint> { spot.Root };
        spot.Points.Add(spot.Root);
        return spot;
    }

    /// <summary>
    /// The objects of the scene document, in the order they load. The way points of the last checkpoint end where the
    /// course does, so bots placed there have a point to park at.
    /// </summary>
    public IEnumerable<SceneNode> Nodes()
    {
        WayPoints(new Vector3(0f, 0f, -1f));
        foreach (var end in _front) end.IsEnd = true;
        var checkPoints = new SceneNode("CheckPoints") { Id = "checkPoints" };
        for (int i = 0; i < _checkpoints.Count; i++)
        {
            var spot = _checkpoints[i];
            var shown = _maps.Where(m => m.Index >= i - 1 && m.Index <= i + 2).Select(m => (JsonNode)Values.Ref(m.Node.Id!));
            spot.Component.Set("_parentGroup", Values.Ref(spot.Group.Id!)).Set("_showMaps", Values.List(shown));
            foreach (var point in spot.Points) point.Write();
            checkPoints.Children.Add(spot.Node);
        }
        var maps = new SceneNode("Maps");
        maps.Children.AddRange(_maps.Select(m => m.Node));
        var links = new SceneNode("NavLinks");
        links.Children.AddRange(_links);
        return [checkPoints, maps, links, NavigationNode()];
    }

    SceneNode NavigationNode()
    {
        var node = new SceneNode("Navigation");
        node.Add("NavSurface")
            .Set("Sources", Values.List(_maps.Select(m => (JsonNode)Values.Ref(m.Ground.Id!))))
            .Set("AgentRadius", 0.4f).Set("AgentHeight", 1.8f).Set("MaxSlope", 45f).Set("StepHeight", 0.35f);
        return node;
    }
}
