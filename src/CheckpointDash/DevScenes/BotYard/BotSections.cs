using System.Numerics;
using Engine;
using Game.Bots;
using Game.LevelFlow;

namespace CheckpointDash.DevScenes.BotYard;

/// <summary>
/// Builds the racing bots' side of a course in code: one checkpoint section with its checkpoint volume, its spawn
/// points and its chain of way points, each point a child of the one before so that it follows it.
/// </summary>
public static class BotSections
{
    public static readonly Vector3 CheckPointSize = new(6f, 3f, 0.6f);

    /// <summary>A way point of a section's chain: where it is, how long a bot may rest there, and whether it ends the section.</summary>
    public readonly record struct Point(Vector3 Position, float RestMax = 0f, bool IsEnd = false);

    /// <summary>
    /// Adds a section under <paramref name="checkPointParent"/>: a checkpoint volume at <paramref name="checkPoint"/>,
    /// spawn points, and the chain of points whose first is the section's root. Each of <paramref name="branches"/> is
    /// another chain that follows the root, so a bot leaving the root takes one of the ways at random.
    /// </summary>
    public static AIPointManager Section(Transform checkPointParent, Vector3 checkPoint, IReadOnlyList<Vector3> spawns, IReadOnlyList<Point> chain,
        params IReadOnlyList<Point>[] branches)
    {
        int id = checkPointParent.ChildCount;
        var section = new SceneObject(id.ToString(System.Globalization.CultureInfo.InvariantCulture), checkPointParent);
        section.Layer = PhysicsLayers.Trigger;
        // Without a level manager to number the checkpoints, each takes its place among its siblings.
        section.AddComponent<CheckPoint>().Id = id;
        section.Transform.Position = checkPoint;
        var volume = section.AddComponent<CollisionBox>();
        volume.IsTrigger = true;
        volume.Size = CheckPointSize;
        volume.Center = new Vector3(0f, CheckPointSize.Y * 0.5f, 0f);
        var spawnParent = new SceneObject(AIPointManager.SpawnParentName, section.Transform);
        spawnParent.Transform.Position = checkPoint;
        for (int i = 0; i < spawns.Count; i++) new SceneObject($"Spawn {i}", spawnParent.Transform).Transform.Position = spawns[i];
        var made = new List<(SceneObject Object, Point Point)>();
        var root = Chain(section.Transform, chain, 0, made);
        for (int b = 0; b < branches.Length; b++) Chain(root, branches[b], made.Count, made);
        // A point takes the points among its children as its next points when it is created: the points are made from the ends back.
        for (int i = made.Count - 1; i >= 0; i--) AddPoint(made[i].Object, made[i].Point);
        return section.AddComponent<AIPointManager>();
    }

    /// <summary>Makes the objects of a chain of points under <paramref name="parent"/>, each under the one before; returns the first.</summary>
    static Transform Chain(Transform parent, IReadOnlyList<Point> chain, int firstNumber, List<(SceneObject, Point)> made)
    {
        Transform? first = null;
        for (int i = 0; i < chain.Count; i++)
        {
            int number = firstNumber + i;
            var obj = new SceneObject(number == 0 ? AIPointManager.MoveParentName : $"Point {number}", parent);
            obj.Transform.Position = chain[i].Position;
            made.Add((obj, chain[i]));
            parent = obj.Transform;
            first ??= parent;
        }
        return first ?? parent;
    }

    static void AddPoint(SceneObject obj, Point point)
    {
        var aiPoint = obj.AddComponent<AiPoint>();
        aiPoint._isRest = point.RestMax > 0f;
        aiPoint._timeRestMax = point.RestMax;
        aiPoint._isEnd = point.IsEnd;
    }

    /// <summary>An off-mesh link whose area type gives its crossing method.</summary>
    public static NavLink Link(string name, Vector3 start, Vector3 end, int area, Transform? parent = null)
    {
        var obj = parent == null ? new SceneObject(name) : new SceneObject(name, parent);
        var link = obj.AddComponent<NavLink>();
        link.Start = start;
        link.End = end;
        link.TwoWay = false;
        link.Area = area;
        return link;
    }

    /// <summary>The level's bot manager over the sections of <paramref name="checkPointParent"/>, making bots from the bot template.</summary>
    public static AIBotManager Manager(Transform checkPointParent, int maxAi = 5)
    {
        var obj = new SceneObject("AIBotManager");
        obj.SetActive(false);
        var manager = obj.AddComponent<AIBotManager>();
        manager._checkPointParent = checkPointParent;
        manager._aiPrefabs = BuiltInResources.LoadTemplate(BotTemplateName);
        manager._maxAi = maxAi;
        obj.SetActive(true);
        return manager;
    }

    public const string BotTemplateName = "AIBot";
}
