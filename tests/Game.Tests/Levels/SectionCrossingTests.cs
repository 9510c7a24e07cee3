/*
 * Builds a short level of pad, section and pad for each entry of a table, loads it on a headless
 * host and drives the player across with fed input actions. The table's keys are the theory data
 * and each case looks its section up again by key, so a test case carries only a string. Host
 * turns a course into a scene document and loads it; the force section tests call it too, with the
 * outside services installed. The player, the actions and the jump links are read only once Host
 * has returned, because they belong to the loaded scene and its runtime.
 */
using System.Numerics;
using CourseBuilder.Course;
using CourseBuilder.Levels;
using CourseBuilder.Sections;
using Engine;
using Engine.Tests.Scenes;
using Game.LevelFlow;
using Game.Links;
using Game.Pieces;
using Game.Player;

namespace Game.Tests.Levels;

/// <summary>
/// The player template crosses every section kind that needs no tap, from a checkpoint pad to the next one, run by
/// the real input actions: forward held all the way, jump pressed at each jump link's start.
/// </summary>
public class SectionCrossingTests
{
    const string Scene = "Crossing";

    public static TheoryData<string> Kinds => new(Courses.Keys);

    static readonly Dictionary<string, ISection> Courses = new()
    {
        ["run"] = new RunSection(12f),
        ["walked steps up"] = new StepsSection(5, StepsSection.Stride),
        ["walked steps down"] = new StepsSection(5, -StepsSection.Stride),
        ["jumped steps"] = new StepsSection(3, 0.8f, 2.5f),
        ["gaps"] = new GapSection([new(2.2f), new(2.4f, 0.5f), new(2.5f, -1f)]),
        ["ladder"] = new LadderSection(4f),
        ["slide"] = new SlideSection(4.5f, 10f),
        ["wind"] = new WindSection(10f),
        ["tunnel"] = new TunnelSection(12f),
        ["rope bridge"] = new RopeBridgeSection(12f),
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void ThePlayerCrossesTheSection(string kind)
    {
        // The same start cursor is passed to LevelFiles.Scene in Host; the goal worked out here
        // matches the loaded level only while the two agree.
        var course = new CourseBuild(new TapesTheme(), new Cursor(Vector3.Zero, 0f));
        course.Add(new CheckpointPad(0)).Add(Courses[kind]).Add(new CheckpointPad(1));
        // The cursor now stands past the second pad, so half a pad back is that pad's middle.
        var goal = course.Cursor.World(0f, 0f, -CheckpointPiece.PadSize / 2f);
        using var host = Host(course);
        var player = PlayerController.Instance;
        var move = host.Runtime.System<InputActions>().Get(InputActions.Move);
        var jump = host.Runtime.System<InputActions>().Get(InputActions.Jump);
        var jumps = Navigation.Current.Links.Where(l => l.Area == CourseLinks.Jump.Area).Select(l => l.WorldStart).ToList();
        float lowest = float.MaxValue;

        host.Frames(10);
        move.Feed(new Vector2(0f, 1f));
        // At most 1500 frames, 25 seconds at 60 a second; reaching the goal ends the loop early.
        for (int frame = 0; frame < 60 * 25 && !Reached(player, goal); frame++)
        {
            var at = player.Transform.Position;
            // Pressed only from 0.35 to 0.6 past a link's start: a start at Z 10 gives a press
            // between 10.35 and 10.6. On other frames false is fed, which releases the button
            // before the next jump.
            jump.Feed(jumps.Any(start => at.Z - start.Z is > 0.35f and < 0.6f && MathF.Abs(at.Y - start.Y) < 0.3f));
            host.Frames(1);
            lowest = MathF.Min(lowest, player.Transform.Position.Y);
        }

        Assert.True(Reached(player, goal), $"the player stopped at {player.Transform.Position} in the {player.CurrentStateMachine} state, short of {goal}");
        // The limit lies 1 below the lower end of the course: a goal at Y -2 allows down to -3,
        // while a climb allows down to -1.
        Assert.True(lowest > MathF.Min(0f, goal.Y) - 1f, $"the player fell to {lowest}");
    }

    /// <summary>
    /// Height is checked apart from the distance on the ground, so standing well below the pad does
    /// not count as reaching it.
    /// </summary>
    static bool Reached(PlayerController player, Vector3 goal) =>
        Vector2.Distance(new Vector2(player.Transform.Position.X, player.Transform.Position.Z), new Vector2(goal.X, goal.Z)) < 1.5f &&
        MathF.Abs(player.Transform.Position.Y - goal.Y) < 0.5f;

    /// <summary>A host on the course's level; <paramref name="withServices"/> installs the outside services, which a death reports to.</summary>
    internal static HeadlessHost Host(CourseBuild course, bool withServices = false)
    {
        var fixture = new FixtureContent();
        var text = LevelFiles.Scene(Scene, course, new Cursor(Vector3.Zero, 0f), []).Text;
        fixture.Scene(Scene, text);
        // The new guid gives each host its own data folder, so nothing saved in one case carries
        // over into the next.
        var host = new HeadlessHost(new HostOptions { DataFolder = Path.Combine(fixture.Folder.Root, "..", "data-" + Guid.NewGuid().ToString("N")) });
        host.Runtime.Logs.Capture = true;
        host.Runtime.System<ContentLibrary>().Folder = new ContentFolder(ContentPaths.Root);
        host.Runtime.Scenes.AddSource(new DocumentSceneSource(fixture.Folder));
        // Installed before the scene loads, so the level's pieces find the services from their
        // first frame.
        if (withServices)
        {
            global::Services.ServiceHub.Install(host.Runtime, global::Services.Tests.TestSettings.Create());
            Game.Services.ServiceFronts.Start();
        }
        host.LoadFirstScene(Scene);
        return host;
    }
}
