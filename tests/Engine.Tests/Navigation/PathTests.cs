/*
 * Tests the paths that Nav.FindPath writes into a NavPath: their corners, status, links, length
 * and choice of lane. Platforms and links are set up in the callback of TestScenes.Start, after
 * which a path object is filled, and in one test filled again. FindPath returns true for complete
 * and partial paths alike and false for invalid ones, so the tests check both the result and
 * Status. Platforms are 1 m thick with their tops at the given points, and the mesh ends 0.5 m
 * inside their open edges.
 */
using System.Numerics;
using static Engine.Tests.Navigation.NavKit;

namespace Engine.Tests.Navigation;

public class PathTests
{
    static readonly Vector3 Size = new(6, 1, 6);

    /// <summary>Platforms A, B and C in a row along X with 4 m gaps, C a metre higher; links cross both gaps.</summary>
    static (NavLink First, NavLink Second) ThreePlatforms(bool secondTwoWay = true)
    {
        // With a width of 6 the tops span x = -3 to 3, 7 to 13 and 17 to 23, and no mesh joins
        // them; the links are the one way across.
        Surface(Platform("A", new Vector3(0, 0, 0), Size), Platform("B", new Vector3(10, 0, 0), Size), Platform("C", new Vector3(20, 1, 0), Size));
        return (Link("A-B", new Vector3(3, 0, 0), new Vector3(7, 0, 0)), Link("B-C", new Vector3(13, 0, 0), new Vector3(17, 1, 0), secondTwoWay));
    }

    [Fact]
    public void A_path_through_links_lists_each_links_start_and_end_as_consecutive_corners()
    {
        NavLink? first = null, second = null;
        using var host = TestScenes.Start(_ => (first, second) = ThreePlatforms());
        var path = new NavPath();
        Assert.True(Nav.FindPath(new Vector3(-2, 0, 0), new Vector3(22, 1, 0), path));
        Assert.Equal(NavPathStatus.Complete, path.Status);
        // The links were placed on the platform edges at 3, 7, 13 and 17, half a metre off the
        // mesh, so their ends appear here moved to the mesh border at 2.5, 7.5, 12.5 and 17.5.
        Vector3[] expected = [new(-2, 0, 0), new(2.5f, 0, 0), new(7.5f, 0, 0), new(12.5f, 0, 0), new(17.5f, 1, 0), new(22, 1, 0)];
        Assert.Equal(expected.Length, path.Corners.Count);
        for (int i = 0; i < expected.Length; i++) Assert.True(Vector3.Distance(expected[i], path.Corners[i]) < 0.02f, $"corner {i} is {path.Corners[i]}");
        // LinkFrom takes the index of the corner where a link begins: corner 1 to 2 crosses A-B
        // and corner 3 to 4 crosses B-C. The stretches from 0 and 2 run over plain mesh and give
        // null.
        Assert.Same(first, path.LinkFrom(1));
        Assert.Same(second, path.LinkFrom(3));
        Assert.Null(path.LinkFrom(0));
        Assert.Null(path.LinkFrom(2));
    }

    [Fact]
    public void A_one_way_link_is_not_taken_backwards()
    {
        using var host = TestScenes.Start(_ => ThreePlatforms(secondTwoWay: false));
        var path = new NavPath();
        Assert.True(Nav.FindPath(new Vector3(22, 1, 0), new Vector3(-2, 0, 0), path));
        Assert.Equal(NavPathStatus.Partial, path.Status);
        // Starting on B avoids the one-way link and uses the two-way one backwards, which shows
        // that the partial result above came from the direction of B-C alone.
        Assert.True(Nav.FindPath(new Vector3(12, 0, 0), new Vector3(-2, 0, 0), path));
        Assert.Equal(NavPathStatus.Complete, path.Status);
    }

    [Fact]
    public void A_path_around_a_hole_keeps_the_agent_radius_from_its_edges()
    {
        // A 12 m square floor of four boxes framing a 4 m square hole in its middle.
        using var host = TestScenes.Start(_ => Surface(
            Platform("South", new Vector3(0, 0, -4), new Vector3(12, 1, 4)), Platform("North", new Vector3(0, 0, 4), new Vector3(12, 1, 4)),
            Platform("West", new Vector3(-4, 0, 0), new Vector3(4, 1, 4)), Platform("East", new Vector3(4, 0, 0), new Vector3(4, 1, 4))));
        var path = new NavPath();
        Assert.True(Nav.FindPath(new Vector3(0.3f, 0, -5), new Vector3(0.3f, 0, 5), path));
        Assert.Equal(NavPathStatus.Complete, path.Status);
        // Start, two turns near (2.5, -2.5) and (2.5, 2.5), and the end make four corners.
        Assert.True(path.Corners.Count >= 4, "the path must turn around the hole");
        // Around those turns the way is about 3.33 + 5 + 3.33 = 11.7 m, so 14 leaves slack yet
        // rules out a long detour.
        Assert.True(path.Length < 14f, $"the way around is short, not {path.Length}");
        for (int i = 1; i < path.Corners.Count; i++)
            Assert.False(Nav.CastRay(path.Corners[i - 1], path.Corners[i], out _), $"corners {i - 1} and {i} see each other over the mesh");
        for (int i = 1; i < path.Corners.Count; i++)
            for (int k = 0; k <= 50; k++)
            {
                var p = Vector3.Lerp(path.Corners[i - 1], path.Corners[i], k / 50f);
                // Distance from the point to the square hole, which reaches 2 m from the origin: a
                // side within its span counts as 0. At (2.5, 0) dx is 0.5 and dz is 0, giving 0.5;
                // a point inside the hole gives 0 and fails.
                float dx = MathF.Max(0f, MathF.Abs(p.X) - 2f), dz = MathF.Max(0f, MathF.Abs(p.Z) - 2f);
                Assert.True(MathF.Sqrt(dx * dx + dz * dz) >= 0.49f, $"{p} is too close to the hole");
            }
    }

