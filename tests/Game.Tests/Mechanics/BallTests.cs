/*
 * Checks moving balls and the two spawners by building each piece in code, running the host for a
 * known time and comparing positions, counts and flags. Objects are created inactive, given their
 * fields and only then activated, so a component never starts with half its setup. Times add up
 * through a test: each wait continues from the one before, and the expected values follow from the
 * total. The spawner tests that draw at random pass a seed, which keeps their draws the same from
 * run to run.
 */
using System.Numerics;
using Engine;
using Game.Mechanics;
using VellEngine;

namespace Game.Tests.Mechanics;

/// <summary>Rolling, flying and sweeping balls, the dispenser that reuses them and the spawner of ball groups.</summary>
public class BallTests
{
    /// <summary>
    /// Makes a bare object that serves only as a place; its transform is what the movers take as a
    /// path point.
    /// </summary>
    static Transform Point(string name, Vector3 position)
    {
        var point = new SceneObject(name);
        point.Transform.Position = position;
        return point.Transform;
    }

    /// <summary>
    /// The ball covers 4 units at 2 units a second, so it needs 2 seconds from start to end.
    /// </summary>
    [Fact]
    public void A_rolling_ball_rolls_to_its_end_spinning_stops_there_and_starts_again_from_its_start_point()
    {
        BallMovement ball = null!;
        using var host = new MechanicsHost(() =>
        {
            var obj = MechanicsHost.Inactive("Rolling ball");
            ball = obj.AddComponent<BallMovement>();
            ball.startPoint = Point("Start", new Vector3(0f, 1f, 0f));
            ball.endPoint = Point("End", new Vector3(0f, 1f, 4f));
            obj.SetActive(true);
        });
        Assert.Equal(new Vector3(0f, 1f, 0f), ball.Transform.Position);
        host.Seconds(0.25f);
        // A quarter second at 2 units a second is 0.5; the margin of 0.05 is a little more than
        // the 0.033 covered in one frame.
        Assert.InRange(ball.Transform.Position.Z, 0.5f - 0.05f, 0.5f + 0.05f);
        // A quarter turn in a quarter second is 6 degrees a frame, so the 7 degree margin also
        // allows one frame of drift.
        Assert.InRange(MathX.Angle(Quaternion.Identity, ball.Transform.Rotation), 90f - 7f, 90f + 7f);
        // Brings the total to 2.1 seconds, just past the end of the roll. The ball has then
        // switched itself off and is already back at its start point.
        host.Seconds(1.85f);
        Assert.False(ball.Object.ActiveSelf);
        Assert.Equal(new Vector3(0f, 1f, 0f), ball.Transform.Position);
        ball.Object.SetActive(true);
        host.Frames(1);
        Assert.InRange(ball.Transform.Position.Z, 0f, 0.05f);
    }

    [Fact]
    public void A_ball_group_with_one_point_never_moves_and_with_three_runs_them_in_order_jumps_back_and_waits()
    {
        BallGroup single = null!, group = null!;
        using var host = new MechanicsHost(() =>
        {
            var one = MechanicsHost.Inactive("Single");
            single = one.AddComponent<BallGroup>();
            single._points.Add(Point("Only", new Vector3(9f, 0f, 0f)));
            one.SetActive(true);
            var three = MechanicsHost.Inactive("Group");
            group = three.AddComponent<BallGroup>();
            group._points.AddRange([Point("A", Vector3.Zero), Point("B", new Vector3(2f, 0f, 0f)), Point("C", new Vector3(2f, 0f, 2f))]);
            three.SetActive(true);
        });
        var visits = new List<(double Time, int Index)>();
        // Starting from the current index means only changes are recorded, not the point the group
        // begins on.
        int last = group.CurrentIndex;
        double start = host.Time;
        // Eight seconds hold two full rounds of about 3 seconds after the first wait is counted in
        // each. The next arrival at point 1 is due just after 8 seconds, so a longer loop would
        // add a seventh visit.
        for (int i = 0; i < 60 * 8; i++)
        {
            host.Frames(1);
            Assert.Equal(new Vector3(9f, 0f, 0f), single.Transform.Position);
            if (group.CurrentIndex != last) visits.Add((host.Time - start, last = group.CurrentIndex));
        }
        Assert.Equal([1, 2, 0, 1, 2, 0], visits.Select(v => v.Index));
        // 1 s of waiting, 1 s to B, 1 s to C, then the jump back: C is reached at 3 s and point 0 a frame later.
        Assert.InRange(visits[0].Time, 2f - 0.05f, 2f + 0.05f);
        Assert.InRange(visits[1].Time, 3f - 0.05f, 3f + 0.05f);
        Assert.InRange(visits[2].Time - visits[1].Time, 0f, 0.02f);
        // The jump back is followed by the wait again: 1 second of rest and 1 second of travel to
        // B.
        Assert.InRange(visits[3].Time - visits[2].Time, 2f - 0.05f, 2f + 0.05f);
    }

