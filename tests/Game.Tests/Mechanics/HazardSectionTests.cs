/*
 * Builds short courses of one section between checkpoint pads and runs them in a headless host,
 * once with a player left in the hazard's way and once with the autopilot crossing. A further test
 * clicks the guessing cubes and walks through the opened doorway. Spots are given in a section's
 * own frame and turned into world positions through the course cursor, so each must be read at the
 * right moment while the course is being built. Deaths are counted through the player's OnDead
 * event.
 */
using System.Numerics;
using CourseBuilder.Course;
using CourseBuilder.Levels;
using CourseBuilder.Sections;
using Engine;
using Game.LevelFlow;
using Game.Pieces;
using Game.Mechanics;
using Game.Player;
using Game.Tests.Levels;

namespace Game.Tests.Mechanics;

/// <summary>
/// The hazard sections as the course builder writes them: each one kills a player who stands in its way, and the
/// autopilot picks its way over the mine field, the glass bridge and the ball lanes on the mesh, which leaves the mined
/// tiles, the breaking panels and the lanes out, and waits at the mover gates of the thorns, the hammer and the cannon.
/// </summary>
public class HazardSectionTests
{
    /// <summary>
    /// This is computed on each access, so it can read Killers although that field is declared
    /// below; a field initialiser here would run first and find null.
    /// </summary>
    public static TheoryData<string> Kinds => new(Killers.Keys);

