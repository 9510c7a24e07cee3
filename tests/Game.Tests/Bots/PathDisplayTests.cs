/*
 * Checks how PathDisplayer turns a planned path into line points, and how BuildNavMeshSurface
 * rebuilds navigation ground. The Decks fixture supplies the scene: two blocks with a gap, a jump
 * link over it and an agent carrying the displayer. The drawing tests plan a path with the agent,
 * hand it to the displayer and step one frame before reading the line. The rebuilding test adds a
 * block in the gap and looks for ground there before and after the build.
 */
using System.Numerics;
using CheckpointDash.DevScenes.BotYard;
using CheckpointDash.DevScenes.Playground;
using Engine;
using Game.Bots;
using Game.Tests.Mechanics;

namespace Game.Tests.Bots;

public class PathDisplayTests
{
    /// <summary>Two decks 3 m apart along +X with a jump link between them, and an agent with a path displayer on the near one.</summary>
    sealed class Decks : IDisposable
    {
        public Decks()
        {
            Host = new MechanicsHost(() =>
            {
                // Centred at X -4 and 5 m wide, the near deck spans -6.5 to -1.5, and the far one
                // 1.5 to 6.5. Centres at Y -0.5 with a height of 1 put both tops at Y 0.
                var near = PlaygroundBlocks.Block("Near", new Vector3(-4f, -0.5f, 0f), new Vector3(5f, 1f, 4f), Color.Grey);
                var far = PlaygroundBlocks.Block("Far", new Vector3(4f, -0.5f, 0f), new Vector3(5f, 1f, 4f), Color.Grey);
                Surface = new SceneObject("Surface").AddComponent<NavSurface>();
                // With no radius the walkable ground is not drawn in from the deck edges, where
                // the link's two ends lie.
                Surface.AgentRadius = 0f;
                Surface.Sources.AddRange([near, far]);
                Surface.Build();
                BotSections.Link("Jump", new Vector3(-1.5f, 0f, 0f), new Vector3(1.5f, 0f, 0f), LinkAreas.Jump);
                // The bot stays inactive until its position and all its components are set, so
                // none of them becomes active while another is still missing.
                var bot = MechanicsHost.Inactive("Bot");
                bot.Transform.Position = new Vector3(-5f, 0f, 0f);
                Agent = bot.AddComponent<NavAgent>();
                bot.AddComponent<AgentLinkMover>().Curve = ValueCurve.Linear(0f, 0f, 1f, 1f);
                bot.AddComponent<LineRenderer>();
                Displayer = bot.AddComponent<PathDisplayer>();
                bot.SetActive(true);
            });
            Host.Frames(1);
        }

        public MechanicsHost Host { get; }
        public NavSurface Surface { get; private set; } = null!;
        public NavAgent Agent { get; private set; } = null!;
        public PathDisplayer Displayer { get; private set; } = null!;
        public LineRenderer Line => Displayer.LineRenderer!;

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void A_path_over_a_link_is_drawn_at_mid_height_with_the_link_as_an_arc_of_the_mover_s_curve()
    {
        using var decks = new Decks();
        var path = new NavPath();
        Assert.True(decks.Agent.PlanPath(new Vector3(5f, 0f, 0f), path));
        decks.Displayer.SetPath(path);
        var link = Assert.Single(decks.Displayer.CornersThatAreLinks);
        Assert.Equal(new LinkPosition(new Vector3(-1.5f, 0f, 0f), new Vector3(1.5f, 0f, 0f)), link with { });
        decks.Host.Frames(1);
        var lift = new Vector3(0f, decks.Agent.Height / 2f, 0f);
        // The one link adds 25 points to those of the corners.
        Assert.Equal(path.Corners.Count + 25, decks.Line.PositionCount);
        Assert.Equal(decks.Agent.Transform.Position + lift, decks.Line.Positions[0]);
        // Finds where the arc begins by looking for the raised link start. Point 12 of 25 is then
        // 0.48 of the way over: X is -1.5 + 0.48 * 3 = -0.06, and the linear curve adds 0.48 m of
        // height.
        int arc = Enumerable.Range(0, decks.Line.PositionCount).First(i => MathX.Approximately(decks.Line.Positions[i], link.StartPosition + lift));
        // Half way over, the linear curve lifts the line half a metre above the straight join.
        Assert.True(MathX.Approximately(decks.Line.Positions[arc + 12], Vector3.Lerp(link.StartPosition, link.EndPosition, 12f / 25f) + lift + new Vector3(0f, 12f / 25f, 0f)));
        Assert.Equal(path.Corners[^1] + lift, decks.Line.Positions[^1]);
        decks.Displayer.ClearPath();
        decks.Host.Frames(1);
        Assert.Equal(0, decks.Line.PositionCount);
    }

    [Fact]
    public void A_straight_path_on_one_deck_has_no_link_and_one_point_per_corner()
    {
        using var decks = new Decks();
        var path = new NavPath();
        Assert.True(decks.Agent.PlanPath(new Vector3(-3f, 0f, 1f), path));
        decks.Displayer.SetPath(path);
        decks.Host.Frames(1);
        Assert.Empty(decks.Displayer.CornersThatAreLinks);
        Assert.Equal(path.Corners.Count, decks.Line.PositionCount);
    }

    [Fact]
    public void Rebuilding_the_surfaces_takes_in_new_ground_and_a_missing_surface_is_logged_and_skipped()
    {
        using var decks = new Decks();
        var builder = new SceneObject("Rebuilder").AddComponent<BuildNavMeshSurface>();
        // The missing surface is put first, so the real one is rebuilt only if the builder carries
        // on past it.
        builder._navMeshSurfaces.AddRange([null!, decks.Surface]);
        // At 3.2 m wide the bridge spans X -1.6 to 1.6 and overlaps each deck by 0.1 m, with its
        // top level with theirs.
        var bridge = PlaygroundBlocks.Block("Bridge", new Vector3(0f, -0.5f, 0f), new Vector3(3.2f, 1f, 2f), Color.Grey);
        decks.Surface.Sources.Add(bridge);
        int before = decks.Surface.PolygonCount;
        // Listing the bridge as a source does not change the mesh by itself. The nearest deck edge
        // is 1.5 m from the origin, so a 0.3 m search finds nothing until the rebuild.
        Assert.False(Navigation.Current.NearestPoint(new Vector3(0f, 0f, 0f), 0.3f, out _));
        builder.BuildNavMesh();
        Assert.True(decks.Surface.PolygonCount > before, "the rebuilt surface has no more ground than before");
        Assert.True(Navigation.Current.NearestPoint(new Vector3(0f, 0f, 0f), 0.3f, out _), "the bridge is not on the rebuilt mesh");
        Assert.Contains(decks.Host.Logs.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("is gone"));
    }
}