    /// <summary>
    /// Seconds since the start: a ball rests in the mouth at 0.4 and flies by 0.6, a second ball
    /// exists by 4.1, the first has finished by 5.6, and at 8.1 it is back in the mouth instead of
    /// a third being made.
    /// </summary>
    [Fact]
    public void The_dispenser_reuses_a_finished_ball_from_its_own_mouth_before_it_makes_another()
    {
        SpawnFireBall dispenser = null!;
        using var host = new MechanicsHost(() =>
        {
            var template = MechanicsHost.Inactive("Flying ball");
            template.AddComponent<CollisionSphere>().IsTrigger = true;
            template.AddComponent<PhysicsBody>().Kind = BodyKind.Kinematic;
            template.AddComponent<School.FireBall>();
            var obj = MechanicsHost.Inactive("Dispenser");
            obj.Transform.Position = new Vector3(0f, 2f, 0f);
            dispenser = obj.AddComponent<SpawnFireBall>();
            // The template stays inactive and needs its collider, body and flight component before
            // the dispenser is activated, since the first ball appears within one frame.
            dispenser._fireBallPrefab = template;
            obj.SetActive(true);
        });
        host.Frames(1);
        Assert.Single(dispenser._listFireBall);
        var first = dispenser._listFireBall[0];
        var flight = first.GetComponent<School.FireBall>()!;
        host.Seconds(0.4f);
        Assert.False(flight.IsFlying);
        Assert.Equal(new Vector3(0f, 2f, 0f), first.Transform.Position);
        host.Seconds(0.2f);
        Assert.True(flight.IsFlying);

        host.Seconds(3.5f);
        Assert.Equal(2, dispenser._listFireBall.Count);
        host.Seconds(1.5f);
        Assert.False(first.ActiveSelf);
        // A finished ball stays where its flight ended, about 50 units out, so finding it near
        // zero later proves that reuse moved it back.
        Assert.InRange(first.Transform.Position.Z, 49f, 51f);

        host.Seconds(2.5f);
        Assert.Equal(2, dispenser._listFireBall.Count);
        Assert.True(first.ActiveSelf);
        // Caught in the short rest before it flies again; a later check would find it well away
        // from the mouth.
        Assert.InRange(first.Transform.Position.Z, -0.01f, 0.01f);

        // Switching the dispenser off and on must take up the balls it already has, so the list
        // stays at 2.
        dispenser.Object.SetActive(false);
        dispenser.Object.SetActive(true);
        Assert.Equal(2, dispenser._listFireBall.Count);
    }

