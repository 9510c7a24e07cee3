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

    /// <summary>A guard at <paramref name="foot"/> (cursor frame) patrolling <paramref name="area"/>, dressed as <paramref name="look"/> (by default a course guard).</summary>
    public static BotController Patrol(PieceSite site, Vector3 foot, Collider? area, float turn = 0f, float sight = Sight, int hits = 0, GuardLook? look = null)
    {
        look ??= GuardLook.Guard;
        var obj = Body(site, look, foot, turn);
        var guard = obj.AddComponent<BotController>();
        guard.WalkArea = area;
        if (hits > 0)
        {
            EnemyParts.Body(obj, look.Scale);
            var count = obj.AddComponent<BotDamageCount>();
            count._attackCount = hits;
            count.FillHp = EnemyParts.HitBar(site, obj.Transform, 2.3f * look.Scale)._fill!.Object;
        }
        return Finish(obj, guard, sight, look.Scale);
    }

    /// <summary>A guard walking from <paramref name="postA"/> to <paramref name="postB"/> and back (cursor frame), facing its way, in <paramref name="character"/>'s looks.</summary>
    public static BotControllerAToB Posts(PieceSite site, Vector3 postA, Vector3 postB, float sight = Sight, string character = Character)
    {
        var way = postB - postA;
        var obj = Body(site, GuardLook.Guard with { Name = "Post guard", Character = character }, postA, MathF.Atan2(way.X, way.Z) * MathX.Rad2Deg);
        var guard = obj.AddComponent<BotControllerAToB>();
        guard._posA = EnemyParts.Marker(site, "Post A", postA);
        guard._posB = EnemyParts.Marker(site, "Post B", postB);
        return Finish(obj, guard, sight, 1f);
    }

    static SceneObject Body(PieceSite site, GuardLook look, Vector3 foot, float turn)
    {
        var obj = EnemyParts.Root(site, look.Name, foot, turn);
        EnemyParts.Agent(obj, look.Scale);
        EnemyParts.AlarmSound(site, obj, look.Alarm);
        EnemyParts.Reach(obj, look.Scale);
        EnemyParts.Model(obj, look.Character, look.Scale);
        EnemyParts.ScareSound(site, obj);
        return obj;
    }

    static T Finish<T>(SceneObject obj, T guard, float sight, float scale) where T : BotController
    {
        guard._camera = EnemyParts.ScareCamera(obj.Transform, scale);
        guard.Chasing = EnemyParts.Cone(obj.Transform, guard, sight, SightAngle);
        EnemyParts.Alert(obj, guard, scale);
        return guard;
    }
}
