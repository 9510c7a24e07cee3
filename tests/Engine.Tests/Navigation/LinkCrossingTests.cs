/*
 * Follows an agent over a link between separate platforms, both when it crosses by itself and when
 * the game takes over the crossing. Start builds the shared scene, and RunUntil steps it until the
 * agent reaches the state a test needs, such as standing on the link or having arrived. The later
 * tests cover leaving a crossing by teleport, a link with no mesh at one end and a link whose end
 * is moved. In the shared scene the agent has a height offset of 0.5, so its transform is expected
 * that much above the mesh.
 */
using System.Numerics;
using static Engine.Tests.Navigation.NavKit;

namespace Engine.Tests.Navigation;

public class LinkCrossingTests
{
    static readonly Vector3 Size = new(6, 1, 6);
    /// <summary>
    /// The link is placed on the platform edges, at x 3 and 7, but the crossing is expected to
    /// start and end 0.5 m further in, on the mesh.
    /// </summary>
    static readonly Vector3 LinkStart = new(2.5f, 0, 0);
    static readonly Vector3 LinkEnd = new(7.5f, 1, 0);

    /// <summary>Two platforms with a 4 m gap, the far one a metre higher, a jump link over the gap and an agent on the near one.</summary>
    static HeadlessHost Start(bool crossesItself, out NavAgent agent, out NavLink link)
    {
        // A lambda cannot capture out parameters, so the callback fills these locals and they are
        // copied out once the host has started.
        NavAgent? made = null;
        NavLink? jump = null;
        var host = TestScenes.Start(_ =>
        {
            Surface(Platform("Near", Vector3.Zero, Size), Platform("Far", new Vector3(10, 1, 0), Size));
            jump = Link("Jump", new Vector3(3, 0, 0), new Vector3(7, 1, 0));
            made = Agent("Jumper", new Vector3(-2, 0, 0), a =>
            {
                a.CrossesLinksItself = crossesItself;
                a.HeightOffset = 0.5f;
            });
        });
        agent = made!;
        link = jump!;
        return host;
    }

    static void RunUntil(HeadlessHost host, Func<bool> condition, float seconds = 10f)
    {
        // The condition is tested before each frame, so the run stops at the first frame where it
        // holds, or not at all if it already does. The default of 10 s allows 600 frames, and the
        // assert then tells success from running out of time.
        for (int frame = 0; frame < seconds * 60 && !condition(); frame++) host.Frames(1);
        Assert.True(condition(), "timed out");
    }

    [Fact]
    public void An_agent_crosses_a_link_itself_along_it_at_its_speed()
    {
        using var host = Start(crossesItself: true, out var agent, out var link);
        Assert.True(agent.GoTo(new Vector3(11, 1, 0)));
        // The platforms do not touch, so a complete path shows that the link was joined at both
        // ends.
        Assert.Equal(NavPathStatus.Complete, agent.PathStatus);
        RunUntil(host, () => agent.StandsOnLink);
        Assert.Same(link, agent.LinkCrossing.Link);
        Assert.True(Vector3.Distance(LinkStart, agent.LinkCrossing.Start) < 0.02f);
        Assert.True(Vector3.Distance(LinkEnd, agent.LinkCrossing.End) < 0.02f);
        // Ten frames are a sixth of a second, short enough for the agent to be still under way on
        // the 5.1 m crossing.
        host.Frames(10);
        Assert.True(agent.StandsOnLink);
        Assert.Equal(agent.Speed, agent.Velocity.Length(), 2);
        var onLine = agent.MeshPosition - LinkStart;
        // The length of the cross product is the distance from the line times the link's length of
        // about 5.1 m, so 0.05 allows the agent to stray about 1 cm.
        Assert.True(Vector3.Cross(onLine, LinkEnd - LinkStart).Length() < 0.05f, "the crossing keeps to the link's line");
        // The height offset must hold during the crossing too, not only on the platforms.
        Assert.True(Vector3.Distance(agent.MeshPosition + new Vector3(0, 0.5f, 0), agent.Transform.Position) < 1e-4f);
        RunUntil(host, () => agent.Arrived);
        Assert.True(Vector3.Distance(new Vector3(11, 1.5f, 0), agent.Transform.Position) < 0.02f);
    }

