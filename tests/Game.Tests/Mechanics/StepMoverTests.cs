/*
 * Checks the timing and positions of the movers that advance step by step: the A-B shuttle, loop
 * platform, point path, kinematic shuttle, rotator and wave bridge. Each test builds its scene
 * inside MoverHost, whose frames are one physics step of 0.02 s, then runs frames or waits for a
 * condition and compares the game time. The time ranges allow a few steps either way, because a
 * change is only seen at the end of a frame. Expected distances follow from speed times time, so
 * changing a mover's defaults or a speed set here means working out the numbers again.
 */
using System.Numerics;
using Engine;
using Game.Mechanics;
using VellEngine;

namespace Game.Tests.Mechanics;

public class StepMoverTests
{
    /// <summary>
    /// 6 m from B, which is two seconds at the shuttle's default 3 m/s.
    /// </summary>
    static readonly Vector3 EndA = new(6f, 0f, 0f);

    /// <summary>
    /// Sets just the two ends, so speed, first wait and pause keep their defaults.
    /// </summary>
    static MovingAB Shuttle(Transform a, Transform b) => MoverHost.Mover<MovingAB>("Shuttle", shuttle =>
    {
        shuttle._posA = a;
        shuttle._posB = b;
    });

    [Fact]
    public void A_shuttle_with_defaults_starts_at_B_waits_half_a_second_moves_3_m_per_s_and_pauses_one_and_a_half_at_each_end()
    {
        MovingAB shuttle = null!;
        using var host = new MoverHost(() => shuttle = Shuttle(MoverHost.Point("A", EndA), MoverHost.Point("B", new Vector3(0f, 0f, 0f))));
        float X() => shuttle.Transform.Position.X;
        Assert.Equal(0f, X());
        Assert.True(shuttle.IsAtStop);

        // The first movement seen marks the end of the half-second wait, give or take two steps.
        double departs = host.TimeWhen(() => X() > 0f, 1f);
        Assert.InRange(departs, 0.46, 0.54);
        host.Seconds(1f);
        Assert.InRange(X(), 2.9f, 3.1f);

        // The step that reaches A already turns and takes one step back toward B, then the platform pauses there.
        double arrives = host.TimeWhen(() => shuttle.target == shuttle._posB, 2f);
        Assert.InRange(arrives - departs, 1.96, 2.04);
        // One step back at 3 m/s is 0.06 m, so it pauses at 5.94 rather than 6.
        Assert.Equal(6f - 3f * MoverHost.Step, X(), 3);
        Assert.True(shuttle.IsAtStop);
        // 1.4 s is just short of the 1.5 s pause, so it must not have moved yet.
        host.Seconds(1.4f);
        Assert.Equal(6f - 3f * MoverHost.Step, X(), 3);

        // The extra millimetre keeps rounding from counting as a departure.
        double leavesA = host.TimeWhen(() => X() < 6f - 3f * MoverHost.Step - 1e-3f, 0.3f);
        Assert.InRange(leavesA - arrives, 1.48, 1.54);
        double backAtB = host.TimeWhen(() => shuttle.target == shuttle._posA, 2.5f);
        // The way back is 5.94 m, or 1.98 s at 3 m/s.
        Assert.InRange(backAtB - leavesA, 1.94, 2.0);
        // The same turn-and-step happens at B, which leaves it 0.06 m on the way to A.
        Assert.Equal(3f * MoverHost.Step, X(), 3);
    }

