/*
 * Checks the navigation debug view from two sides: the key that turns it on, which must work only
 * with developer tools, and the lines collected for drawing. PressKey is a small input device that
 * reports one key as up or down at each poll, and the second test builds two platforms, a link and
 * a walking agent to count lines from.
 */
using System.Numerics;
using static Engine.Tests.Navigation.NavKit;

namespace Engine.Tests.Navigation;

public class DebugViewTests
{
    sealed class PressKey(Key key) : IInputDevice
    {
        public bool Down;

        public void Poll(InputState state) => state.SetKey(key, Down);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_debug_key_shows_the_mesh_only_with_developer_tools(bool developerTools, bool shown)
    {
        using var host = TestScenes.Start(_ => Surface(Platform("Floor", Vector3.Zero, new Vector3(6, 1, 6))));
        host.Runtime.DeveloperTools = developerTools;
        var key = new PressKey(Engine.Navigation.DebugKey);
        host.AddInputDevice(key);
        // Set before the frame runs, because the device hands its state over only when it is
        // polled.
        key.Down = true;
        host.Frames(1);
        Assert.Equal(shown, Nav.ShowDebug);
    }

    [Fact]
    public void The_debug_lines_show_the_polygons_the_links_and_the_agents_paths()
    {
        NavAgent? agent = null;
        using var host = TestScenes.Start(_ =>
        {
            Surface(Platform("Near", Vector3.Zero, new Vector3(6, 1, 6)), Platform("Far", new Vector3(10, 0, 0), new Vector3(6, 1, 6)));
            Link("Jump", new Vector3(3, 0, 0), new Vector3(7, 0, 0));
            agent = Agent("Walker", new Vector3(-2, 0, 2));
        });
        agent!.GoTo(new Vector3(11, 0, 0));
        host.Frames(1);
        var lines = new List<NavDebugLine>();
        Nav.CollectDebugLines(lines);
        int outline = Nav.Graph.Polygons.Sum(p => p.Outline.Length);
        int pathLines = agent.Corners.Count - 1;
        // An outline is closed, so it has as many lines as points. The single link adds four, and
        // a path with n corners adds n - 1.
        Assert.Equal(outline + 2 * 2 + pathLines, lines.Count);
        // Path lines are drawn 0.1 m above the corners, so the first one starts at the raised
        // first corner.
        Assert.Contains(lines, line => Vector3.Distance(line.From, agent.Corners[0] + new Vector3(0, 0.1f, 0)) < 1e-4f);
    }
}