    [Fact]
    public void The_group_spawner_draws_a_kind_every_spawn_time_and_calls_every_group_back_when_enabled_again()
    {
        BallGroupSpawn spawner = null!;
        SceneObject red = null!, blue = null!;
        using var host = new MechanicsHost(() =>
        {
            red = MechanicsHost.Inactive("Red group");
            blue = MechanicsHost.Inactive("Blue group");
            var obj = MechanicsHost.Inactive("Spawner");
            spawner = obj.AddComponent<BallGroupSpawn>();
            spawner._ballGroups.AddRange([red, blue]);
            spawner._listPooler.Add(new PoolerObject { ObjectSpawn = red, PlaceSpawn = obj.Transform });
            spawner._listPooler.Add(new PoolerObject { ObjectSpawn = blue, PlaceSpawn = obj.Transform });
            obj.SetActive(true);
        }, seed: 7);
        // Counts the spawner's own children, which is where sent groups are placed; those called
        // back remain children but are inactive.
        int Active() => spawner.Transform.ChildCount == 0 ? 0 : Enumerable.Range(0, spawner.Transform.ChildCount).Count(i => spawner.Transform.GetChild(i).Object.ActiveSelf);
        Assert.Equal(1, Active());
        // One group is sent at once and another every 5 seconds; the extra 0.05 puts each check
        // just after a send, at 5.05 and then 10.05.
        host.Seconds(5.05f);
        Assert.Equal(2, Active());
        host.Seconds(5f);
        Assert.Equal(3, Active());
        Assert.Equal(0, host.Logs.Warnings);

        spawner.Object.SetActive(false);
        Assert.Equal(0, Active());
        spawner.Object.SetActive(true);
        // One, not four: the three earlier groups stay called back and enabling sends a single new
        // one.
        Assert.Equal(1, Active());
    }

    [Fact]
    public void The_group_spawner_draws_every_kind_about_as_often_as_the_others()
    {
        BallGroupSpawn spawner = null!;
        string[] kinds = ["Red group", "Green group", "Blue group"];
        using var host = new MechanicsHost(() =>
        {
            var obj = MechanicsHost.Inactive("Spawner");
            spawner = obj.AddComponent<BallGroupSpawn>();
            spawner._timeSpawn = 0.5f;
            foreach (var kind in kinds)
            {
                var group = MechanicsHost.Inactive(kind);
                spawner._ballGroups.Add(group);
                spawner._listPooler.Add(new PoolerObject { ObjectSpawn = group, PlaceSpawn = obj.Transform });
            }
            obj.SetActive(true);
        }, seed: 11);
        // The first send comes at 0 seconds and 89 more follow at half-second steps, which makes
        // 90. The extra 0.1 lets the last one through without reaching the next.
        host.Seconds(0.5f * 89 + 0.1f);
        var sent = Enumerable.Range(0, spawner.Transform.ChildCount).Select(i => spawner.Transform.GetChild(i).Object.Name).ToList();
        Assert.Equal(90, sent.Count);
        // An even draw gives 30 of each, and the range allows 12 either way. Names are matched by
        // their beginning, so anything appended to a sent copy's name does not matter.
        foreach (var kind in kinds) Assert.InRange(sent.Count(name => name.StartsWith(kind, StringComparison.Ordinal)), 18, 42);
    }

    /// <summary>
    /// The two lists must have matching lengths: with two kinds and one pool the spawner refuses to
    /// send at all, even for the kind that has a pool.
    /// </summary>
    [Fact]
    public void A_group_spawner_with_fewer_pools_than_group_kinds_logs_an_error_and_sends_nothing()
    {
        BallGroupSpawn spawner = null!;
        using var host = new MechanicsHost(() =>
        {
            var obj = MechanicsHost.Inactive("Spawner");
            spawner = obj.AddComponent<BallGroupSpawn>();
            spawner._ballGroups.AddRange([new SceneObject("A"), new SceneObject("B")]);
            spawner._listPooler.Add(new PoolerObject { ObjectSpawn = MechanicsHost.Inactive("Group"), PlaceSpawn = obj.Transform });
            obj.SetActive(true);
        });
        // Six seconds outlasts the usual 5 second spawn time, so a send delayed to the second draw
        // would show up as well.
        host.Seconds(6f);
        Assert.Equal(0, spawner.Transform.ChildCount);
        Assert.True(host.Logs.Contains(LogLevel.Error, "2 group kinds need as many pools"));
    }
}