    [Fact]
    public void A_shuttle_shown_again_starts_over_from_B_and_one_without_ends_logs_an_error_and_stays()
    {
        MovingAB shuttle = null!, broken = null!;
        using var host = new MoverHost(() =>
        {
            shuttle = Shuttle(MoverHost.Point("A", EndA), MoverHost.Point("B", Vector3.Zero));
            // Given only its B end, so it must log the error and stay at its own position instead
            // of going to B2.
            broken = MoverHost.Mover<MovingAB>("Broken", b => b._posB = MoverHost.Point("B2", Vector3.One), new Vector3(0f, 5f, 0f));
        });
        host.Seconds(1.5f);
        Assert.True(shuttle.Transform.Position.X > 1f);
        shuttle.Object.SetActive(false);
        shuttle.Object.SetActive(true);
        // No frame has run since it was shown, so the reset to B comes with the showing.
        Assert.Equal(Vector3.Zero, shuttle.Transform.Position);
        // Still at B after 0.45 s shows that the half-second wait starts over too.
        host.Seconds(0.45f);
        Assert.Equal(Vector3.Zero, shuttle.Transform.Position);

        Assert.Contains(host.Errors, e => e.Contains("needs both ends"));
        Assert.Equal(new Vector3(0f, 5f, 0f), broken.Transform.Position);
    }

    [Fact]
    public void A_loop_platform_stays_put_until_started_then_turns_back_with_half_a_second_at_each_end()
    {
        LoopPlatform loop = null!;
        using var host = new MoverHost(() =>
        {
            var end = MoverHost.Point("End", new Vector3(0f, 0f, 4f));
            loop = MoverHost.Mover<LoopPlatform>("Loop", l =>
            {
                l._target = end;
                l._speed = 2f;
            });
        });
        host.Seconds(2f);
        // Two seconds would have taken it the full 4 m at 2 m/s had it started by itself.
        Assert.Equal(Vector3.Zero, loop.Transform.Position);

        loop.StarMove();
        double started = host.Time;
        double atEnd = host.TimeWhen(() => loop.IsAtStop, 3f);
        // 4 m at 2 m/s take two seconds.
        Assert.InRange(atEnd - started, 1.96, 2.04);
        host.Seconds(0.45f);
        Assert.True(loop.IsAtStop);
        // 0.45 s of the pause are over, so it must leave within the next 0.2 s.
        double back = host.TimeWhen(() => !loop.IsAtStop, 0.2f);
        Assert.InRange(back - atEnd, 0.46, 0.54);
        Assert.False(loop.IsMovingToEnd);
        host.TimeWhen(() => loop.IsAtStop, 3f);
        Assert.True(loop.Transform.Position.Length() < 0.01f);
    }

    [Fact]
    public void A_started_loop_platform_hidden_during_its_pause_starts_over_from_its_start_and_keeps_going()
    {
        LoopPlatform loop = null!;
        using var host = new MoverHost(() =>
        {
            var end = MoverHost.Point("End", new Vector3(0f, 0f, 2f));
            loop = MoverHost.Mover<LoopPlatform>("Loop", l =>
            {
                l._target = end;
                l._speed = 4f;
            });
        });
        loop.StarMove();
        // It gets there after about half a second, and is hidden while it waits at the end.
        host.TimeWhen(() => loop.IsAtStop, 2f);
        loop.Object.SetActive(false);
        host.Seconds(1f);
        loop.Object.SetActive(true);
        Assert.Equal(Vector3.Zero, loop.Transform.Position);
        Assert.True(loop.IsMovingToEnd);
        // StarMove is not called again: the platform must still count as started and cover 0.25 s
        // * 4 m/s = 1 m.
        host.Seconds(0.25f);
        Assert.InRange(loop.Transform.Position.Z, 0.9f, 1.1f);
    }

    /// <summary>
    /// A path at 5 m/s with a one-second delay; called without arguments it gives a path with no
    /// points.
    /// </summary>
    static MoveGroup Group(params Vector3[] points) => MoverHost.Mover<MoveGroup>("Group", group =>
    {
        group._speed = 5f;
        group._delay = 1f;
        for (int i = 0; i < points.Length; i++) group._points.Add(MoverHost.Point($"P{i}", points[i]));
    });

