using System.Numerics;
using Engine;
using Game.Bots;
using Game.Pieces;
using static CheckpointDash.DevScenes.Playground.PlaygroundBlocks;

namespace CheckpointDash.DevScenes.Enemies;

/// <summary>
/// Every enemy on one yard, as a level holds them: twenty guards in four pens with two post guards and two that
/// take hits; a watcher, a gaze area and a drifting monster; a firing range of ten robots round a training pad that
/// patches the player up; and past it the boss arena, with the bazooka at its gate and shells floating inside. The
/// yard is a level with checkpoints at its stations and the in-level interface. A headless run starts the player on
/// the training pad, so a measured run has every gun firing; with --dev the digits jump to the stations
/// (<see cref="EnemyYardKeys"/>).
/// </summary>
internal static class EnemyYardScene
{
    public const string Name = "EnemyYard";

    public const int GuardCount = 20, RobotCount = 10;

    public static readonly Vector3 Start = new(0f, 0f, -4f);
    public static readonly Vector3 RangeCentre = new(0f, 0f, 51f);
    public static readonly Vector3 BossHome = new(0f, 0f, 66f);
    public static readonly Vector3 ArenaGate = new(0f, 0f, 57f);

    static readonly Color Grass = new(0.42f, 0.55f, 0.38f);
    static readonly Color Sand = new(0.78f, 0.7f, 0.52f);
    static readonly Color Arena = new(0.55f, 0.45f, 0.42f);

    public static void Build(Scene scene)
    {
        SceneKit.MainCamera(new Vector3(0f, 3f, -10f), new Vector3(0f, 1.5f, 0f)).FarClip = 200f;
        SceneKit.Sun(new Vector3(50f, 35f, 0f));
        new SceneObject("Atmosphere").AddComponent<Atmosphere>();
        var ground = new List<SceneObject>
        {
            Block("Yard", new Vector3(0f, -0.5f, 18f), new Vector3(48f, 1f, 52f), Grass),
            Block("Range", new Vector3(0f, -0.5f, 51f), new Vector3(48f, 1f, 14f), Sand),
            Block("Arena floor", new Vector3(0f, -0.5f, 72f), new Vector3(30f, 1f, 28f), Arena),
        };
        ArenaWalls();
        var navigation = new SceneObject("Navigation").AddComponent<NavSurface>();
        navigation.Sources.AddRange(ground);
        var start = Runtime.Current.IsHeadless ? RangeCentre : Start;
        var player = LevelKit.SpawnPlayer(start, Quaternion.Identity);
        if (player?.HitBox == null) return;
        // The last checkpoint lies past the boss, at the arena's far wall: the yard ends once the fight is fought.
        LevelKit.Level(player, [start, new Vector3(0f, 0f, 34f), new Vector3(0f, 0f, 44f), new Vector3(0f, 0f, 82f)]);
        SceneObject.Spawn(BuiltInResources.LoadTemplate("LevelInterface")!, Vector3.Zero, Quaternion.Identity).Name = "LevelInterface";
        var site = new YardSite("Enemies", player.HitBox);
        EnemyParts.Pool(site);
        GuardPens(site);
        Watchers(site);
        FiringRange(site);
        BossArena(site);
        site.Open();
    }

    /// <summary>Four pens of four guards, two post guards between them and two guards that take three hits.</summary>
    static void GuardPens(YardSite site)
    {
        float[] pens = [-15f, -5f, 5f, 15f];
        foreach (float x in pens)
        {
            var centre = new Vector3(x, 0f, 16f);
            var area = EnemyParts.WalkArea(site, centre, new Vector3(8f, 2f, 10f));
            for (int i = 0; i < 4; i++) GuardPiece.Patrol(site, centre + new Vector3(i % 2 * 3f - 1.5f, 0f, i / 2 * 4f - 2f), area, turn: i * 90f);
        }
        Sign("Guards", new Vector3(-3f, 0f, 8f));
        GuardPiece.Posts(site, new Vector3(-10f, 0f, 26f), new Vector3(10f, 0f, 26f));
        GuardPiece.Posts(site, new Vector3(10f, 0f, 29f), new Vector3(-10f, 0f, 29f));
        var middle = EnemyParts.WalkArea(site, new Vector3(0f, 0f, 6f), new Vector3(6f, 2f, 4f));
        GuardPiece.Patrol(site, new Vector3(-1.5f, 0f, 6f), middle, hits: 3);
        GuardPiece.Patrol(site, new Vector3(1.5f, 0f, 6f), middle, turn: 180f, hits: 3);
    }

