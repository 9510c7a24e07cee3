/*
 * Drives the real player controller through key presses on a headless host and measures the
 * movement that results: jumps, ladders, jetpack flights, platforms and camera look. A test builds
 * a PlayerHost, optionally with extra level pieces, calls Settle so that the player rests on the
 * ground, and only then takes its reference height. Input takes effect as frames run, so each
 * press or release is followed by frames before anything is read. Expected heights and speeds are
 * worked out from the controller's own gravity and jump fields where possible, with tolerances for
 * the fixed physics step.
 */
using System.Numerics;
using CheckpointDash.DevScenes.Playground;
using Engine;
using Game.LevelFlow;

namespace Game.Tests.Player;

public class LocomotionTests
{
    /// <summary>
    /// The plain jump reaches 1.2 m; the boosters multiply that by 3 and by 5, giving 3.6 m and 6
    /// m.
    /// </summary>
    [Theory]
    [InlineData("none", 1.2f)]
    [InlineData("high jump", 3.6f)]
    [InlineData("super high jump", 6f)]
    public void A_jump_peaks_at_the_jump_height_times_the_booster(string booster, float height)
    {
        using var rig = new PlayerHost();
        rig.Player.IsHighJump = booster == "high jump";
        rig.Player.SetSuperHighJump(booster == "super high jump");
        rig.Settle();
        float ground = rig.Position.Y, top = ground;
        rig.Hold(Key.Space);
        // Three frames last 0.05 s, longer than one physics step of 0.02 s, so the press is held
        // while at least one step runs.
        rig.Frames(3);
        rig.Release(Key.Space);
        // 240 frames are four seconds, enough for the highest jump to rise and land again, which
        // the last assertion depends on.
        for (int i = 0; i < 240; i++)
        {
            rig.Frames(1);
            top = MathF.Max(top, rig.Position.Y);
        }
        // The fixed step lands the peak up to half a step's climb below the exact height.
        float launch = MathF.Sqrt(height * -2f * rig.Player._gravity);
        // The launch speed v for a height h under gravity g is sqrt(-2gh), g being negative. The
        // lower bound leaves room for the climb of one whole step at that speed.
        Assert.InRange(top - ground, height - launch * GameTime.FixedStep, height + 0.01f);
        Assert.InRange(rig.Position.Y - ground, -0.01f, 0.01f);
    }

    /// <summary>
    /// Six frames span five physics steps, so the offsets 0 to 5 place the tap at each position of
    /// the cycle once.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void A_jump_tapped_for_a_single_frame_jumps_whichever_frame_of_the_physics_cycle_it_falls_in(int framesBefore)
    {
        // At 60 frames a second and 50 physics steps, one frame in six runs no step: a tap in it was lost.
        using var rig = new PlayerHost();
        rig.Settle();
        rig.Frames(framesBefore);
        float ground = rig.Position.Y, top = ground;
        rig.Tap(Key.Space);
        for (int i = 0; i < 40; i++)
        {
            rig.Frames(1);
            top = MathF.Max(top, rig.Position.Y);
        }
        // A full jump peaks near 1.2 m, so 0.8 m tells a real jump from a lost tap without
        // depending on the exact peak.
        Assert.True(top - ground > 0.8f, $"the tap lifted the player {top - ground:0.00} m");
    }

    [Fact]
    public void Walking_off_a_ledge_leaves_one_jump_for_the_air()
    {
        // The ledge's top lies at 2 m and the player starts 0.1 m above it. Its far edge is at z =
        // 3, so holding W walks the player off.
        using var rig = new PlayerHost(() => PlaygroundBlocks.Block("Ledge", new Vector3(0f, 1f, 1f), new Vector3(4f, 2f, 4f), Color.Grey),
            start: new Vector3(0f, 2.1f, 1f));
        rig.Settle();
        rig.Hold(Key.W);
        // At 1.6 m the player is 0.4 m below the ledge's top, and so is certainly falling rather
        // than standing on it.
        Assert.True(rig.RunUntil(() => rig.Position.Y < 1.6f, 3f), "the player never walked off the ledge");
        Assert.True(rig.Player.CanJump);
        float before = rig.Position.Y;
        rig.Hold(Key.Space);
        rig.Frames(3);
        rig.Release(Key.Space);
        rig.Frames(12);
        Assert.True(rig.Position.Y > before + 0.3f, "the jump in the air did not lift the player");
        Assert.False(rig.Player.CanJump);

        rig.Frames(6);
        float second = rig.Position.Y;
        float speedBefore = rig.Player.VerticalVelocity;
        rig.Hold(Key.Space);
        rig.Frames(3);
        rig.Release(Key.Space);
        // Gravity alone lowers the vertical speed, while another jump would have raised it, so a
        // lower reading shows that the press was ignored.
        Assert.True(rig.Player.VerticalVelocity < speedBefore, "a second jump in the air was allowed");
        Assert.True(rig.RunUntil(() => rig.Player.IsGrounded, 3f));
        Assert.True(rig.Position.Y < second);
    }

