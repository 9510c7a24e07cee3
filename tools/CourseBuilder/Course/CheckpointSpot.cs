using System.Numerics;
using CourseBuilder.Documents;
using Engine;

namespace CourseBuilder.Course;

/// <summary>
/// One checkpoint of the course: the object the level manager numbers, with its trigger volume, its two looks
/// (not reached, reached), its sound, and the racing bots' way points and spawn points of the stretch it starts.
/// </summary>
public sealed class CheckpointSpot
{
    readonly Cursor _at;

    public CheckpointSpot(int index, Cursor at)
    {
        Index = index;
        _at = at;
        Node = new SceneNode($"CheckPoint {index}") { Id = $"checkPoint{index}", Layer = PhysicsLayers.Trigger, Position = at.Position,
            Rotation = new Vector3(0f, at.Yaw, 0f) };
        Node.Add("CollisionBox").Set("IsTrigger", true).Set("Size", Values.Vector(new Vector3(5f, 3f, 5f))).Set("Center", Values.Vector(new Vector3(0f, 1.5f, 0f)));
        Node.Add("AudioSource").Set("Clip", Values.Asset("checkpoint"));
        Component = Node.Add("CheckPoint");
        Group = Node.Child("Group");
        Group.Id = $"checkPoint{index}Group";
        Off = Group.Child("Off");
        On = Group.Child("On");
        On.Active = false;
        var bots = Node.Child("AI");
        bots.Add("AIPointManager");
        MovePoints = bots.Child("AIPointMove");
        MovePoints.Id = $"checkPoint{index}Point0";
        Root = new WayPoint(MovePoints, at.Position);
        var spawns = bots.Child("AIPointSpawn");
        foreach (float side in new[] { -1.5f, 0f, 1.5f })
            spawns.Child("Spawn").Position = new Vector3(side, 0f, -1.5f);
    }

    public int Index { get; }
    public SceneNode Node { get; }
    public ComponentRecord Component { get; }
    public SceneNode Group { get; }

    /// <summary>The look while the checkpoint is not yet reached (child 0 of the group) and once it is (child 1).</summary>
    public SceneNode Off { get; }
    public SceneNode On { get; }

    public SceneNode MovePoints { get; }
    public WayPoint Root { get; }
    public List<WayPoint> Points { get; } = new();
    public int PointCount { get; set; }

    /// <summary>A world point in the checkpoint's own space.</summary>
    public Vector3 Local(Vector3 world)
    {
        var offset = world - _at.Position;
        return new Vector3(Vector3.Dot(offset, _at.Right), offset.Y, Vector3.Dot(offset, _at.Forward));
    }
}
