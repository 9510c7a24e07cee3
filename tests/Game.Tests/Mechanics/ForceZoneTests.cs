/*
 * Builds small trigger volumes and runs the real player through them, checking how far, how fast
 * and for how long each one moves the player. Zone makes every push volume and launch pad, while
 * FanPlatform assembles the sinking platform; both keep the object inactive until its fields are
 * set. The build callbacks hand the component out through a captured local, so a test may read it
 * only after the host has been constructed. Movement is read from positions and durations from
 * GameTime, which advances only as the host runs frames.
 */
using System.Numerics;
using CheckpointDash.DevScenes.Playground;
using Engine;
using Game.LevelFlow;
using Game.Mechanics;
using Game.Player;
using Game.Tests.LevelFlow;
using Game.Tests.Player;

namespace Game.Tests.Mechanics;

/// <summary>Push volumes, launch pads, the fan platform and the delayed trap collider under the real player.</summary>
public class ForceZoneTests
{
    /// <summary>A volume of <paramref name="size"/> around the origin facing <paramref name="yaw"/>, carrying <typeparamref name="T"/>.</summary>
    static T Zone<T>(float yaw, Vector3 size, Action<T>? configure = null, Vector3 centre = default) where T : Component, new()
    {
        // Without a centre the volume is lifted by half its height, so its bottom lies at y = 0.
        // An explicit centre of zero equals the default and is lifted too.
        var volume = PlaygroundBlocks.Volume(typeof(T).Name, centre == default ? new Vector3(0f, size.Y / 2f, 0f) : centre, size, SceneObject.Untagged);
        volume.Transform.Rotation = MathX.Euler(0f, yaw, 0f);
        // The object is switched off before the component is added, so configure can set fields
        // before the component first becomes active.
        volume.SetActive(false);
        var zone = volume.AddComponent<T>();
        configure?.Invoke(zone);
        volume.SetActive(true);
        return zone;
    }

    /// <summary>
    /// Half the width is 30 units. The fastest row, 50 units a second, covers about 29 in the five
    /// settling frames and the half second measured, so the player is still inside at the end.
    /// </summary>
    static readonly Vector3 Wide = new(60f, 4f, 60f);

    /// <summary>
    /// Each row holds a kind, a yaw and the expected velocity along X and Z. At yaw 0 WinForceNew
    /// pushes along +Z and at 90 along +X; the two WindForce rows are not plain rotations of one
    /// another, so both are needed.
    /// </summary>
    public static TheoryData<string, float, float, float> Pushes => new()
    {
        { "WinForceNew", 0f, 0f, 10f },
        { "WinForceNew", 90f, 10f, 0f },
        { "WindForce", 90f, 40f, 0f },
        { "WindForce", 0f, 50f, -10f },
        { "BomberForce", 0f, 0f, 10f },
    };

    [Theory]
    [MemberData(nameof(Pushes))]
    public void A_push_volume_moves_a_standing_player_at_its_speed(string kind, float yaw, float alongX, float alongZ)
    {
        using var rig = new PlayerHost(() =>
        {
            // The last branch takes any other name, so a misspelt row would run as BomberForce.
            // Its _velocity is zeroed to leave only the sideways push to be measured.
            if (kind == "WinForceNew") Zone<WinForceNew>(yaw, Wide);
            else if (kind == "WindForce") Zone<WindForce>(yaw, Wide);
            else Zone<BomberForce>(yaw, Wide, b => b._velocity = 0f);
        });
        // These frames let the volume notice the player before the start is noted. The distance is
        // then divided by the time: 5 units in 0.5 s reads as 10.
        rig.Frames(5);
        var from = rig.Position;
        rig.Seconds(0.5f);
        var moved = (rig.Position - from) / 0.5f;
        Assert.InRange(moved.X, alongX - 0.5f, alongX + 0.5f);
        Assert.InRange(moved.Z, alongZ - 0.5f, alongZ + 0.5f);
    }

