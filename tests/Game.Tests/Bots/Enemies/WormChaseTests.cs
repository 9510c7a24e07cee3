/*
 * Runs the worm chase on a headless course and checks the worm's states, its visibility and the
 * shape of its body. Each test builds a new host through Chase, then looks up the one worm and the
 * player in it. The player is either driven by the autopilot or set down at a chosen distance into
 * the stretch, and the host is stepped until the worm or player reaches the expected state.
 */
using System.Numerics;
using CourseBuilder.Course;
using CourseBuilder.Levels;
using CourseBuilder.Sections;
using Engine;
using Game.Bots;
using Game.LevelFlow;
using Game.Pieces;
using Game.Player;
using Game.Tests.Levels;

namespace Game.Tests.Bots.Enemies;

/// <summary>
/// The worm chase as the course builder writes it, between two checkpoint pads: a run, a tunnel and a rope bridge
/// with the worm under the ground at their start.
/// </summary>
public class WormChaseTests
{
    /// <summary>
    /// The course starts at Z 0 with a pad, so the pad's size is also the Z where the chase stretch
    /// begins. Tests add metres to it to place the player.
    /// </summary>
    static readonly float StretchStart = CheckpointPiece.PadSize;

    static HeadlessHost Chase()
    {
        var course = new CourseBuild(new WormTheme(), new Cursor(Vector3.Zero, 0f));
        var way = new WormChaseSection([new RunSection(10f), new TunnelSection(10f), new RopeBridgeSection(8f)]);
        course.Add(new CheckpointPad(0)).Add(way).Add(new CheckpointPad(1));
        return SectionCrossingTests.Host(course, withServices: true);
    }

    /// <summary>
    /// Inactive objects are searched too, so the worm is found even while switched off. Single
    /// throws unless exactly one exists.
    /// </summary>
    static WormChaser Worm => Find.Components<WormChaser>(includeInactive: true).Single();

    /// <summary>
    /// The head model and all segments must be off; a single visible segment makes this false.
    /// </summary>
    static bool Hidden(WormChaser worm) => !worm._headModel!.ActiveSelf && worm._segments.All(s => !s.Object.ActiveSelf);

    [Fact]
    public void It_waits_hidden_until_the_player_steps_in_then_the_autopilot_outruns_it_and_it_sinks_back_when_the_player_reaches_the_pad()
    {
        using var host = Chase();
        var worm = Worm;
        var player = PlayerController.Instance;
        int deaths = 0;
        player.OnDead += () => deaths++;
        host.Frames(120);
        Assert.Equal(WormChaser.Phase.Waiting, worm.State);
        Assert.True(Hidden(worm), "the worm shows before the player steps in");

        Autopilot.Engage();
        bool chased = false;
        for (int frame = 0; frame < 60 * 30 && Pref.CheckPoint < 1; frame++)
        {
            host.Step();
            // Both conditions must hold on the same frame, and the flag then stays set, since the
            // worm is hidden again by the end.
            chased |= worm.State == WormChaser.Phase.Chasing && !Hidden(worm);
        }

        Assert.True(Pref.CheckPoint == 1, $"the autopilot stopped at {player.Transform.Position}");
        Assert.Equal(0, deaths);
        Assert.True(chased, "the worm never came out");
        // Gives the worm time to sink back after the pad is reached; its distance must then be
        // back at 0, ready for another run.
        host.Seconds(3f);
        Assert.Equal(WormChaser.Phase.Waiting, worm.State);
        Assert.True(Hidden(worm));
        Assert.Equal(0f, worm.Distance);
    }

    [Fact]
    public void A_player_who_stands_in_its_way_is_caught_and_the_worm_goes_back_under_to_wait_for_the_next_try()
    {
        using var host = Chase();
        var worm = Worm;
        var player = PlayerController.Instance;
        host.Frames(30);
        player.Transform.Position = new Vector3(0f, 0.1f, StretchStart + 7f);

        Assert.True(RunUntil(host, () => player.IsDead, 8f), $"the worm got only {worm.Distance} m along in {worm.State}");
        // The worm must still be out at the moment of the catch. Otherwise the wait below would
        // pass at once and prove nothing about its return.
        Assert.NotEqual(WormChaser.Phase.Waiting, worm.State);
        Assert.True(RunUntil(host, () => worm.State == WormChaser.Phase.Waiting, 5f), $"the worm stayed {worm.State}");
        Assert.True(Hidden(worm));
    }

    [Fact]
    public void The_body_keeps_to_the_way_the_head_went_each_segment_a_spacing_behind_the_one_before()
    {
        using var host = Chase();
        var worm = Worm;
        var player = PlayerController.Instance;
        host.Frames(30);
        player.Transform.Position = new Vector3(0f, 0.1f, StretchStart + 25f);
        // Waits until the head has gone the full body length plus 12 m, so that the last segment
        // also has a travelled way to follow.
        Assert.True(RunUntil(host, () => worm.Distance > worm._spacing * worm._segments.Count + 12f, 10f), $"the worm got only {worm.Distance} m along");

        var head = worm.Transform.Position;
        // The head comes first, so parts[i] is segment i - 1 and parts[i - 1] is what it follows.
        var parts = new[] { head }.Concat(worm._segments.Select(s => s.Position)).ToList();
        for (int i = 1; i < parts.Count; i++)
        {
            Assert.Equal(worm._spacing, Vector3.Distance(parts[i], parts[i - 1]), 2);
            // The course runs along +Z, so a part further back must have a smaller Z. Spacing
            // alone would not reveal a body folded forward.
            Assert.True(parts[i].Z < parts[i - 1].Z, $"segment {i - 1} at {parts[i]} is not behind what it follows at {parts[i - 1]}");
            Assert.Equal(head.Y, parts[i].Y, 2);
        }
    }

    /// <summary>
    /// The condition is tested before each step and once more at the end, so success on the last
    /// frame counts. A limit of 8 s allows at most 480 steps.
    /// </summary>
    static bool RunUntil(HeadlessHost host, Func<bool> done, float seconds)
    {
        for (int frame = 0; frame < seconds * 60 && !done(); frame++) host.Step();
        return done();
    }
}