    /// <summary>Each section with the spot, in its own frame, where its hazard strikes.</summary>
    static readonly Dictionary<string, (ISection Section, Vector3 Spot)> Killers = new()
    {
        ["thorns"] = (new ThornSection(), new Vector3(0f, 0f, 3f)),
        ["hammer"] = (new HammerSection(), new Vector3(0f, 0f, 5f)),
        ["cannon"] = (new CannonSection(), new Vector3(0f, 0f, 4f)),
        ["rolling balls"] = (new RollingBallSection(), new Vector3(-1.85f, 0f, 6f)),
        ["mines"] = (new MineSection([0, 0, 1]), new Vector3(0.9f, 0f, 1f)),
        ["trapdoors"] = (new TrapdoorSection(), new Vector3(0f, 0f, 4.7f)),
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_player_standing_in_the_way_of_the_hazard_dies(string kind)
    {
        var (section, spot) = Killers[kind];
        var course = new CourseBuild(new TapesTheme(), new Cursor(Vector3.Zero, 0f));
        course.Add(new CheckpointPad(0));
        // The cursor moves on with each added piece. Read here, after the first pad and before the
        // section, it stands at the section's start, the frame in which the spot is given.
        var at = course.Cursor.World(spot);
        course.Add(section).Add(new CheckpointPad(1));
        using var host = SectionCrossingTests.Host(course, withServices: true);
        host.Frames(5);
        var player = PlayerController.Instance;
        int deaths = 0;
        player.OnDead += () => deaths++;
        player.Transform.Position = at + new Vector3(0f, 0.05f, 0f);
        // At 60 frames a second this allows 480 frames, or 8 s, for a hazard that moves in cycles
        // to come round, and stops at the first death.
        for (int frame = 0; frame < 60 * 8 && deaths == 0; frame++) host.Frames(1);
        Assert.True(deaths > 0, $"the player stood at {player.Transform.Position} for 8 s and lived");
        Assert.DoesNotContain(host.Runtime.Logs.Entries, e => e.Level >= LogLevel.Warning && e.Message.Contains("scenes/"));
    }

    [Theory]
    [InlineData("mines")]
    [InlineData("glass bridge")]
    [InlineData("rolling balls")]
    [InlineData("thorns")]
    [InlineData("hammer")]
    [InlineData("cannon")]
    [InlineData("guessing cubes")]
    public void The_autopilot_crosses_without_a_death(string kind)
    {
        ISection section = kind switch
        {
            "mines" => new MineSection([0, 0, 1, 1, 0, 1]),
            "glass bridge" => new GlassBridgeSection([1, 0, 0, 1]),
            "rolling balls" => new RollingBallSection(),
            "thorns" => new ThornSection(),
            "hammer" => new HammerSection(),
            "guessing cubes" => new GuessCubeSection(TrueDoor: 1),
            _ => new CannonSection(),
        };
        var course = new CourseBuild(new TapesTheme(), new Cursor(Vector3.Zero, 0f));
        course.Add(new CheckpointPad(0)).Add(section).Add(new CheckpointPad(1));
        using var host = SectionCrossingTests.Host(course, withServices: true);
        Autopilot.Engage();
        var player = PlayerController.Instance;
        int deaths = 0;
        player.OnDead += () => deaths++;
        // Reaching the second pad saves checkpoint 1 and ends the loop; a stuck autopilot runs out
        // after 30 s and fails on the next line.
        for (int frame = 0; frame < 60 * 30 && Pref.CheckPoint < 1; frame++) host.Step();
        Assert.Equal(1, Pref.CheckPoint);
        Assert.Equal(0, deaths);
        // All four panels that can break must still be there, so the crossing used none of them.
        if (kind == "glass bridge") Assert.Equal(4, Find.Components<GlassBreak>().Count(panel => panel.CanBreak));
        // Only the two false cubes are left: the autopilot broke the true one to get through.
        if (kind == "guessing cubes") Assert.Equal([false, false], Find.Components<CubeBreak>().Select(cube => cube.IsTrue));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void Breaking_a_false_cube_kills_and_leaves_it_standing_while_the_true_one_breaks_away_and_opens_its_doorway(int door, bool isTrue)
    {
        var row = new GuessCubeSection(TrueDoor: 2);
        var course = new CourseBuild(new TapesTheme(), new Cursor(Vector3.Zero, 0f));
        course.Add(new CheckpointPad(0));
        // This must also be read before the row is added, while the cursor still stands at the
        // row's start.
        var before = course.Cursor.World(row.DoorX(door), 0.05f, 2f);
        course.Add(row).Add(new CheckpointPad(1));
        // With the second pad just added the cursor stands at its far edge, so going back half a
        // pad gives its middle.
        var goal = course.Cursor.World(0f, 0f, -CheckpointPiece.PadSize / 2f);
        course.Add(new CheckpointPad(2)); // the finish, where the player is held still, lies beyond the goal
        using var host = SectionCrossingTests.Host(course, withServices: true);
        host.Frames(5);
        var player = PlayerController.Instance;
        int deaths = 0;
        player.OnDead += () => deaths++;
        player.Transform.Position = before;
        // The cube is picked by its distance from the player's spot, as the order in which
        // components are found says nothing about the door.
        var cube = Find.Components<CubeBreak>().OrderBy(c => Vector3.DistanceSquared(c.Transform.Position, before)).First();
        var prompt = cube.GetComponent<ObjClick>()!;
        // The prompt needs some frames to notice the player, so the click waits until it is
        // allowed, for at most half a second.
        for (int frame = 0; frame < 30 && !prompt.CanClick; frame++) host.Frames(1);
        Assert.Equal(isTrue, cube.IsTrue);

        prompt.Click();
        host.Frames(2);

        Assert.Equal(isTrue ? 0 : 1, deaths);
        Assert.Equal(!isTrue, cube.IsAlive);
        // A false cube stays standing and has killed the player, so only the true door is walked
        // through.
        if (!isTrue) return;
        var move = host.Runtime.System<InputActions>().Get(InputActions.Move);
        move.Feed(new Vector2(0f, 1f));
        for (int frame = 0; frame < 60 * 5 && player.Transform.Position.Z < goal.Z; frame++) host.Frames(1);
        Assert.True(player.Transform.Position.Z >= goal.Z, $"the player stopped at {player.Transform.Position} in the open doorway");
        Assert.Equal(0, deaths);
    }
}