    [Fact]
    public void A_player_flying_the_jetpack_is_not_pushed()
    {
        using var rig = new PlayerHost(() => Zone<WinForceNew>(0f, Wide));
        // Five seconds of jetpack time far outlasts the half second measured.
        rig.Player.OnJetPackState.TimeJetpack = 5f;
        rig.Player.ChangeState(rig.Player.OnJetPackState);
        var from = rig.Position;
        rig.Seconds(0.5f);
        Assert.InRange((rig.Position - from).Z, -0.05f, 0.05f);
    }

    [Fact]
    public void A_launcher_throws_a_grounded_player_up_at_its_speed_and_pushes_it_for_its_time_even_out_of_the_volume()
    {
        BomberForce bomber = null!;
        using var rig = new PlayerHost(() => bomber = Zone<BomberForce>(0f, new Vector3(2f, 1f, 2f), centre: new Vector3(0f, 0.5f, 5f)));
        rig.Settle();
        rig.Player.Transform.Position = new Vector3(0f, 0.05f, 5f);
        Assert.True(rig.RunUntil(() => bomber.Player != null, 0.2f));
        Assert.InRange(rig.Player.VerticalVelocity, 8f, 10f);
        double launched = GameTime.Time;
        // The launcher holds the player in its Player field for as long as it pushes, so the field
        // turning null marks the end of the push, about 1 s after the launch.
        Assert.True(rig.RunUntil(() => bomber.Player == null, 1.5f));
        Assert.InRange(GameTime.Time - launched, 0.95, 1.05);
        // The volume ends at z = 6, so passing 12 shows the push went on outside it.
        Assert.True(rig.Position.Z > 12f, $"the push carried the player only to {rig.Position}");
    }

    [Fact]
    public void A_launch_pad_throws_only_a_player_in_the_ground_state()
    {
        using var rig = new PlayerHost(() => Zone<Bombers>(0f, new Vector3(2f, 1f, 2f), centre: new Vector3(0f, 0.5f, 5f)));
        rig.Settle();
        rig.Player.Transform.Position = new Vector3(0f, 0.05f, 5f);
        rig.Frames(2);
        Assert.InRange(rig.Player.VerticalVelocity, 22f, 25f);

        // Four seconds off the pad let the first throw die out, so the second visit does not
        // measure leftover upward speed.
        rig.Player.Transform.Position = new Vector3(0f, 0.05f, -5f);
        rig.Seconds(4f);
        rig.Player.OnJetPackState.TimeJetpack = 5f;
        rig.Player.ChangeState(rig.Player.OnJetPackState);
        rig.Player.Transform.Position = new Vector3(0f, 0.05f, 5f);
        rig.Frames(2);
        Assert.True(rig.Player.VerticalVelocity < 1f, $"a jetpacking player was thrown up at {rig.Player.VerticalVelocity}");
    }

    [Fact]
    public void After_a_death_the_push_stops_at_once_and_comes_back_only_on_entering_again()
    {
        WinForceNew wind = null!;
        using var level = new LevelHost(new LevelOptions { Build = () => wind = Zone<WinForceNew>(0f, new Vector3(6f, 4f, 6f), centre: new Vector3(20f, 2f, 0f)) });
        level.Host.Frames(3);
        level.Player.Transform.Position = new Vector3(20f, 0.05f, -2f);
        Assert.True(level.RunUntil(() => wind.Player != null, 0.2f));
        level.Player.Die();
        level.Host.Frames(2);
        Assert.Null(wind.Player);
        // The player is noted only after the push was dropped. A push still running at 10 units a
        // second would add about 5 along Z in the next half second.
        var still = level.Player.Transform.Position;
        level.Host.Seconds(0.5f);
        Assert.Equal(still.Z, level.Player.Transform.Position.Z, 0.01f);
    }

