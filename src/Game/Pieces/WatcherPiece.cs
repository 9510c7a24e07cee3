using System.Numerics;
using Engine;
using Game.Bots;

namespace Game.Pieces;

/// <summary>A watcher: a monster that stands in one place, turns to face the player it sees all round, and catches on contact.</summary>
public static class WatcherPiece
{
    public static BotLook Build(PieceSite site, Vector3 foot, float turn = 180f, float sight = 7f)
    {
        var obj = EnemyParts.Root(site, "Watcher", foot, turn);
        EnemyParts.Reach(obj, 1f);
        EnemyParts.Model(obj, "Monster", 1.2f);
        var watcher = obj.AddComponent<BotLook>();
        watcher._camera = EnemyParts.ScareCamera(obj.Transform, 1.2f);
        watcher.Chasing = EnemyParts.Cone(obj.Transform, null, sight, 359f);
        return watcher;
    }
}
