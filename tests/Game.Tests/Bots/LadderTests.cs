/*
 * Checks the ladder way of crossing a link, upward, downward and broken off halfway. Up and Down
 * build a LinkHost with the same heights but opposite directions, and the tests read the poses it
 * recorded frame by frame in Crossing. A crossing has phases, a turn or a sideways move and then
 * the climb, so each test first finds the sample where one phase ends and judges the rest from
 * there.
 */
using System.Numerics;
using Engine;
using Game.Bots;

namespace Game.Tests.Bots;

public class LadderTests
{
    const float Speed = 4f;
    static readonly Vector3 Low = new(0f, 0f, 0f);
    /// <summary>
    /// The high platform is four metres deep, so it spans Z 1.5 to 5.5 and the ladder's top at Z 2
    /// lies on it.
    /// </summary>
    static readonly Vector3 High = new(-0.5f, 4f, 3.5f);
    static readonly Vector3 Foot = new(-0.5f, 0f, 0f);
    static readonly Vector3 Top = new(-0.5f, 4f, 2f);

    static LinkHost Up() => new(Low, High, Foot, Top, LinkAreas.Ladder, Speed);

    /// <summary>From the high platform down a ladder that ends half a metre aside from below its top.</summary>
    static LinkHost Down() => new(High, Low, Top, new Vector3(0.5f, 0f, 0f), LinkAreas.Ladder, Speed);

    /// <summary>
    /// The reach is in metres and inclusive; callers pass a wider one for the agent's resting
    /// place, which is less exact.
    /// </summary>
    static bool Near(Vector3 a, Vector3 b, float reach = 0.02f) => Vector3.Distance(a, b) <= reach;

    [Fact]
    public void Up_a_ladder_the_bot_turns_to_the_upper_end_in_a_quarter_second_then_climbs_straight_up_above_the_foot()
    {
        using var link = Up();
        Assert.True(link.Cross());
        var facing = MathX.LookRotation(Vector3.UnitZ);
        double start = link.Events[0].Time;
        // The first sample facing +Z ends the turn; foot and top differ only in height and Z, so
        // that is the way to the upper end.
        var turned = link.Crossing.First(s => MathX.Angle(s.Rotation, facing) < 0.01f);
        Assert.InRange(turned.Time - start, 0.25 - 0.02, 0.25 + 0.02);
        var climb = link.Crossing.Where(s => s.Time > turned.Time).ToList();
        Assert.Contains(climb, s => s.Position.Y is > 1f and < 3f);
        // Height is set to zero on both sides so that only drift away from the ladder's foot
        // counts.
        Assert.All(climb, s => Assert.True(Near(new Vector3(Foot.X, 0f, Foot.Z), s.Position with { Y = 0f }), $"{s.Position} leaves the ladder"));
        Assert.All(climb, s => Assert.True(MathX.Angle(s.Rotation, facing) < 0.01f));
        // A quarter second of turning plus 4 metres at 4 metres a second makes 1.25 seconds, give
        // or take 0.04.
        Assert.InRange(link.Duration(OffMeshLinkMoveMethod.Ladder), 0.25 + 4f / Speed - 0.04, 0.25 + 4f / Speed + 0.04);
        Assert.True(link.Agent.DrivesPosition && link.Agent.DrivesRotation);
        Assert.True(Near(link.Far, link.Agent.Transform.Position, 0.05f));
    }

    [Fact]
    public void Down_a_ladder_the_bot_moves_at_the_top_height_above_the_lower_end_then_climbs_down_to_it()
    {
        using var link = Down();
        Assert.True(link.Cross());
        var lower = new Vector3(0.5f, 0f, 0f);
        // The bot first goes from (-0.5, 4, 2) to (0.5, 4, 0), all at the top height, and only
        // then descends.
        var aboveLower = lower with { Y = Top.Y };
        Assert.Contains(link.Crossing, s => Near(aboveLower, s.Position));
        int atTop = link.Crossing.FindIndex(s => Near(aboveLower, s.Position));
        Assert.All(link.Crossing.Take(atTop), s => Assert.Equal(Top.Y, s.Position.Y, 3));
        // Points from the lower end towards the top, flattened: (-1, 0, 2) before normalizing, so
        // the bot faces the ladder while climbing down.
        var facing = MathX.LookRotation(Vector3.Normalize(new Vector3(Top.X - lower.X, 0f, Top.Z - lower.Z)));
        // Leaves out samples still at the top height, since they belong to the move and not to the
        // climb.
        var climb = link.Crossing.Skip(atTop).Where(s => s.Position.Y < Top.Y - 0.01f).ToList();
        Assert.NotEmpty(climb);
        Assert.All(climb, s => Assert.True(Near(lower with { Y = 0f }, s.Position with { Y = 0f }), $"{s.Position} leaves the ladder"));
        Assert.All(climb, s => Assert.True(MathX.Angle(s.Rotation, facing) < 0.5f));
        Assert.True(Near(link.Far, link.Agent.Transform.Position, 0.05f));
    }

    [Fact]
    public void Stopping_in_the_middle_of_a_climb_leaves_the_bot_there_with_the_agent_driving_it_again()
    {
        using var link = Up();
        link.Mover.Respawn();
        Assert.True(link.Agent.GoTo(link.Far));
        // Two metres is half of the four-metre ladder, so the stop falls in mid-climb.
        Assert.True(link.RunUntil(() => link.Agent.Transform.Position.Y > 2f, 5f));
        Assert.False(link.Agent.DrivesPosition);
        link.Mover.Stop();
        var where = link.Agent.Transform.Position;
        // Some frames must pass to show that the agent, once it drives again, does not pull the
        // bot off the spot.
        link.Host.Frames(5);
        Assert.True(link.Agent.DrivesPosition && link.Agent.DrivesRotation);
        Assert.False(link.Mover.IsCrossing);
        Assert.True(Near(where, link.Agent.Transform.Position, 1e-4f));
        // Both this point and the next goal lie on the low platform; walking between them proves
        // the agent still works after the broken crossing.
        Assert.True(link.Agent.Teleport(new Vector3(-2f, 0f, 0f)));
        Assert.True(link.Agent.GoTo(new Vector3(1.5f, 0f, 0f)));
        Assert.True(link.RunUntil(() => link.Agent.Arrived, 3f));
        Assert.True(Near(new Vector3(1.5f, 0f, 0f), link.Agent.Transform.Position, 0.05f));
    }
}