    [Fact]
    public void The_fan_platform_sinks_a_tenth_after_the_player_steps_on_and_rises_half_a_second_after_the_player_left()
    {
        FloatingFan fan = null!;
        using var rig = new PlayerHost(() => fan = FanPlatform(new Vector3(0f, 2f, 8f)));
        rig.Settle();
        var up = fan.Transform.Position;
        rig.Player.Transform.Position = up + new Vector3(0f, 0.3f, 0f);
        var sinking = Watch(rig, () => fan.Transform.Position.Y < up.Y - 0.01f, 1f);
        Assert.InRange(sinking, 0.08, 0.16);
        Assert.Equal(0f, fan.Fan!._speed);
        rig.Seconds(2f);
        Assert.InRange(fan.Transform.Position.Y, 0f, 0.1f + FloatingFan.ArrivalDistance);

        rig.Player.Transform.Position = new Vector3(0f, 0.05f, 0f);
        // A gap of 0.3 s is shorter than the half-second wait. The 0.6 s after it reaches 0.9 s
        // from stepping off, so a rise that had not been called off would show by then.
        rig.Seconds(0.3f);
        rig.Player.Transform.Position = fan.Transform.Position + new Vector3(0f, 0.3f, 0f);
        rig.Seconds(0.6f);
        Assert.False(fan.Transform.Position.Y > 0.1f + FloatingFan.ArrivalDistance, "stepping back on within half a second still let the platform rise");

        rig.Player.Transform.Position = new Vector3(0f, 0.05f, 0f);
        // The threshold of 0.3 lies above the resting height of 0.1, so the time measured holds
        // the wait and a short stretch of travel, hence the upper bound of 0.62.
        var rising = Watch(rig, () => fan.Transform.Position.Y > 0.3f, 1.5f);
        Assert.InRange(rising, 0.5, 0.62);
        Assert.Equal(FloatingFan.FanSpeed, fan.Fan._speed);
        rig.Seconds(1f);
        Assert.InRange(fan.Transform.Position.Y, up.Y - FloatingFan.ArrivalDistance, up.Y + 0.01f);
    }

    /// <summary>Seconds until <paramref name="done"/> holds.</summary>
    static double Watch(PlayerHost rig, Func<bool> done, float seconds)
    {
        double from = GameTime.Time;
        Assert.True(rig.RunUntil(done, seconds), $"nothing happened within {seconds} s");
        return GameTime.Time - from;
    }

    /// <summary>A fan platform resting at <paramref name="up"/> that sinks to the ground, its fan beneath.</summary>
    static FloatingFan FanPlatform(Vector3 up)
    {
        var platform = PlaygroundBlocks.Block("Fan platform", up, new Vector3(3f, 0.3f, 3f), Color.Grey, moves: true);
        platform.SetActive(false);
        platform.AddComponent<PhysicsBody>().Kind = BodyKind.Kinematic;
        var step = platform.AddComponent<CollisionBox>();
        step.IsTrigger = true;
        step.Center = new Vector3(0f, 2f, 0f);
        step.Size = new Vector3(1f, 4f, 1f);
        // No field is assigned for the fan, so the child has to carry FloatingFan.FanName and
        // exist before the platform is switched on.
        new SceneObject(FloatingFan.FanName, platform.Transform).Transform.LocalPosition = new Vector3(0f, -1f, 0f);
        var fan = platform.AddComponent<FloatingFan>();
        fan._platform = platform.Transform;
        fan._posUp = MoverHost.Point("Fan up", up);
        fan._posDown = MoverHost.Point("Fan down", new Vector3(up.X, 0.1f, up.Z));
        platform.SetActive(true);
        return fan;
    }

    [Fact]
    public void A_delayed_trap_collider_arms_its_wait_after_every_showing()
    {
        TrapWaitColider trap = null!;
        SceneObject collider = null!;
        using var host = new MechanicsHost(() =>
        {
            var root = MechanicsHost.Inactive("Trap");
            collider = new SceneObject("Trap collider", root.Transform);
            trap = root.AddComponent<TrapWaitColider>();
            trap._colider = collider;
            trap._waitTime = 0.6f;
            root.SetActive(true);
        });
        host.Frames(2);
        // The second round begins with the collider left on by the first, so it proves that a new
        // showing switches it off again and restarts the full 0.6 s wait.
        for (int showing = 0; showing < 2; showing++)
        {
            trap.Object.SetActive(false);
            trap.Object.SetActive(true);
            Assert.False(collider.ActiveSelf);
            double shown = GameTime.Time;
            MechanicsHost.AssertChanges([(0.6, true)], host.Changes(() => collider.ActiveSelf, 1f), shown);
        }
    }
}
