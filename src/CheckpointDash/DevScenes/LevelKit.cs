using System.Numerics;
using Engine;
using Game.LevelFlow;
using Game.Links;
using Game.Pieces;
using Game.Player;

namespace CheckpointDash.DevScenes;

/// <summary>The level pieces of the developer scenes that are played as levels: the player, the level manager with its checkpoints, links.</summary>
internal static class LevelKit
{
    /// <summary>A copy of the Player template standing at <paramref name="at"/>.</summary>
    public static PlayerController? SpawnPlayer(Vector3 at, Quaternion facing)
    {
        var template = BuiltInResources.LoadTemplate("Player");
        if (template == null) return null;
        var player = SceneObject.Spawn(template, at, facing);
        player.Name = "Player";
        return player.GetComponent<PlayerController>();
    }

    /// <summary>A level manager whose checkpoints (the levels' own) stand, in order, at the given points of the ground, facing +Z.</summary>
    public static GameManager Level(PlayerController? player, IReadOnlyList<Vector3> checkPoints)
    {
        var site = new YardSite("Checkpoint pieces", player?.HitBox);
        var parent = new SceneObject("CheckPoints", site.Root);
        for (int i = 0; i < checkPoints.Count; i++)
        {
            site.Cursor = new Cursor(checkPoints[i], 0f);
            CheckpointPiece.Build(site, parent.Transform, i);
        }
        var manager = new SceneObject("GameManager", site.Root).AddComponent<GameManager>();
        manager._player = player;
        manager._checkPointParent = parent.Transform;
        manager._checkPointFX = CheckpointEffect.Build(manager.Transform);
        site.Open();
        return manager;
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
