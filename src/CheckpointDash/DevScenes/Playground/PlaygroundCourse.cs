/*
 * Builds the static ground and obstacles from boxes and trigger volumes, and starts the two moving
 * platforms. Build calls one helper per obstacle group; the helpers share nothing but the fixed
 * colours and anchor points, so their order is free. Solid pieces come from Block and zones from
 * Volume, whose tag tells ladders, slides, wind, rides and traps apart. PlaygroundStations derives
 * most of its teleport targets from the same anchors, so moving one shifts both obstacle and
 * station.
 */
using System.Numerics;
using Engine;
using Game.LevelFlow;
using Game.Mechanics;
using static CheckpointDash.DevScenes.Playground.PlaygroundBlocks;

namespace CheckpointDash.DevScenes.Playground;

/// <summary>The playground's ground and obstacles, laid out around the respawn point (which faces +Z).</summary>
internal static class PlaygroundCourse
{
    static readonly Color Grass = new(0.55f, 0.74f, 0.45f);
    static readonly Color Stone = new(0.78f, 0.76f, 0.72f);
    static readonly Color Brick = new(0.82f, 0.5f, 0.38f);
    static readonly Color Wood = new(0.62f, 0.44f, 0.28f);
    static readonly Color Chute = new(0.35f, 0.6f, 0.95f);
    static readonly Color Platform = new(0.98f, 0.78f, 0.25f);

    /// <summary>
    /// LadderFoot and TowerTop must move together: the ladder box spans z 8.35 to 8.55 and so bites
    /// 0.05 into the tower face at z 8.5.
    /// </summary>
    public static readonly Vector3 LadderFoot = new(-12f, 0f, 8.2f);
    public static readonly Vector3 TowerTop = new(-12f, 4f, 10f);
    public static readonly Vector3 WindCentre = new(0f, 0f, 24f);
    public static readonly Vector3 TrapCentre = new(9f, 0f, 24f);
    public static readonly Vector3 SkipTrapCentre = new(15f, 0f, 24f);
    public static readonly Vector3 CeilingCentre = new(0f, 0f, 10f);
    /// <summary>
    /// Unlike the ground-level anchors, the two mover starts are block centres: at y 0.3 a
    /// 0.4-thick platform hangs 0.1 above the ground, and signs subtract 0.3 to reach it.
    /// </summary>
    public static readonly Vector3 ShuttleStart = new(12f, 0.3f, 10f);
    public static readonly Vector3 LiftStart = new(22f, 0.3f, 3f);

    public static void Build()
    {
        // The top face lies at y 0, the height the ground-level anchors assume.
        Block("Ground", new Vector3(0f, -0.5f, 8f), new Vector3(80f, 1f, 70f), Grass);
        Steps();
        Ramps();
        Ceiling();
        LadderTowerAndChute();
        Movers();
        Wind();
        Traps();
    }

    /// <summary>Four steps the capsule walks up, then one that needs a jump.</summary>
    static void Steps()
    {
        Sign("Steps", new Vector3(-4f, 0f, 1.5f));
        // Height grows twice as fast as the centre rises, so every box rests on the ground: i = 3
        // is centred at 0.6, is 1.2 high and tops out at 1.2.
        for (int i = 0; i < 4; i++)
            Block($"Step {i + 1}", new Vector3(-6f, 0.15f + 0.15f * i, 3f + 1.2f * i), new Vector3(3f, 0.3f * (i + 1), 1.2f), Stone);
        // Its top at 2.2 stands 1.0 above the last step.
        Block("High step", new Vector3(-6f, 1.1f, 8.4f), new Vector3(3f, 2.2f, 2f), Brick);
    }

    /// <summary>A gentle ramp to walk up and one too steep to climb.</summary>
    static void Ramps()
    {
        Sign("Ramps", new Vector3(4f, 0f, 1.5f));
        // Negative pitch raises the +Z end. Half the length gives 3.2 × sin 24° ≈ 1.3 of rise
        // either side of the centre, so the surface runs from about ground level to the 2.6 top of
        // the next block.
        Block("Gentle ramp", new Vector3(6f, 1.15f, 5.9f), new Vector3(3f, 0.3f, 6.4f), Stone, new Vector3(-24f, 0f, 0f));
        Block("Ramp top", new Vector3(6f, 1.3f, 10.5f), new Vector3(3f, 2.6f, 3.4f), Stone);
        Block("Steep ramp", new Vector3(9.5f, 1.2f, 6f), new Vector3(2.5f, 0.3f, 4f), Brick, new Vector3(-58f, 0f, 0f));
    }