    [Fact]
    public void A_crossing_handed_to_the_game_waits_at_the_start_until_the_game_finishes_it()
    {
        using var host = Start(crossesItself: false, out var agent, out var link);
        agent.GoTo(new Vector3(11, 1, 0));
        RunUntil(host, () => agent.StandsOnLink);
        Assert.Same(link, agent.LinkCrossing.Link);
        Assert.Equal(NavAreas.Jump, agent.LinkCrossing.Link!.Area);
        Assert.True(Vector3.Distance(LinkStart + new Vector3(0, 0.5f, 0), agent.Transform.Position) < 0.06f);

        // The game moves the object across as it likes; the agent leaves its transform alone meanwhile.
        var midAir = new Vector3(5, 2.5f, 0);
        // Moved well off the link's line, so a single write by the agent during the next second
        // would show in the exact comparison.
        agent.Transform.Position = midAir;
        host.Seconds(1f);
        Assert.True(agent.StandsOnLink);
        Assert.Equal(midAir, agent.Transform.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);

        // The object is put at the far end first and the crossing finished after that; the agent
        // then goes on from the link's end along the rest of its path.
        agent.Transform.Position = agent.LinkCrossing.End + new Vector3(0, 0.5f, 0);
        agent.FinishLinkCrossing();
        Assert.False(agent.StandsOnLink);
        Assert.True(Vector3.Distance(LinkEnd, agent.MeshPosition) < 0.02f);
        RunUntil(host, () => agent.Arrived);
        Assert.True(Vector3.Distance(new Vector3(11, 1.5f, 0), agent.Transform.Position) < 0.02f);
    }

    [Fact]
    public void Teleporting_in_the_middle_of_a_link_clears_the_crossing_and_the_path()
    {
        using var host = Start(crossesItself: false, out var agent, out _);
        agent.GoTo(new Vector3(11, 1, 0));
        RunUntil(host, () => agent.StandsOnLink);
        // The object is left in mid-air over the gap, so the teleport has to work from a place
        // with no mesh below.
        agent.Transform.Position = new Vector3(5, 2, 0);
        Assert.True(agent.Teleport(new Vector3(-1, 0, 1)));
        Assert.False(agent.StandsOnLink);
        Assert.Equal(default, agent.LinkCrossing);
        Assert.False(agent.HasPath);
        Assert.Equal(new Vector3(-1, 0.5f, 1), agent.Transform.Position);
        // Another second without movement shows that nothing of the old path is left to pull the
        // agent on.
        host.Seconds(1f);
        Assert.Equal(new Vector3(-1, 0.5f, 1), agent.Transform.Position);
        Assert.True(agent.GoTo(new Vector3(11, 1, 0)), "the agent can be sent on again");
        RunUntil(host, () => agent.StandsOnLink);
    }

    [Fact]
    public void A_link_whose_ends_find_no_mesh_joins_nothing_and_says_so()
    {
        using var host = TestScenes.Start(_ =>
        {
            Surface(Platform("Near", Vector3.Zero, Size));
            Link("Nowhere", new Vector3(3, 0, 0), new Vector3(30, 0, 0));
        });
        host.Frames(1);
        // The link stays in the list although it joins nothing, so its state has to be read from
        // IsConnected.
        Assert.False(Nav.Links[0].IsConnected);
        Assert.True(host.Runtime.Logs.Contains(LogLevel.Warning, "link on 'Nowhere'"));
    }

    [Fact]
    public void A_link_moved_with_its_object_joins_where_it_now_is()
    {
        NavLink? link = null;
        using var host = TestScenes.Start(_ =>
        {
            Surface(Platform("Near", Vector3.Zero, Size), Platform("Far", new Vector3(10, 0, 0), Size), Platform("Aside", new Vector3(0, 0, 20), Size));
            link = Link("Jump", new Vector3(3, 0, 0), new Vector3(7, 0, 0));
        });
        // One path object serves three searches, and each search replaces the status of the one
        // before, so it must be checked in between.
        var path = new NavPath();
        Nav.FindPath(Vector3.Zero, new Vector3(10, 0, 0), path);
        Assert.Equal(NavPathStatus.Complete, path.Status);
        // Only the far end moves, to the near edge of the platform called Aside (20 - 3 = 17). The
        // frame after it lets the navigation take up the change before the next search.
        link!.End = new Vector3(0, 0, 17);
        host.Frames(1);
        Nav.FindPath(Vector3.Zero, new Vector3(10, 0, 0), path);
        // Nothing leads to the far platform any more, so the search gives a partial path, while
        // Aside can now be reached in full.
        Assert.Equal(NavPathStatus.Partial, path.Status);
        Nav.FindPath(Vector3.Zero, new Vector3(0, 0, 20), path);
        Assert.Equal(NavPathStatus.Complete, path.Status);
    }
}
