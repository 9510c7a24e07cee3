/*
 * Assembles the yard in a fixed order: camera, light and ground, then the player, then four rows
 * of pieces at growing z. The player comes before the pieces because YardSite, the weapon, its
 * barrier and the bomb need the hit box. Thorns, mines, hammer and cannon are built through the
 * shared YardSite, whose cursor is moved before they are placed; the other pieces take yard
 * positions directly.
 */
using System.Numerics;
using CheckpointDash.DevScenes.Playground;
using Engine;
using Game.Pieces;
using Game.Player;
using static CheckpointDash.DevScenes.Playground.PlaygroundBlocks;

namespace CheckpointDash.DevScenes.Hazards;

/// <summary>
/// Every hazard and breakable on one flat yard, in rows ahead of the player, their start delays staggered so that one moment shows many phases: thorns, mines and a hammer; a cannon,
/// an energy beam, rolling balls and a bomb chest; a glass bridge, vanishing stairs, a trapdoor and a sweeping ball
/// group; crates, a weapon barrier, guessing cubes, an explosive wall with its bomb, an exploding door and a ball
/// launcher. Each death ends back at the start.
/// </summary>
internal static class HazardYardScene
{
    public const string Name = "HazardYard";

    public static void Build(Scene scene)
    {
        SceneKit.MainCamera(new Vector3(0f, 3f, -6f), new Vector3(0f, 1.5f, 0f)).FarClip = 200f;
        SceneKit.Sun(new Vector3(50f, 35f, 0f));
        new SceneObject("Atmosphere").AddComponent<Atmosphere>();
        // The slab is 1 thick and centred at y -0.5, so its top is y 0, the level the pieces' foot
        // positions use. It spans x -20 to 20 and z -10 to 38.
        Block("Ground", new Vector3(0f, -0.5f, 14f), new Vector3(40f, 1f, 48f), new Color(0.42f, 0.55f, 0.38f));
        var spawn = new SceneObject("RespawnPoint");
        spawn.Transform.Position = new Vector3(0f, 0f, -2f);
        var player = LevelKit.SpawnPlayer(spawn.Transform.Position, Quaternion.Identity);
        // Without a player the yard stays bare ground; with a player but no hit box, respawning is
        // set up but no piece is built.
        if (player == null) return;
        player.Object.AddComponent<PlaygroundRespawner>().SpawnPoint = spawn.Transform;
        if (player.HitBox == null) return;
        var site = new YardSite("Pieces", player.HitBox);
        TrapRow(site);
        ProjectileRow(site);
        GivingWayRow();
        BreakingRow(player.HitBox);
        // Opened only after both rows have built into the site and the thorns' delay has been set.
        site.Open();
    }

    static void TrapRow(YardSite site)
    {
        site.Cursor = new Cursor(new Vector3(-7f, 0f, 5f), 0f);
        ThornPiece.Build(site, Vector3.Zero)._timeDelay = 0.5f;
        Sign("Thorns", new Vector3(-7f, 0f, 3.2f));
        // With the cursor back at the origin, the mine offsets read as yard positions: x and z of
        // (-2.5, 5), (-0.9, 6.2) and (0.7, 5), a zigzag.
        site.Cursor = new Cursor(Vector3.Zero, 0f);
        for (int i = 0; i < 3; i++) MinePiece.Build(site, new Vector3(-2.5f + i * 1.6f, 0f, 5f + (i % 2) * 1.2f));
        Sign("Mines", new Vector3(-1f, 0f, 3.2f));
        site.Cursor = new Cursor(new Vector3(6f, 0f, 6f), 0f);
        HammerPiece.Build(site, 0f, delay: 0.8f);
        Sign("Hammer", new Vector3(8.6f, 0f, 4f));
    }

