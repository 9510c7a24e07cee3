/*
 * Drives the autopilot in one test and the racing bots in another over a short course of pad,
 * section and pad, and requires that nobody dies. Course builds the level through the section
 * crossing tests' Host with services installed, and returns the middle of the last pad as the
 * goal; the calling test disposes the host. Both tests step the host one frame at a time, up to 60
 * seconds, and stop once the crossing is done.
 */
using System.Numerics;
using CourseBuilder.Course;
using CourseBuilder.Levels;
using CourseBuilder.Sections;
using Engine;
using Game.Bots;
using Game.Mechanics;
using Game.Pieces;
using Game.Player;
using Game.Tests.Levels;

namespace Game.Tests.Mechanics;

/// <summary>
/// The autopilot and the racing bots cross every section of force zones, doors, switches and jetpack pickups, from a
/// checkpoint pad to the next, on the level the course builder writes for it.
/// </summary>
public class ForceSectionCrossingTests
{
    public static TheoryData<string> Kinds => new(Courses.Keys);

    static readonly Dictionary<string, ISection> Courses = new()
    {
        ["fan lift"] = new FanLiftSection(4f),
        ["launcher"] = new LauncherSection(),
        ["key door"] = new KeyDoorSection(),
        ["box door"] = new BoxDoorSection(),
        ["track platform"] = new TrackPlatformSection(),
        ["jetpack climb"] = new JetpackClimbSection(),
    };

    /// <summary>
    /// Services are installed here because a death reports to them; without them a failing run
    /// could break before its deaths are counted.
    /// </summary>
    static (HeadlessHost Host, Vector3 Goal) Course(string kind)
    {
        var course = new CourseBuild(new TapesTheme(), new Cursor(Vector3.Zero, 0f));
        course.Add(new CheckpointPad(0)).Add(Courses[kind]).Add(new CheckpointPad(1));
        var goal = course.Cursor.World(0f, 0f, -CheckpointPiece.PadSize / 2f);
        return (SectionCrossingTests.Host(course, withServices: true), goal);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void The_autopilot_crosses_the_section_without_dying(string kind)
    {
        var (host, goal) = Course(kind);
        using var _ = host;
        var player = PlayerController.Instance;
        // The bots are switched off so that they cannot open a door or use a pickup in the
        // autopilot's place.
        foreach (var bot in AIBotManager.Current!.ListAiBots) bot.Object.SetActive(false);
        var pilot = Autopilot.Engage();
        int deaths = 0;
        player.OnDead += () => deaths++;
        for (int frame = 0; frame < 60 * 60 && !pilot.Finished; frame++) host.Step();
        Assert.True(pilot.Finished, $"the autopilot stopped at {player.Transform.Position} in the {player.CurrentStateMachine} state, short of {goal}");
        Assert.Equal(0, deaths);
        // These checks pass on an empty list, so they can run for every kind, including sections
        // with no door.
        Assert.All(Find.Components<KeyDoor>(), door => Assert.True(door.IsOpen));
        Assert.All(Find.Components<BoxSwitchDoor>(), door => Assert.True(door.IsOpen));
        Assert.DoesNotContain(host.Runtime.Logs.Entries, e => e.Level >= LogLevel.Error);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void The_racing_bots_cross_the_section_without_dying(string kind)
    {
        var (host, goal) = Course(kind);
        using var _ = host;
        var manager = AIBotManager.Current!;
        int deaths = 0;
        // A set counts each bot once however many frames it spends beyond the goal line, and keeps
        // it if it turns back.
        var across = new HashSet<AIBotMovement>();
        // Runs until every active bot is across. The first condition matters while no bot is
        // active: 0 across is not less than 0 active, and the loop would end before it began.
        for (int frame = 0; frame < 60 * 60 && (across.Count == 0 || across.Count < manager.ListAiBots.Count(b => b.Object.ActiveSelf)); frame++)
        {
            host.Step();
            foreach (var bot in manager.ListAiBots)
            {
                // Adds one for each frame a bot is dead, not one for each death; the test needs
                // only to know whether it is zero.
                if (bot.IsDead) deaths++;
                if (bot.Object.ActiveSelf && bot.Transform.Position.Z > goal.Z - 1f) across.Add(bot);
            }
        }
        Assert.True(across.Count > 0, $"no bot got across; they stand at {string.Join(", ", manager.ListAiBots.Select(b => b.Transform.Position))}");
        Assert.Equal(manager.ListAiBots.Count(b => b.Object.ActiveSelf), across.Count);
        Assert.Equal(0, deaths);
    }
}
