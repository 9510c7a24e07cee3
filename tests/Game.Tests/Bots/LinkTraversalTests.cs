/*
 * Checks how long each way of crossing a link takes, what path it follows and how the mover
 * chooses it. Gap builds a LinkHost with two level platforms, Cross sends the agent over, and the
 * tests then compare the recorded events and poses with values worked out from gap and speed.
 * Choice goes by the link's area type through the mover's ordered list, with a default for types
 * not in it.
 */
using System.Numerics;
using Engine;
using Game.Bots;

namespace Game.Tests.Bots;

public class LinkTraversalTests
{
    /// <summary>Two platforms at one height with a gap of <paramref name="gap"/> metres, joined by a link of area <paramref name="area"/>.</summary>
    static LinkHost Gap(float gap, int area, float speed = 8f)
    {
        // For a gap of 4 the link runs from X -2 to 2 and the platforms' middles are at -5 and 5;
        // being six metres long, their edges meet the link's ends.
        float half = gap * 0.5f;
        return new LinkHost(new Vector3(-half - 3f, 0f, 0f), new Vector3(half + 3f, 0f, 0f), new Vector3(-half, 0f, 0f), new Vector3(half, 0f, 0f), area, speed);
    }

    /// <summary>
    /// Height over the straight line between the ends, found from how far along X the sample is.
    /// The two ends must differ in X, as it divides by that distance. From X -2 to 2 on level
    /// ground, a sample at X -1 and height 1.5 is a quarter along and 1.5 above.
    /// </summary>
    static float HeightAbove(LinkHost.Sample sample, Vector3 from, Vector3 to)
    {
        float along = Math.Clamp((sample.Position.X - from.X) / (to.X - from.X), 0f, 1f);
        return sample.Position.Y - (from.Y + (to.Y - from.Y) * along);
    }

    /// <summary>
    /// At 8 metres a second 4 metres take 0.5 seconds; 20 metres would take 2.5 and are held to 1.
    /// </summary>
    [Theory]
    [InlineData(4f, 0.5)]
    [InlineData(20f, 1.0)]
    public void A_jump_lasts_the_gap_over_the_speed_at_most_a_second_and_peaks_a_quarter_of_its_height_factor_above_the_line(float gap, double seconds)
    {
        using var link = Gap(gap, LinkAreas.Jump);
        Assert.True(link.Cross());
        Assert.Equal([("start", OffMeshLinkMoveMethod.Parabola), ("end", OffMeshLinkMoveMethod.Parabola)], link.Events.Select(e => (e.Kind, e.Method)));
        Assert.InRange(link.Duration(OffMeshLinkMoveMethod.Parabola), seconds - 0.02, seconds + 0.02);
        var from = new Vector3(-gap * 0.5f, 0f, 0f);
        var to = new Vector3(gap * 0.5f, 0f, 0f);
        float peak = link.Crossing.Max(s => HeightAbove(s, from, to));
        // Frames may miss the very top of the arc, hence the room below two metres; above it there
        // is only room for rounding.
        Assert.InRange(peak, 1.95f, 2.0001f);
        var top = link.Crossing.MaxBy(s => s.Position.Y);
        // Over the 20-metre gap the bot moves 20 metres a second, so the highest sample may lie a
        // little beside the middle.
        Assert.InRange(top.Position.X, -0.6f, 0.6f);
        Assert.True(link.Agent.Arrived);
        Assert.True(Vector3.Distance(link.Far, link.Agent.Transform.Position) < 0.05f);
    }

    [Fact]
    public void After_landing_a_jump_the_agent_waits_fifteen_hundredths_before_the_link_finishes()
    {
        using var link = Gap(4f, LinkAreas.Jump);
        Assert.True(link.Cross());
        var end = link.Events.Single(e => e.Kind == "end").Time;
        // The end event comes at landing while the mover still counts as crossing, so the last
        // sample, and not the event, tells when the link is finished.
        double lastOnLink = link.Crossing[^1].Time;
        Assert.InRange(lastOnLink - end, 0.15 - 0.02, 0.15 + 0.02);
    }

    [Theory]
    [InlineData(LinkAreas.Walk, OffMeshLinkMoveMethod.NormalSpeed, 0.5)]
    [InlineData(LinkAreas.Hop, OffMeshLinkMoveMethod.Curve, 0.5)]
    [InlineData(LinkAreas.Teleport, OffMeshLinkMoveMethod.Teleport, 0.0)]
    public void Walks_and_hops_take_the_gap_over_the_speed_and_a_teleport_no_time(int area, OffMeshLinkMoveMethod method, double seconds)
    {
        using var link = Gap(4f, area);
        // The hop takes its height from this curve, 1.5 at halfway, which the last check expects
        // to find again.
        if (method == OffMeshLinkMoveMethod.Curve) link.Mover.Curve = new ValueCurve(new CurveKey(0f, 0f), new CurveKey(0.5f, 1.5f), new CurveKey(1f, 0f));
        Assert.True(link.Cross());
        Assert.InRange(link.Duration(method), seconds - 0.02, seconds + 0.02);
        Assert.True(Vector3.Distance(link.Far, link.Agent.Transform.Position) < 0.05f);
        // A teleport may leave no samples, and Max throws on an empty list.
        float highest = link.Crossing.Count == 0 ? 0f : link.Crossing.Max(s => s.Position.Y);
        Assert.Equal(method == OffMeshLinkMoveMethod.Curve ? 1.5f : 0f, highest, 1);
    }

    [Fact]
    public void An_area_type_listed_twice_crosses_with_its_first_entry_and_an_unlisted_one_with_the_default()
    {
        using var link = Gap(4f, LinkAreas.Walk);
        // Put in front of the Walk entry that LinkHost adds, which stays in the list, so the order
        // alone decides.
        link.Mover.NavMeshLinkTraversalTypes.Insert(0, new LinkTraversalConfiguration { AreaType = LinkAreas.Walk, MoveMethod = OffMeshLinkMoveMethod.Teleport });
        Assert.Equal(OffMeshLinkMoveMethod.Teleport, link.Mover.MethodFor(LinkAreas.Walk));
        // Relies on 17 not being among the area types LinkHost lists.
        Assert.Equal(OffMeshLinkMoveMethod.Parabola, link.Mover.MethodFor(17));
        Assert.True(link.Cross());
        Assert.Equal(OffMeshLinkMoveMethod.Teleport, link.Events[0].Method);
    }

    [Fact]
    public void A_link_crossed_at_no_speed_is_crossed_at_once_rather_than_never()
    {
        using var link = Gap(4f, LinkAreas.Walk);
        link.Mover.Respawn();
        Assert.True(link.Agent.GoTo(link.Far));
        // The speed may drop only once the agent stands on the link; earlier it would never get
        // there, which is why Cross is not used.
        Assert.True(link.RunUntil(() => link.Agent.StandsOnLink, 3f));
        link.Agent.Speed = 0f;
        link.Host.Frames(3);
        Assert.False(link.Agent.StandsOnLink);
        // The link is set up for normal speed, yet both events name Teleport: at speed 0 the mover
        // changes method, as gap over speed would have no finite value.
        Assert.Equal([("start", OffMeshLinkMoveMethod.Teleport), ("end", OffMeshLinkMoveMethod.Teleport)], link.Events.Select(e => (e.Kind, e.Method)));
        Assert.Contains(link.Host.Runtime.Logs.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("speed 0"));
    }
}