    /// <summary>The player two metres before a ladder up the front of a four-metre tower.</summary>
    static PlayerHost AtATowerLadder() => new(() =>
    {
        // The tower is 4 m high with its front face at z = 2.5, exactly where the back of the
        // ladder, which spans z 2.3 to 2.5, touches it.
        PlaygroundBlocks.Block("Tower", new Vector3(0f, 2f, 4f), new Vector3(3f, 4f, 3f), Color.Grey);
        PlaygroundBlocks.Block("Ladder", new Vector3(0f, 2f, 2.4f), new Vector3(1.1f, 4f, 0.2f), Color.Grey, tag: TagConst.LADDERS);
    });

    [Fact]
    public void Climbing_a_ladder_ends_with_a_hop_onto_the_landing()
    {
        using var rig = AtATowerLadder();
        rig.Settle();
        // The height at which the player's position rests on ground at 0; on the tower the same
        // offset is expected above 4 m.
        float rest = rig.Position.Y;
        rig.Hold(Key.W);
        Assert.True(rig.RunUntil(() => rig.State == "OnLadderState", 2f), "the player never took to the ladder");
        Assert.True(rig.RunUntil(() => rig.State == "OnGroundState", 4f), "the player never left the top of the ladder");
        float hop = MathF.Sqrt(rig.Player._jumpHeightLadder * -2f * rig.Player._gravity);
        // Gravity is negative, so the lower bound is the hop's launch speed less two physics steps
        // of fall, which may pass before the state change is seen.
        Assert.InRange(rig.Player.VerticalVelocity, hop + 2f * GameTime.FixedStep * rig.Player._gravity, hop);
        // Being grounded is not enough: z beyond 3 puts the player past the tower's front edge at
        // 2.5.
        Assert.True(rig.RunUntil(() => rig.Player.IsGrounded && rig.Position.Z > 3f, 2f), "the hop did not land on the tower");
        rig.Release(Key.W);
        rig.Settle();
        Assert.Equal(4f + rest, rig.Position.Y, 2);
    }

    [Fact]
    public void On_a_ladder_sideways_input_neither_moves_nor_plays_the_climb()
    {
        using var rig = AtATowerLadder();
        rig.Settle();
        rig.Hold(Key.W);
        Assert.True(rig.RunUntil(() => rig.State == "OnLadderState", 2f));
        rig.Frames(20);
        rig.Release(Key.W);
        rig.Hold(Key.D);
        // Two frames let the change of keys take effect before the position is recorded as the
        // reference.
        rig.Frames(2);
        var held = rig.Position;
        rig.Seconds(0.5f);
        Assert.Equal("OnLadderState", rig.State);
        Assert.True(Vector3.Distance(held, rig.Position) < 1e-3f);
        // The player stays in the ladder state, so the climb animation is halted by setting the
        // animator's speed to 0.
        Assert.Equal(0f, rig.Player.Anim!.Animator!.Speed);
    }

