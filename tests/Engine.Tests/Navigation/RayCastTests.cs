/*
 * Tests Nav.CastRay, which follows a straight line over the mesh and returns true when something
 * stops it before its end. The hit is filled in either way: a blocked ray gives the stopping
 * point, distance and edge normal, a free one gives its end. Platforms are 6 m wide unless a test
 * says otherwise, and the agent radius of 0.5 puts an open mesh edge 2.5 m from their centre.
 */
using System.Numerics;
using static Engine.Tests.Navigation.NavKit;

namespace Engine.Tests.Navigation;

public class RayCastTests
{
    static readonly Vector3 Size = new(6, 1, 6);

    [Fact]
    public void A_ray_over_a_gap_is_blocked_at_the_edge()
    {
        using var host = TestScenes.Start(_ =>
        {
            Surface(Platform("Near", Vector3.Zero, Size), Platform("Far", new Vector3(10, 0, 0), Size));
            // The link bridges the gap for paths, which makes the blocked ray below show that rays
            // do not use links.
            Link("Jump", new Vector3(3, 0, 0), new Vector3(7, 0, 0));
        });
        Assert.True(Nav.CastRay(new Vector3(0, 0, 1), new Vector3(10, 0, 1), out var hit));
        Assert.True(hit.Blocked);
        Assert.True(Vector3.Distance(new Vector3(2.5f, 0, 1), hit.Position) < 0.01f, $"stopped at {hit.Position}");
        Assert.Equal(2.5f, hit.Distance, 2);
        // The normal points out of the mesh, the same way as this ray travels, and not back
        // towards its start.
        Assert.True(Vector3.Distance(Vector3.UnitX, hit.Normal) < 1e-3f, $"normal {hit.Normal}");
    }

    public static TheoryData<string, float> InnerEdges => new()
    {
        { "two platforms side by side", 0f },
        { "a step up within the step height", 0.3f },
    };

    [Theory]
    [MemberData(nameof(InnerEdges))]
    public void A_ray_across_an_inner_edge_goes_on(string layout, float rise)
    {
        // The text just labels the case in the test output; the discard counts as a use of the
        // parameter.
        _ = layout;
        using var host = TestScenes.Start(_ => Surface(Platform("West", Vector3.Zero, Size), Platform("East", new Vector3(6, rise, 0), Size)));
        // The platforms share the edge x = 3, and the ray crosses it at a slant.
        Assert.False(Nav.CastRay(new Vector3(-2, 0, 1.5f), new Vector3(8, rise, -1), out var hit));
        Assert.False(hit.Blocked);
        Assert.True(Vector3.Distance(new Vector3(8, rise, -1), hit.Position) < 0.01f, $"ended at {hit.Position}");
    }

    [Fact]
    public void A_ray_from_off_the_mesh_is_blocked_where_it_starts()
    {
        using var host = TestScenes.Start(_ => Surface(Platform("Floor", Vector3.Zero, Size)));
        var start = new Vector3(30, 0, 0);
        Assert.True(Nav.CastRay(start, Vector3.Zero, out var hit));
        // Compared exactly: the start is handed back as given and not moved to the nearest mesh
        // point.
        Assert.Equal(start, hit.Position);
        Assert.Equal(0f, hit.Distance);
    }

    [Fact]
    public void A_ray_ending_on_another_level_is_blocked()
    {
        // A platform 3 m over the floor with room below it: the line over the ground reaches the point below the goal.
        using var host = TestScenes.Start(_ => Surface(Platform("Floor", Vector3.Zero, new Vector3(10, 1, 10)), Platform("Deck", new Vector3(0, 3, 2), new Vector3(4, 0.2f, 4))));
        // The deck's underside is at 2.8 m, so the floor mesh goes on beneath it and no edge stops
        // the ray; the height of the goal has to.
        Assert.True(Nav.CastRay(new Vector3(0, 0, -4), new Vector3(0, 3, 2), out _));
    }

    [Fact]
    public void Rays_between_the_corners_of_a_path_are_blocked_exactly_where_it_crosses_a_link()
    {
        using var host = TestScenes.Start(_ =>
        {
            Surface(Platform("Near", Vector3.Zero, Size), Platform("Pillar", new Vector3(0, 2, 0), new Vector3(1, 2, 1)),
                Platform("Far", new Vector3(10, 1, 0), Size));
            Link("Jump", new Vector3(3, 0, 0), new Vector3(7, 1, 0));
        });
        var path = new NavPath();
        Assert.True(Nav.FindPath(new Vector3(-2, 0, 0.2f), new Vector3(11, 1, -0.2f), path));
        // Start, at least one turn at the pillar, both ends of the link and the goal make five.
        Assert.True(path.Corners.Count >= 5, "the path bends round the pillar and crosses the link");
        for (int i = 0; i + 1 < path.Corners.Count; i++)
            Assert.Equal(path.LinkFrom(i) != null, Nav.CastRay(path.Corners[i], path.Corners[i + 1], out _));
    }
}
