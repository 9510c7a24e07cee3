using System.Numerics;
using Engine;
using Game.LevelFlow;
using Game.Links;
using Game.Player;

namespace CheckpointDash.DevScenes;

/// <summary>The level pieces of the developer scenes that are played as levels: the player, the level manager with its checkpoints, links.</summary>
internal static class LevelKit
{
    static readonly Color NotReached = new(0.75f, 0.75f, 0.78f);
    static readonly Color Reached = new(0.3f, 0.85f, 0.4f);

    /// <summary>The size of a checkpoint's trigger volume, which the player runs through.</summary>
    static readonly Vector3 GateSize = new(6f, 3f, 1.5f);

    /// <summary>A copy of the Player template standing at <paramref name="at"/>.</summary>
    public static PlayerController? SpawnPlayer(Vector3 at, Quaternion facing)
    {
        var template = BuiltInResources.LoadTemplate("Player");
        if (template == null) return null;
        var player = SceneObject.Spawn(template, at, facing);
        player.Name = "Player";
        return player.GetComponent<PlayerController>();
    }

    /// <summary>A level manager whose checkpoints stand, in order, at the given points of the ground, facing +Z.</summary>
    public static GameManager Level(PlayerController? player, IReadOnlyList<Vector3> checkPoints)
    {
        var parent = new SceneObject("CheckPoints");
        foreach (var point in checkPoints) CheckPointAt(parent.Transform, point);
        var manager = new SceneObject("GameManager").AddComponent<GameManager>();
        manager._player = player;
        manager._checkPointParent = parent.Transform;
        return manager;
    }

    static void CheckPointAt(Transform parent, Vector3 point)
    {
        var gate = new SceneObject("CheckPoint", parent) { Layer = PhysicsLayers.Trigger };
        gate.SetActive(false);
        gate.Transform.Position = point;
        var volume = gate.AddComponent<CollisionBox>();
        volume.IsTrigger = true;
        volume.Size = GateSize;
        volume.Center = new Vector3(0f, GateSize.Y / 2f, 0f);
        var group = new SceneObject("Looks", gate.Transform);
        Pad(group.Transform, "Not reached", NotReached);
        Pad(group.Transform, "Reached", Reached);
        gate.AddComponent<CheckPoint>()._parentGroup = group.Transform;
        gate.SetActive(true);
    }

    static void Pad(Transform group, string name, Color color)
    {
        var pad = new SceneObject(name, group);
        pad.Transform.LocalPosition = new Vector3(0f, 0.03f, 0f);
        pad.Transform.LocalScale = new Vector3(GateSize.X - 0.4f, 0.06f, GateSize.Z);
        pad.AddComponent<MeshRenderer>().Material = new Material(name, color);
    }

    /// <summary>An off-mesh link of a course kind from one world point to another, with its own name.</summary>
    public static NavLink Link(string name, Vector3 start, Vector3 end, CourseLink kind)
    {
        var link = new SceneObject(name).AddComponent<NavLink>();
        link.Start = start;
        link.End = end;
        link.Area = kind.Area;
        return link;
    }
}