    [Fact]
    public void A_level_point_path_travels_once_then_jumps_back_to_point_0_and_waits_its_delay_again()
    {
        MoveGroup group = null!;
        using var host = new MoverHost(() => group = Group(Vector3.Zero, new Vector3(5f, 0f, 0f), new Vector3(5f, 0f, 5f)));
        host.Seconds(0.9f);
        Assert.Equal(Vector3.Zero, group.Transform.Position);
        // 2.1 s in all: the one-second delay, one second for the first 5 m, and a little over.
        host.Seconds(1.2f);
        Assert.InRange(group.Transform.Position.X, 4.7f, 5.01f);
        Assert.True(host.RunUntil(() => group.Transform.Position.Z > 4.85f, 1.2f));
        // Going back at 5 m/s would take about 1.4 s for the 7 m, so being at point 0 within 0.2 s
        // means that it jumped. The exact comparison holds because it lands on the point itself.
        Assert.True(host.RunUntil(() => group.Transform.Position == Vector3.Zero, 0.2f), "the path did not start over from point 0");
        Assert.Equal(0, group._currentPoint);
        host.Seconds(0.9f);
        Assert.Equal(Vector3.Zero, group.Transform.Position);
        // 1.2 s after the jump the delay is over and it has had about 0.2 s to move, or 1 m.
        host.Seconds(0.3f);
        Assert.True(group.Transform.Position.X > 0.5f);
    }

    [Fact]
    public void A_spawned_point_path_goes_back_to_its_pool_at_its_last_point()
    {
        MoveGroup group = null!;
        using var host = new MoverHost(() =>
        {
            // The copy is taken from a pool of one made from this template; the IsPooler part is
            // what sets it apart from the path placed in a level, which starts over instead.
            var template = SceneObject.CreateTemplate("Cart");
            template.AddComponent<IsPooler>();
            var templateGroup = template.AddComponent<MoveGroup>();
            templateGroup._speed = 10f;
            templateGroup._points.Add(MoverHost.Point("P0", Vector3.Zero));
            templateGroup._points.Add(MoverHost.Point("P1", new Vector3(3f, 0f, 0f)));
            PoolerObject.ObjectPooling.CreatePool(template, null, 1);
            group = PoolerObject.ObjectPooling.GetObject<MoveGroup>(template, null)!;
        });
        Assert.True(group.Object.ActiveSelf);
        Assert.True(host.RunUntil(() => !group.Object.ActiveSelf, 1f), "the copy did not go back to its pool");
        // Inactive but alive: the copy was handed back, not destroyed.
        Assert.True(group.IsAlive);
        // Its path is set back to the first point, ready for the next use.
        Assert.Equal(0, group._currentPoint);
    }

    [Fact]
    public void A_point_path_without_points_logs_an_error_and_stays()
    {
        MoveGroup group = null!;
        using var host = new MoverHost(() => group = Group());
        host.Seconds(0.5f);
        Assert.Equal(Vector3.Zero, group.Transform.Position);
        Assert.Contains(host.Errors, e => e.Contains("needs a path of points"));
    }

