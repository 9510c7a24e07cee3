using System.Numerics;
using Engine;
using Game.Bots;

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
    /// spawn points, and the chain of points whose first is the section's root.
    /// </summary>
    public static AIPointManager Section(Transform checkPointParent, Vector3 checkPoint, IReadOnlyList<Vector3> spawns, IReadOnlyList<Point> chain)
    {
        var section = new SceneObject(checkPointParent.ChildCount.ToString(System.Globalization.CultureInfo.InvariantCulture), checkPointParent);
        section.Layer = PhysicsLayers.Trigger;
        section.Transform.Position = checkPoint;
        var volume = section.AddComponent<CollisionBox>();
        volume.IsTrigger = true;
        volume.Size = CheckPointSize;
        volume.Center = new Vector3(0f, CheckPointSize.Y * 0.5f, 0f);
        var spawnParent = new SceneObject(AIPointManager.SpawnParentName, section.Transform);
        spawnParent.Transform.Position = checkPoint;
        for (int i = 0; i < spawns.Count; i++) new SceneObject($"Spawn {i}", spawnParent.Transform).Transform.Position = spawns[i];
        var points = new SceneObject[chain.Count];
        var parent = section.Transform;
        for (int i = 0; i < chain.Count; i++)
        {
            points[i] = new SceneObject(i == 0 ? AIPointManager.MoveParentName : $"Point {i}", parent);
            points[i].Transform.Position = chain[i].Position;
            parent = points[i].Transform;
        }
        // A point takes the points among its children as its next points when it is created: the chain is made from its end.
        for (int i = chain.Count - 1; i >= 0; i--) AddPoint(points[i], chain[i]);
        return section.AddComponent<AIPointManager>();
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