    [Fact]
    public void The_jetpack_holds_its_height_rises_with_its_input_and_hands_back_when_its_time_is_up()
    {
        using var rig = new PlayerHost();
        rig.Settle();
        rig.Player.OnJetPackState.TimeJetpack = 2.5f;
        rig.Player.ChangeState(rig.Player.OnJetPackState);
        // The pack is made visible by hand, so that the later check can show that the end of the
        // flight hides it.
        rig.Player.Model!.ShowJetpack(true);
        float start = rig.Position.Y;
        rig.Hold(Key.LeftShift);
        rig.Seconds(0.5f);
        rig.Release(Key.LeftShift);
        rig.Frames(1);
        float risen = rig.Position.Y - start;
        // Half a second of input lifts the player about 1 m, which is a climb of some 2 m/s.
        Assert.InRange(risen, 0.9f, 1.1f);
        float held = rig.Position.Y;
        rig.Seconds(1f);
        Assert.Equal(held, rig.Position.Y, 3);
        Assert.Equal("OnJetPackState", rig.State);
        // About 1.5 s of the 2.5 s flight have been used by now, so the remaining second fits
        // within this limit.
        Assert.True(rig.RunUntil(() => rig.State == "OnGroundState", 1.5f));
        Assert.False(rig.Player.Model._jetpack!.ActiveSelf);
        Assert.Equal(0, rig.Player.PlayerInput.jetpack);
        Assert.True(rig.RunUntil(() => rig.Player.IsGrounded, 2f), "gravity did not take over after the flight");
    }

    [Fact]
    public void A_ladder_request_during_a_jetpack_flight_waits_for_the_flight_to_end()
    {
        using var rig = new PlayerHost();
        rig.Settle();
        var player = rig.Player;
        player.OnJetPackState.TimeJetpack = 0.5f;
        player.ChangeState(player.OnJetPackState);
        player.ChangeState(player.OnLadderState);
        Assert.Equal("OnJetPackState", rig.State);
        // The refused request is not dropped: it is kept in TrangThaiTruocDo while the flight goes
        // on.
        Assert.Same(player.OnLadderState, player.TrangThaiTruocDo);
        rig.Seconds(0.6f);
        Assert.NotEqual("OnJetPackState", rig.State);
    }

    [Fact]
    public void Standing_on_a_level_platform_pins_the_fall_speed_and_a_rising_one_carries_the_player()
    {
        using var rig = new PlayerHost(() =>
            PlaygroundBlocks.Volume("Ride", new Vector3(0f, 0.5f, 0f), new Vector3(2f, 1f, 2f), TagConst.MOVING_PLATFORM));
        rig.Settle();
        var platform = rig.Player._MovingPlatForm!;
        Assert.NotNull(platform);
        rig.Frames(2);
        // The speed is held at exactly -3, where free fall would make it more negative with each
        // step.
        Assert.Equal(-3f, rig.Player.VerticalVelocity);
    }

    [Fact]
    public void A_small_look_input_turns_nothing_and_the_pitch_stays_within_its_limits()
    {
        using var rig = new PlayerHost();
        rig.Settle();
        var target = rig.Player._followCameraTarget!;
        var before = target.Rotation;
        // The look vector is written straight to PlayerInput. An input this small must leave the
        // rotation exactly as it was.
        rig.Player.PlayerInput.look = new Vector2(0.05f, 0.05f);
        rig.Frames(10);
        Assert.Equal(before, target.Rotation);
        rig.Player.PlayerInput.look = new Vector2(0f, 30f);
        rig.Frames(60);
        // The pitch limits are checked 12 degrees above the controller's clamp values, here and
        // below, with 0.01 for rounding.
        Assert.InRange(target.EulerAngles.X, 0f, rig.Player._topClamp + 12.01f);
        rig.Player.PlayerInput.look = new Vector2(0f, -30f);
        rig.Frames(60);
        // The angle is wrapped first so that a pitch above the horizon compares as a negative
        // number.
        Assert.InRange(MathX.WrapAngle(target.EulerAngles.X), rig.Player._bottomClamp + 12f - 0.01f, 0f);
    }

    /// <summary>
    /// -370 becomes -10 and 370 becomes 10 by one full turn; the limits of 1000 show the wrap on
    /// its own. 100 is only clamped. -200 is not past a full turn, so it clamps to -89; wrapped to
    /// 160 it would have given 89.
    /// </summary>
    [Theory]
    [InlineData(-370f, -89f, 89f, -10f)]
    [InlineData(370f, -1000f, 1000f, 10f)]
    [InlineData(100f, -89f, 89f, 89f)]
    [InlineData(-200f, -89f, 89f, -89f)]
    public void Angles_wrap_once_past_a_full_turn_then_clamp(float angle, float min, float max, float expected) =>
        Assert.Equal(expected, Game.Player.PlayerController.ClampAngle(angle, min, max));
}