    static void Watchers(YardSite site)
    {
        WatcherPiece.Build(site, new Vector3(-14f, 0f, 38f), turn: 90f);
        Sign("Watcher", new Vector3(-14f, 0f, 35f));
        EyePiece.Build(site, new Vector3(0f, 0f, 39f), new Vector3(4f, 1f, 4f));
        Sign("Gaze", new Vector3(-2.6f, 0f, 36f));
        DrifterPiece.Build(site, [new Vector3(12f, 1.5f, 36f), new Vector3(16f, 1.5f, 36f), new Vector3(16f, 2.5f, 41f), new Vector3(12f, 1.5f, 41f)]);
        Sign("Drifter", new Vector3(14f, 0f, 34f));
    }

    /// <summary>Ten robots round the training pad, each in a small patrol area facing the pad.</summary>
    static void FiringRange(YardSite site)
    {
        var pad = Volume("Training pad", RangeCentre + new Vector3(0f, 1f, 0f), new Vector3(3f, 2f, 3f), SceneObject.Untagged);
        pad.AddComponent<TrainingPad>();
        Block("Pad plate", RangeCentre + new Vector3(0f, 0.02f, 0f), new Vector3(3f, 0.04f, 3f), new Color(0.3f, 0.75f, 0.95f));
        Sign("Firing range", RangeCentre + new Vector3(-3f, 0f, -3.5f));
        for (int i = 0; i < RobotCount; i++)
        {
            float angle = (i / (float)(RobotCount - 1) - 0.5f) * 200f;
            var offset = new Vector3(MathF.Sin(angle * MathX.Deg2Rad), 0f, -MathF.Cos(angle * MathX.Deg2Rad)) * 6.5f;
            var area = EnemyParts.WalkArea(site, RangeCentre + offset, new Vector3(1.5f, 2f, 1.5f));
            // Guns of slightly different rates, so the range's shots spread out instead of landing in one burst.
            RobotPiece.Robot(site, RangeCentre + offset, area, turn: MathF.Atan2(-offset.X, -offset.Z) * MathX.Rad2Deg, interval: 0.55f + 0.07f * i);
        }
    }

    /// <summary>The boss on the far side of the arena, the bazooka at its gate and three shells inside.</summary>
    static void BossArena(YardSite site)
    {
        var area = EnemyParts.WalkArea(site, BossHome + new Vector3(0f, 0f, 3f), new Vector3(10f, 2f, 4f));
        var boss = RobotPiece.Boss(site, BossHome, area, health: 60f, damage: 5f);
        var arena = Parts.Volume(site, "Boss arena", new Vector3(0f, 1.5f, 72.5f), new Vector3(29f, 3f, 27f), SceneObject.Untagged).AddComponent<Game.Bots.BossArena>();
        arena._boss = boss;
        arena._aimPoint = boss.Transform.Find(RobotPiece.AimPointName);
        Sign("Boss arena", ArenaGate + new Vector3(-3f, 0f, 0f));
        BazookaStandPiece.Build(site, ArenaGate + new Vector3(2f, 0f, -1.5f));
        new SceneObject("Developer keys").AddComponent<EnemyYardKeys>().Bazooka = site.Items.Find("Bazooka")?.Object;
        foreach (float x in new[] { -6f, 0f, 6f }) AmmunitionPiece.Build(site, new Vector3(x, 0f, 62f));
    }

    static void ArenaWalls()
    {
        var wall = new Color(0.4f, 0.33f, 0.3f);
        Block("Arena wall west", new Vector3(-15f, 1f, 72f), new Vector3(0.6f, 2f, 28f), wall);
        Block("Arena wall east", new Vector3(15f, 1f, 72f), new Vector3(0.6f, 2f, 28f), wall);
        Block("Arena wall north", new Vector3(0f, 1f, 86f), new Vector3(30f, 2f, 0.6f), wall);
        Block("Arena wall south west", new Vector3(-9f, 1f, 58f), new Vector3(12f, 2f, 0.6f), wall);
        Block("Arena wall south east", new Vector3(9f, 1f, 58f), new Vector3(12f, 2f, 0.6f), wall);
    }
}