    [Fact]
    public void A_kinematic_shuttle_runs_its_distance_either_side_without_pausing_and_keeps_its_place_when_hidden()
    {
        TrapMovement trap = null!;
        using var host = new MoverHost(() =>
        {
            trap = MoverHost.Mover<TrapMovement>("Crusher", t =>
            {
                t.Object.AddComponent<CollisionBox>();
                // The body is added with its default settings; the checks below show that the
                // mover makes it kinematic and turns gravity off.
                t.Object.AddComponent<PhysicsBody>();
                t._distance = 2f;
                t._speed = 4f;
            }, new Vector3(0f, 3f, 0f));
        });
        host.Frames(1);
        Assert.Equal(BodyKind.Kinematic, trap.GetComponent<PhysicsBody>()!.Kind);
        Assert.False(trap.GetComponent<PhysicsBody>()!.UseGravity);
        // The placed height of 3 less and plus the distance of 2: EndPos is the lower end at 1,
        // StartPos the upper at 5.
        Assert.Equal(new Vector3(0f, 1f, 0f), trap.EndPos);
        Assert.Equal(new Vector3(0f, 5f, 0f), trap.StartPos);
        double turned = host.TimeWhen(() => trap.TargetPos == trap.StartPos, 0.5f);
        Assert.True(turned < 0.1, "it starts at its lower end and turns up at once");
        // Half a second at 4 m/s lifts it 2 m from the lower end, back to the placed height of 3.
        host.Seconds(0.5f);
        Assert.InRange(trap.Transform.Position.Y, 2.8f, 3.2f);

        trap.Object.SetActive(false);
        host.Seconds(1f);
        trap.Object.SetActive(true);
        // Still at about 3, where starting over would put it back at the lower end.
        Assert.InRange(trap.Transform.Position.Y, 2.8f, 3.2f);
        trap.SetMove(false);
        // Had SetMove(false) not stopped it, it would have gone another 2 m in this time.
        host.Seconds(0.5f);
        Assert.InRange(trap.Transform.Position.Y, 2.8f, 3.2f);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    public void A_rotator_turns_its_chosen_axes_at_its_rate_of_real_time_whatever_the_time_scale(float timeScale)
    {
        TrapRotation rotator = null!;
        using var host = new MoverHost(() => rotator = new SceneObject("Fan").AddComponent<TrapRotation>());
        rotator.SetSpeed(45f);
        rotator.SetRot(false, true, false);
        // At half scale a rotator that followed game time would reach 22.5 degrees; the same 45
        // are expected in both cases.
        host.Host.Runtime.Time.TimeScale = timeScale;
        host.Seconds(1f);
        Assert.InRange(rotator.Transform.EulerAngles.Y, 44f, 46f);
        // Wrapped first, so that an angle just under 360 counts as close to zero.
        Assert.InRange(MathF.Abs(MathX.WrapAngle(rotator.Transform.EulerAngles.X)), 0f, 0.01f);
    }

    [Fact]
    public void A_wave_bridge_sets_its_pieces_off_a_hundred_and_fifty_milliseconds_apart_and_skips_a_piece_without_a_shuttle()
    {
        var pieces = new List<MovingAB>();
        using var host = new MoverHost(() =>
        {
            var bridge = new SceneObject("Bridge");
            // Hidden while the pieces are added, so that neither the setup nor the shuttles under
            // it start before the list is complete.
            bridge.SetActive(false);
            var setup = bridge.AddComponent<WaveBrigdeSetup>();
            for (int i = 0; i < 3; i++)
            {
                var piece = new SceneObject($"Piece {i}", bridge.Transform);
                var shuttle = piece.AddComponent<MovingAB>();
                shuttle._posA = MoverHost.Point($"Up {i}", new Vector3(i, 2f, 0f));
                shuttle._posB = MoverHost.Point($"Down {i}", new Vector3(i, 0f, 0f));
                pieces.Add(shuttle);
                setup._movingABs.Add(piece);
            }
            // A fourth entry with no MovingAB. Pieces are numbered from zero, so the error names
            // piece 3.
            setup._movingABs.Add(new SceneObject("Plain board"));
            bridge.SetActive(true);
        });
        // The default half second plus 0.15 s for each place in the list, rounded because the sums
        // are floats.
        Assert.Equal([0.5f, 0.65f, 0.8f], pieces.Select(p => MathF.Round(p.WaitTime, 3)));
        // The setup also replaces the shuttle's defaults of 3 m/s and 1.5 s with 4 m/s and 1 s.
        Assert.All(pieces, p => Assert.Equal((4f, 1f), (p.Speed, p.PauseTime)));
        // The waits run one after another on the same host, which works because the pieces leave
        // in list order. ToList fixes the times at once; a lazy query would run the host again
        // each time it was read.
        var departures = pieces.Select(p => host.TimeWhen(() => p.Transform.Position.Y > 0f, 1f)).ToList();
        Assert.InRange(departures[1] - departures[0], 0.12, 0.18);
        Assert.InRange(departures[2] - departures[1], 0.12, 0.18);
        Assert.Contains(host.Errors, e => e.Contains("bridge piece 3"));
    }
}
