using System.Numerics;
using Engine;
using Game.Bots;

namespace Game.Pieces;

/// <summary>
/// A robot that patrols like a guard and, once the player is within its range, stands and fires pairs of red shots
/// from its two muzzles; or the boss, a giant of it with a long reach, much health and an aim point at its chest for
/// the bazooka's rockets. Both carry a health bar over their heads and a body that shots meet.
/// </summary>
public static class RobotPiece
{
    /// <summary>The boss's child at its chest that rockets home on.</summary>
    public const string AimPointName = "Aim point";

    /// <summary>A robot at <paramref name="foot"/> (cursor frame) patrolling <paramref name="area"/>, firing every <paramref name="interval"/> seconds.</summary>
    public static RobotBotController Robot(PieceSite site, Vector3 foot, Collider? area, float turn = 0f, float range = 7f, float sight = 9f,
        float health = 30f, float interval = 0.6f, float damage = 10f)
    {
        var robot = Build(site, "Robot", foot, turn, "Robot", 1f, health, interval, damage, sight, 90f);
        robot.WalkArea = area;
        robot._rangeAttack = range;
        return robot;
    }

    /// <summary>The boss at <paramref name="foot"/> (cursor frame), watching the way it faces.</summary>
    public static RobotBotController Boss(PieceSite site, Vector3 foot, Collider? area, float turn = 180f, float health = 100f, float interval = 0.8f,
        float damage = 10f, float range = 16f)
    {
        const float scale = 2f;
        var boss = Build(site, "Boss", foot, turn, "Monster", scale, health, interval, damage, 18f, 140f);
        boss.WalkArea = area;
        boss._rangeAttack = range;
        boss._walkSpeed = 1f;
        boss._timeAttack = 3f;
        Parts.Child(boss.Transform, AimPointName, new Vector3(0f, 1.2f * scale, 0f));
        return boss;
    }

    static RobotBotController Build(PieceSite site, string name, Vector3 foot, float turn, string character, float scale, float health,
        float interval, float damage, float sight, float angle)
    {
        var obj = EnemyParts.Root(site, name, foot, turn);
        EnemyParts.Agent(obj, scale);
        EnemyParts.AlarmSound(site, obj);
        EnemyParts.Reach(obj, scale);
        EnemyParts.Body(obj, scale);
        EnemyParts.Model(obj, character, scale);
        var robot = obj.AddComponent<RobotBotController>();
        var gun = obj.AddComponent<RobotAttack>();
        float chest = 0.75f * EnemyParts.BodyHeight * scale;
        gun._hitPointInit = Parts.Child(obj.Transform, "Left muzzle", new Vector3(-0.35f * scale, chest, 0.5f * scale)).Transform;
        gun._hitPointBazookaInit = Parts.Child(obj.Transform, "Right muzzle", new Vector3(0.35f * scale, chest, 0.5f * scale)).Transform;
        gun._bulletPrefab = ShotTemplates.Pellet(obj.Transform, site.Material(Surface.Pellet), $"{name} shot");
        gun._bulletPrefab._damage = damage;
        gun._speedAttack = interval;
        gun._maxHealth = health;
        gun._hitBar = EnemyParts.HitBar(site, obj.Transform, EnemyParts.BodyHeight * scale + 0.5f);
        gun._shotSound = Parts.Sound(obj, site.Clip("robot_shot"));
        robot._camera = EnemyParts.ScareCamera(obj.Transform, scale);
        robot.Chasing = EnemyParts.Cone(obj.Transform, robot, sight, angle);
        EnemyParts.Alert(obj, robot, scale);
        return robot;
    }
}