    /// <summary>A slab at head height plus a little: a jump under it bumps the head.</summary>
    static void Ceiling()
    {
        Sign("Ceiling", CeilingCentre + new Vector3(2.5f, 0f, -2.5f));
        // The underside is at 2.9 - 0.2 = 2.7, exactly the height of the posts.
        Block("Ceiling", CeilingCentre + new Vector3(0f, 2.9f, 0f), new Vector3(3.5f, 0.4f, 3.5f), Wood);
        foreach (var corner in new[] { new Vector3(-1.6f, 0f, -1.6f), new Vector3(1.6f, 0f, -1.6f), new Vector3(-1.6f, 0f, 1.6f), new Vector3(1.6f, 0f, 1.6f) })
            Block("Ceiling post", CeilingCentre + corner + new Vector3(0f, 1.35f, 0f), new Vector3(0.25f, 2.7f, 0.25f), Wood);
    }

    /// <summary>A ladder up a tower; from the top, a chute slides back down to the ground.</summary>
    static void LadderTowerAndChute()
    {
        Sign("Ladder", LadderFoot + new Vector3(2f, 0f, -1f));
        Block("Tower", TowerTop + new Vector3(0f, -2f, 0f), new Vector3(3f, 4f, 3f), Brick);
        var ladder = Block("Ladder", LadderFoot + new Vector3(0f, 2f, 0.25f), new Vector3(1.1f, 4f, 0.2f), Wood, tag: TagConst.LADDERS);
        for (int rung = 0; rung < 10; rung++)
        {
            var bar = new SceneObject("Rung", ladder.Transform);
            // Rungs inherit the ladder's scale (1.1, 4, 0.2), so a local step of 0.1 is 0.4 in the
            // world, from 0.2 up to 3.8. They have no collider; climbing relies on the tagged
            // ladder box.
            bar.Transform.LocalPosition = new Vector3(0f, -0.45f + rung * 0.1f, -0.9f);
            bar.Transform.LocalScale = new Vector3(0.9f, 0.012f, 0.6f);
            bar.AddComponent<MeshRenderer>().Material = new Material("Rung", Stone);
        }
        const float Length = 11f, Drop = 3.7f;
        float pitch = MathF.Atan2(Drop, Length) * MathX.Rad2Deg;
        // Starts at the tower's far face, lowered by half the chute's thickness so that its
        // surface meets the tower top.
        var start = TowerTop + new Vector3(0f, -0.1f, 1.5f);
        var middle = start + new Vector3(0f, -Drop / 2f, Length / 2f);
        // The box is rotated, so its length is the slope, √(11² + 3.7²) ≈ 11.6, not the horizontal
        // 11; positive pitch lowers the +Z end.
        Block("Chute", middle, new Vector3(2f, 0.2f, MathF.Sqrt(Length * Length + Drop * Drop)), Chute, new Vector3(pitch, 0f, 0f), TagConst.SLIDE);
        foreach (float side in new[] { -1.1f, 1.1f })
            Block("Chute rail", middle + new Vector3(side, 0.35f, 0f), new Vector3(0.2f, 0.5f, MathF.Sqrt(Length * Length + Drop * Drop)), Stone,
                new Vector3(pitch, 0f, 0f));
        Sign("Slide", start + new Vector3(2.5f, 0.1f, 0f));
    }

    /// <summary>A platform shuttling sideways and one lifting to a ledge; both carry the player through their ride volumes.</summary>
    static void Movers()
    {
        Sign("Platforms", ShuttleStart + new Vector3(-2f, -0.3f, -2.5f));
        Mover("Shuttle", ShuttleStart, new Vector3(8f, 0f, 0f), 3f);
        Sign("Lift", LiftStart + new Vector3(-2.5f, -0.3f, 0f));
        // The platform's top ends at 0.3 + 3.7 + 0.2 = 4.2, just above the ledge's top at 4.
        Mover("Lift", LiftStart, new Vector3(0f, 3.7f, 0f), 2.5f);
        Block("Ledge", LiftStart + new Vector3(0f, 1.7f, 3.5f), new Vector3(4f, 4f, 3f), Stone);
    }

