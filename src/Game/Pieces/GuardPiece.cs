using System.Numerics;
using Engine;
using Game.Bots;

namespace Game.Pieces;

/// <summary>
/// A guard, patrolling random points of an area or walking between two posts: it sees what its cone on the floor
/// covers, runs after the player, and catches on contact. With <c>hits</c> it carries a health bar and a body shots
/// meet.
/// </summary>
public static class GuardPiece
{
    public const float Sight = 6f, SightAngle = 70f;

    /// <summary>The character a guard wears unless a piece asks for another.</summary>
    public const string Character = "Guard";

    /// <summary>A guard at <paramref name="foot"/> (cursor frame) patrolling <paramref name="area"/>.</summary>
    public static BotController Patrol(PieceSite site, Vector3 foot, Collider? area, float turn = 0f, float sight = Sight, int hits = 0)
    {
        var obj = Body(site, "Guard", foot, turn, Character);
        var guard = obj.AddComponent<BotController>();
        guard.WalkArea = area;
        if (hits > 0)
        {
            EnemyParts.Body(obj, 1f);
            var count = obj.AddComponent<BotDamageCount>();
            count._attackCount = hits;
            count.FillHp = EnemyParts.HitBar(site, obj.Transform, 2.3f)._fill!.Object;
        }
        return Finish(obj, guard, sight);
    }

    /// <summary>A guard walking from <paramref name="postA"/> to <paramref name="postB"/> and back (cursor frame), facing its way, in <paramref name="character"/>'s looks.</summary>
    public static BotControllerAToB Posts(PieceSite site, Vector3 postA, Vector3 postB, float sight = Sight, string character = Character)
    {
        var way = postB - postA;
        var obj = Body(site, "Post guard", postA, MathF.Atan2(way.X, way.Z) * MathX.Rad2Deg, character);
        var guard = obj.AddComponent<BotControllerAToB>();
        guard._posA = EnemyParts.Marker(site, "Post A", postA);
        guard._posB = EnemyParts.Marker(site, "Post B", postB);
        return Finish(obj, guard, sight);
    }

    static SceneObject Body(PieceSite site, string name, Vector3 foot, float turn, string character)
    {
        var obj = EnemyParts.Root(site, name, foot, turn);
        EnemyParts.Agent(obj, 1f);
        EnemyParts.AlarmSound(site, obj);
        EnemyParts.Reach(obj, 1f);
        EnemyParts.Model(obj, character, 1f);
        EnemyParts.ScareSound(site, obj);
        return obj;
    }

    static T Finish<T>(SceneObject obj, T guard, float sight) where T : BotController
    {
        guard._camera = EnemyParts.ScareCamera(obj.Transform, 1f);
        guard.Chasing = EnemyParts.Cone(obj.Transform, guard, sight, SightAngle);
        EnemyParts.Alert(obj, guard, 1f);
        return guard;
    }
}