    static void ProjectileRow(YardSite site)
    {
        site.Cursor = new Cursor(new Vector3(-13f, 0f, 12f), 0f);
        CannonPiece.Build(site, new Vector3(0f, 1f, 0f), turn: 90f);
        Sign("Cannon", new Vector3(-13f, 0f, 10f));
        HazardPieces.Beam(new Vector3(-6f, 0f, 13f), length: 5f);
        Sign("Beam", new Vector3(-5f, 0f, 11f));
        // The balls roll from z 16 to z 9, towards the player's start at z -2.
        HazardPieces.RollingBalls(new Vector3(3f, 0f, 16f), new Vector3(3f, 0f, 9f));
        Sign("Rolling balls", new Vector3(4.6f, 0f, 10f));
        HazardPieces.Chest(new Vector3(9f, 0f, 12f), bomb: true);
        // Standing 3 apart, the chests have touch zones 3 wide that meet at x 10.5 without
        // overlapping.
        HazardPieces.Chest(new Vector3(12f, 0f, 12f), bomb: false);
        Sign("Chests", new Vector3(10.5f, 0f, 10.2f));
    }

    static void GivingWayRow()
    {
        Block("Bridge deck", new Vector3(-7f, 0.7f, 18.5f), new Vector3(4f, 1.4f, 1f), Color.Grey);
        // The deck's top at y 1.4 and far edge at z 19 are where the bridge begins. Even rows
        // break on the left, so the way across is right, left, right.
        BreakablePieces.GlassBridge(new Vector3(-7f, 1.4f, 19f), rows: 3, leftBreaks: row => row % 2 == 0);
        Sign("Glass bridge", new Vector3(-9.8f, 0f, 18f));
        // The tops rise from 0.4 to 1.6, and a spacing of 1.1 leaves 0.1 between treads 1 deep.
        for (int i = 0; i < 4; i++) BreakablePieces.Stair(new Vector3(0f, 0.4f + i * 0.4f, 19f + i * 1.1f), new Vector3(2f, 0.3f, 1f));
        Sign("Vanishing stairs", new Vector3(-1.8f, 0f, 18f));
        Block("Trapdoor frame", new Vector3(5f, 0.6f, 21f), new Vector3(2.4f, 1.2f, 0.2f), Color.Grey);
        BreakablePieces.Trapdoor(new Vector3(5f, 1.2f, 20f));
        Sign("Trapdoor", new Vector3(7f, 0f, 18.5f));
        HazardPieces.SweepingGroup(new Vector3(11f, 0f, 24f), new Vector3(11f, 0f, 17f), new Vector3(14f, 0f, 17f));
        Sign("Ball group", new Vector3(12.5f, 0f, 25f));
    }

    static void BreakingRow(Test.HitBoxController hitBox)
    {
        BreakablePieces.Crate(new Vector3(-12f, 0f, 28f), hits: 1);
        BreakablePieces.Crate(new Vector3(-10f, 0f, 28f), hits: 3);
        Sign("Crates", new Vector3(-11f, 0f, 26.5f));
        // The weapon stands nearer the start than its barrier, as the bomb does than its wall, so
        // the player reaches the tool first.
        BreakablePieces.Weapon(new Vector3(-6.5f, 0f, 27f), hitBox);
        BreakablePieces.WeaponBarrier(new Vector3(-4f, 0f, 29f), hitBox);
        Sign("Weapon barrier", new Vector3(-5f, 0f, 26f));
        BreakablePieces.Cube(new Vector3(0f, 0f, 29f), isTrue: true);
        BreakablePieces.Cube(new Vector3(2f, 0f, 29f), isTrue: false);
        Sign("Cubes", new Vector3(1f, 0f, 27f));
        BreakablePieces.Bomb(new Vector3(5f, 0f, 27f), hitBox);
        BreakablePieces.ExplosiveWall(new Vector3(8f, 0f, 30f));
        Sign("Explosive wall", new Vector3(6.5f, 0f, 27f));
        HazardPieces.Door(new Vector3(13f, 0f, 30f));
        // Turned by 180, the launcher fires back towards the start along x 17, clear of the door's
        // touch zone, which ends at x 14.5.
        HazardPieces.FlyingBalls(new Vector3(17f, 0f, 34f), yaw: 180f);
        Sign("Door and launcher", new Vector3(14.5f, 0f, 27.5f));
    }
}