    /// <summary>
    /// Starts a platform at its block centre and sends it to start + travel and back, taking the
    /// given seconds each way.
    /// </summary>
    static void Mover(string name, Vector3 start, Vector3 travel, float seconds)
    {
        var platform = Block(name, start, new Vector3(3f, 0.4f, 3f), Platform, moves: true);
        // Being a child, the volume moves with the platform and its sizes are multiples of (3,
        // 0.4, 3): 2.85 wide and 1.2 high, from the platform's centre to 1.0 above its top.
        Volume($"{name} ride", new Vector3(0f, 1.5f, 0f), new Vector3(0.95f, 3f, 0.95f), TagConst.MOVING_PLATFORM, parent: platform.Transform);
        // Stepping with physics keeps the platform's motion in time with the collisions of whoever
        // stands on it.
        platform.Transform.MoveTo(start + travel, seconds).Eased(Easing.SineInOut).Looped(Tweens.Forever, LoopMode.BackAndForth)
            .RunOn(TweenClock.PhysicsStep).LivesWith(platform);
    }

    /// <summary>A wind zone: inside it the player flies; the column in its middle lifts.</summary>
    static void Wind()
    {
        Sign("Wind", WindCentre + new Vector3(-5f, 0f, -4.5f));
        Volume("Wind", WindCentre + new Vector3(0f, 4f, 0f), new Vector3(8f, 8f, 8f), TagConst.WIND, new Color(0.8f, 0.95f, 1f, 0.12f));
        // The column fills only the middle 2.5 units of the 8-unit zone, so a player can be in the
        // wind without being lifted.
        var lift = Volume("Wind lift", WindCentre + new Vector3(0f, 2.5f, 0f), new Vector3(2.5f, 5f, 2.5f), TagConst.WIND_FORCE, new Color(0.6f, 0.9f, 1f, 0.22f));
        lift.AddComponent<WindFlyForce>().VerticalVelocityFly = 5f;
        var gust = lift.AddComponent<ParticleEffect>();
        gust.EmissionRate = 30f;
        gust.EmitRadius = 0.5f;
        gust.SpreadAngle = 8f;
        gust.StartSpeedMin = 3f;
        gust.StartSpeedMax = 5f;
        // Equal bounds fix the lifetime; at 30 a second, about 13 particles are alive at once.
        gust.StartLifetimeMin = gust.StartLifetimeMax = 0.45f;
        gust.StartSizeMin = 0.03f;
        gust.StartSizeMax = 0.06f;
        gust.StartColor = new Color(1f, 1f, 1f, 0.8f);
        gust.Space = ParticleSpace.World;
    }

    /// <summary>A floor that kills unless the shield is on, and a skip trap that kills through the shield.</summary>
    static void Traps()
    {
        Sign("Trap", TrapCentre + new Vector3(-2.5f, 0f, -2.5f));
        Block("Trap floor", TrapCentre + new Vector3(0f, 0.05f, 0f), new Vector3(4f, 0.1f, 4f), new Color(0.9f, 0.2f, 0.15f));
        // The trigger starts at 0.1, level with the top of the solid floor, and reaches 0.5, so it
        // meets whoever stands there. The skip trap has the same shape and differs by its tag.
        Volume("Trap", TrapCentre + new Vector3(0f, 0.3f, 0f), new Vector3(4f, 0.4f, 4f), TagConst.TRAP);
        Sign("Skip trap", SkipTrapCentre + new Vector3(-2.5f, 0f, -2.5f));
        Block("Skip trap floor", SkipTrapCentre + new Vector3(0f, 0.05f, 0f), new Vector3(4f, 0.1f, 4f), new Color(0.6f, 0.2f, 0.85f));
        Volume("Skip trap", SkipTrapCentre + new Vector3(0f, 0.3f, 0f), new Vector3(4f, 0.4f, 4f), TagConst.TRAP_TELE);
    }
}
