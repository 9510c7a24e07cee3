using System.Numerics;
using Authoring;
using Engine;
using Game.Bots;
using Game.LevelFlow;
using Game.Pieces;
using Test;

namespace CourseBuilder.Course;

/// <summary>
/// A level under construction, as live scene objects outside any scene. Sections build their pieces through it, in
/// the frame of the cursor; it keeps the map sections, the checkpoints with their racing-bot way points, the
/// navigation links and the kill volumes below every section, and finally lays them out as the document's roots.
/// </summary>
public sealed class CourseBuild : PieceSite
{
    /// <summary>How far below a section's lowest walking surface the kill volume begins.</summary>
    public const float KillDepth = 2.5f;
    const float KillMargin = 2.5f;

    /// <summary>The path of the player's hit box inside the player template.</summary>
    const string HitBoxPath = "HitBox";

    readonly List<MapPart> _maps = new();
    readonly List<CheckpointSpot> _checkpoints = new();
    readonly SectionBounds _section = new();
    readonly Dictionary<string, AudioClip> _clips = new(StringComparer.Ordinal);
    readonly SceneObject _checkPointsRoot = SceneObject.CreateTemplate("CheckPoints");
    readonly SceneObject _mapsRoot = SceneObject.CreateTemplate("Maps");
    readonly SceneObject _linksRoot = SceneObject.CreateTemplate("NavLinks");
    List<WayPoint> _front = new();

    public CourseBuild(Theme theme, Cursor start)
    {
        Theme = theme;
        Cursor = start;
        Player = TemplateInstance.Of("Player", "Player");
        HitBox = TemplateInstance.Part(Player, HitBoxPath).AddComponent<HitBoxController>();
    }

    public Theme Theme { get; }

    /// <summary>The stand-in of the player instance the document places at the start.</summary>
    public SceneObject Player { get; }

    public override HitBoxController HitBox { get; }

    /// <summary>The tag of the volume below the section being built: "Trap", or "TrapTele" for a skip trap.</summary>
    public string KillTag { get; set; } = TagConst.TRAP;

    public IReadOnlyList<MapPart> Maps => _maps;
    public Transform CheckPoints => _checkPointsRoot.Transform;
    public int CheckpointCount => _checkpoints.Count;
    MapPart Map => _maps.Count > 0 ? _maps[^1] : throw new InvalidOperationException("A course starts with a checkpoint pad.");

    public override Transform Ground => Map.Ground;
    public override Transform Solids => Map.Hazards;
    public override Transform Props => Map.Props;
    public override Transform Volumes => Map.Volumes;
    public override Transform Items => Map.Root;
    public override Transform Links => _linksRoot.Transform;

    public override Material Material(Surface surface) => Theme.Material(surface);

    /// <summary>A stand-in of the sound recipe: documents name clips, and the game synthesises them when they play.</summary>
    public override AudioClip Clip(string name)
    {
        if (!_clips.TryGetValue(name, out var clip)) _clips[name] = clip = new AudioClip(name, [0f], 22050);
        return clip;
    }

    public override void Placed(SceneObject solid, Vector3 size, float pitch, bool walkable) =>
        _section.Include(solid.Transform.Position, size, solid.Transform.Rotation, walkable);

    public CourseBuild Add(ISection section)
    {
        _section.Reset();
        KillTag = TagConst.TRAP;
        section.Build(this);
        if (_section.IsEmpty) return this;
        var (min, max) = (_section.Min, _section.Max);
        var centre = new Vector3((min.X + max.X) / 2f, _section.LowestTop - KillDepth - 1f, (min.Z + max.Z) / 2f);
        var size = new Vector3(max.X - min.X + 2f * KillMargin, 2f, max.Z - min.Z + 2f * KillMargin);
        var kill = Parts.Child(Map.Volumes, KillTag == TagConst.TRAP ? "Fall trap" : "Fall skip trap", centre);
        kill.Tag = KillTag;
        kill.Layer = PhysicsLayers.Trigger;
        Parts.Trigger(kill, size);
        if (KillTag == TagConst.TRAP_TELE)
            Parts.Decor(this, "Skip trap glow", centre + new Vector3(0f, 1f, 0f), new Vector3(size.X, 0.05f, size.Z), Theme.Material(Surface.Skip), castsShadows: false);
        return this;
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
            var node = Parts.Child(spot.MovePoints, $"Point {spot.Points.Count - 1}");
            node.Transform.Position = world;
            var point = new WayPoint(node.AddComponent<AiPoint>(), world);
            if (rest) point.Rest();
            spot.Points.Add(point);
            return point;
        }).ToList();
        foreach (var before in _front) before.Follow(placed);
        _front = placed;
    }

    /// <summary>
    /// Starts checkpoint number <see cref="CheckpointCount"/> at the cursor, facing along it, with the map section that
    /// begins there. The way points of the stretch before it end at its pad.
    /// </summary>
    public CheckpointSpot BeginCheckpoint()
    {
        int index = _checkpoints.Count;
        if (index > 0) EndStretch(Vector3.Zero);
        _maps.Add(new MapPart(index, _mapsRoot.Transform));
        var spot = new CheckpointSpot(index, Cursor, CheckpointPiece.Build(this, CheckPoints, index));
        _checkpoints.Add(spot);
        _front = [spot.Root];
        return spot;
    }

    void EndStretch(Vector3 end)
    {
        WayPoints(end);
        foreach (var point in _front) point.Point._isEnd = true;
    }

    /// <summary>
    /// The course's roots of the scene document, in the order they load. The way points of the last checkpoint end
    /// where the course does, so bots placed there have a point to park at; each checkpoint shows the map sections
    /// from the one before to two ahead.
    /// </summary>
    public IReadOnlyList<SceneObject> Roots()
    {
        EndStretch(new Vector3(0f, 0f, -1f));
        for (int i = 0; i < _checkpoints.Count; i++)
            _checkpoints[i].CheckPoint._showMaps.AddRange(_maps.Where(m => m.Index >= i - 1 && m.Index <= i + 2).Select(m => m.Map));
        return [_checkPointsRoot, _mapsRoot, _linksRoot, NavigationRoot()];
    }

    /// <summary>The course's navigation surface over the ground of every map section, baked here so a level builds no mesh when it loads.</summary>
    SceneObject NavigationRoot()
    {
        var root = SceneObject.CreateTemplate("Navigation");
        var surface = root.AddComponent<NavSurface>();
        surface.Sources.AddRange(_maps.Select(m => m.Ground.Object));
        surface.AgentRadius = 0.4f;
        surface.AgentHeight = 1.8f;
        surface.MaxSlope = 45f;
        surface.StepHeight = 0.35f;
        DocumentWriter.SnapToDocument(_mapsRoot.Transform);
        surface.Bake();
        return root;
    }
}
