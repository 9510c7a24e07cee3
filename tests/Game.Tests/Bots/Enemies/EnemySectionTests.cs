using System.Numerics;
using CourseBuilder.Course;
using CourseBuilder.Levels;
using CourseBuilder.Sections;
using Engine;
using Game.Bots;
using Game.Pieces;
using Game.LevelFlow;
using Game.Player;
using Game.Tests.Levels;

namespace Game.Tests.Bots.Enemies;

/// <summary>
/// The enemy sections as the course builder writes them, each between two checkpoint pads, played by the autopilot:
/// it sneaks over the guarded room while no guard looks, outruns the chaser, runs the robots' gauntlet and beats the
/// boss with the bazooka it picks up on the way in.
/// </summary>
public class EnemySectionTests
{
    public static TheoryData<string> Kinds => new(Sections.Keys);

    static readonly Dictionary<string, ISection> Sections = new()
    {
        ["guarded room"] = new GuardedRoomSection(),
        ["chase corridor"] = new ChaseCorridorSection(),
        ["robot gauntlet"] = new RobotGauntletSection(),
        ["boss arena"] = new BossArenaSection(),
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void The_autopilot_passes_the_section_alive(string kind)
    {
        var course = new CourseBuild(new TapesTheme(), new Cursor(Vector3.Zero, 0f));
        course.Add(new CheckpointPad(0)).Add(Sections[kind]).Add(new CheckpointPad(1));
        using var host = SectionCrossingTests.Host(course, withServices: true);
        Autopilot.Engage();
        var player = PlayerController.Instance;
        int deaths = 0;
        player.OnDead += () => deaths++;
        for (int frame = 0; frame < 60 * 40 && Pref.CheckPoint < 1; frame++) host.Step();
        Assert.True(Pref.CheckPoint == 1, $"the autopilot stopped at {player.Transform.Position} with {player.Health} health");
        Assert.Equal(0, deaths);
        if (kind == "boss arena") Assert.All(Find.Components<RobotBotController>(includeInactive: true), boss => Assert.True(boss.IsDead));
        Assert.DoesNotContain(host.Runtime.Logs.Entries, e => e.Level >= LogLevel.Warning && e.Message.Contains("scenes/"));
    }
}