    [Fact]
    public void An_unreachable_goal_gives_a_partial_path_to_the_nearest_reachable_point()
    {
        using var host = TestScenes.Start(_ => Surface(Platform("Main", Vector3.Zero, Size), Platform("Island", new Vector3(10, 0, 0), Size)));
        var path = new NavPath();
        Assert.True(Nav.FindPath(new Vector3(-2, 0, 1), new Vector3(10, 0, 1), path));
        Assert.Equal(NavPathStatus.Partial, path.Status);
        // The path stops at the border of Main on the same z as the goal, while Goal below keeps
        // the point that was asked for and not the point reached.
        Assert.True(Vector3.Distance(new Vector3(2.5f, 0, 1), path.End) < 0.02f, $"ends at {path.End}");
        Assert.True(Vector3.Distance(new Vector3(10, 0, 1), path.Goal) < 0.02f);
    }

    [Theory]
    [InlineData(-2f, 0f, 30f, 0f)]
    [InlineData(30f, 0f, -2f, 0f)]
    [InlineData(0f, 6f, 0f, 0f)]
    public void A_path_from_or_to_a_point_far_from_the_mesh_is_invalid(float fromX, float fromY, float toX, float toY)
    {
        using var host = TestScenes.Start(_ => Surface(Platform("Main", Vector3.Zero, Size)));
        var path = new NavPath();
        // The rows put the goal 27.5 m off the mesh, then the start, then the start 6 m above it.
        // Either end failing is enough to leave no corners.
        Assert.False(Nav.FindPath(new Vector3(fromX, fromY, 0), new Vector3(toX, toY, 0), path));
        Assert.Equal(NavPathStatus.Invalid, path.Status);
        Assert.Empty(path.Corners);
    }

    /// <summary>Two 2 m wide lanes join a start platform to a goal platform 20 m on; the straight one is of area 3, the other 5 m aside.</summary>
    static void TwoLanes()
    {
        // Area belongs to a surface, so the lane that needs its own area gets its own surface; the
        // other platforms share the second one, which joins it where they touch.
        var straight = new SceneObject("Straight lane surface").AddComponent<NavSurface>();
        straight.Area = 3;
        straight.Sources.Add(Platform("Straight", new Vector3(0, 0, 10), new Vector3(2, 1, 20)));
        straight.Build();
        Surface(Platform("Start", new Vector3(0, 0, -2), new Vector3(12, 1, 4)), Platform("Goal", new Vector3(0, 0, 22), new Vector3(12, 1, 4)),
            Platform("Aside", new Vector3(5, 0, 10), new Vector3(2, 1, 20)));
    }

    [Theory]
    [InlineData(1f, NavAreas.All, NavPathStatus.Complete, true)]
    [InlineData(20f, NavAreas.All, NavPathStatus.Complete, false)]
    [InlineData(1f, ~(1 << 3), NavPathStatus.Complete, false)]
    public void Paths_weigh_area_costs_and_keep_to_allowed_areas(float straightCost, int mask, NavPathStatus status, bool throughStraightLane)
    {
        using var host = TestScenes.Start(_ => TwoLanes());
        // Straight on is 24 m and the way aside roughly 30 m, so at cost 1 the straight lane wins.
        // At cost 20 its 20 m weigh about 400 and the detour is cheaper. In the third row the mask
        // clears bit 3, which shuts the lane whatever its cost.
        Nav.SetAreaCost(3, straightCost);
        var path = new NavPath();
        Assert.True(Nav.FindPath(new Vector3(0, 0, -2), new Vector3(0, 0, 22), path, mask));
        Assert.Equal(status, path.Status);
        // Halfway along, x is near 0 on the straight lane and at least 4.5 on the other, so 2
        // tells them apart.
        Assert.Equal(throughStraightLane, PointHalfway(path).X < 2f);
    }

    /// <summary>
    /// Walks the corners, taking each stretch off half the length until the rest fits into one.
    /// With stretches of 5, 20 and 5 the half is 15, 10 remain after the first, and the result lies
    /// 10 / 20 along the second. The last return covers a remainder left by rounding.
    /// </summary>
    static Vector3 PointHalfway(NavPath path)
    {
        float left = path.Length * 0.5f;
        for (int i = 1; i < path.Corners.Count; i++)
        {
            float stretch = Vector3.Distance(path.Corners[i - 1], path.Corners[i]);
            if (stretch >= left) return Vector3.Lerp(path.Corners[i - 1], path.Corners[i], left / stretch);
            left -= stretch;
        }
        return path.End;
    }

    [Fact]
    public void An_area_cost_below_one_is_refused_and_logged()
    {
        using var host = TestScenes.Start(_ => { });
        // The refusal does not throw; it shows in the log and in the cost, which stays at 1.
        Nav.SetAreaCost(4, 0.5f);
        Assert.Equal(1f, Nav.AreaCost(4));
        Assert.True(host.Runtime.Logs.Contains(LogLevel.Error, "must be at least 1"));
    }
}
