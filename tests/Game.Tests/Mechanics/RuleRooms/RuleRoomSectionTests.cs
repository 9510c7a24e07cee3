/*
 * Builds short courses from rule-room sections set between checkpoint pads and tests them in two
 * ways. The checker tests load a course without playing it and read the problems it reports, while
 * the others host it and step frames. The autopilot test lets the pilot do the crossing, whereas
 * the ladder and bot tests place the player by writing its position. The bot tests then start the
 * racers with SendBotsThrough and use RunUntil to wait for the right phase of the room, because
 * their assertions mean something only during red or while the tiles are away.
 */
using System.Numerics;
using CourseBuilder.Course;
using CourseBuilder.Levels;
using CourseBuilder.Sections;
using Engine;
using Game.Bots;
using Game.LevelFlow;
using Game.Mechanics;
using Game.Pieces;
using Game.Player;
using Game.Tests.Levels;
using LevelChecker;

namespace Game.Tests.Mechanics.RuleRooms;

/// <summary>
/// The rule rooms' sections as the course builder writes them: the level checker accepts a course of them, the
/// autopilot crosses each by its rule, and the racing bots stand still on red.
/// </summary>
public class RuleRoomSectionTests
{
    static readonly GenKeyboardColor[] Keys = [GenKeyboardColor.Red, GenKeyboardColor.Blue, GenKeyboardColor.Yellow];

    /// <summary>
    /// Any name without an arm of its own gives the keyboard, which is how "keyboard" gets there. A
    /// new kind needs an arm above the last one, or its case would pass by testing the keyboard
    /// again.
    /// </summary>
    static ISection Room(string kind) => kind switch
    {
        "colour room" => new ColorRoomSection(),
        "red-green room" => new RedGreenRoomSection(),
        "red-green room with a ladder bridge" => new RedGreenLadderSection(),
        _ => new KeyboardSection(3, 5, Keys),
    };

    [Fact]
    public void The_level_checker_finds_no_problem_in_a_course_of_the_three_rooms()
    {
        using var level = LevelChecksTests.Load([
            new CheckpointPad(0), new ColorRoomSection(), new CheckpointPad(0), new RedGreenRoomSection(), new CheckpointPad(0),
            new KeyboardSection(4, 4, Keys), new CheckpointPad(0)]);

        // The results of the checks are joined into one list so that a failure prints every
        // problem at once instead of stopping at the first check.
        var problems = LevelChecks.Loading(level).Concat(LevelChecks.Reach(level)).Concat(LevelChecks.Reachability(level))
            .Concat(LevelChecks.BotWays(level)).Concat(LevelChecks.ShownMaps(level)).ToList();

        Assert.True(problems.Count == 0, string.Join("\n", problems));
        // The counts show that the rooms really were in the level, since a course that lost one
        // could also be free of problems. Distinct makes a component that is listed twice count
        // once, and the 4 by 4 keyboard must give 16 keys.
        Assert.Single(level.All<ColorRoomTrigger>().Distinct());
        Assert.Single(level.All<RedGreenRoom>().Distinct());
        Assert.Equal(16, level.All<KeyboardKey>().Distinct().Count());
    }

    /// <summary>
    /// Pads are numbered from 0. With 6 the loop lays pads 0 to 5, so the room follows pad 6 and
    /// ends at pad 7. With 4 it lies between pads 4 and 5, yet the course still runs on to pad 7,
    /// so the complaint is about the room's place and not about absent checkpoints.
    /// </summary>
    [Theory]
    [InlineData(6, true)]
    [InlineData(4, false)]
    public void In_Squid_the_red_green_room_must_lie_between_checkpoints_6_and_7(int before, bool sound)
    {
        var sections = new List<ISection>();
        for (int n = 0; n < before; n++) sections.AddRange([new CheckpointPad(0), new RunSection(3f)]);
        sections.AddRange([new CheckpointPad(0), new RedGreenRoomSection(12f), new CheckpointPad(0), new RunSection(3f), new CheckpointPad(0), new RunSection(3f), new CheckpointPad(0)]);
        using var level = LevelChecksTests.Load(sections);

        var problems = LevelChecks.RulePositions(level, SceneType.Squid).ToList();

        if (sound) Assert.True(problems.Count == 0, string.Join("\n", problems));
        else Assert.Contains(problems, p => p.Contains("does not lie between checkpoints 6 and 7", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("colour room")]
    [InlineData("red-green room")]
    [InlineData("red-green room with a ladder bridge")]
    [InlineData("keyboard")]
    public void The_autopilot_crosses_the_room_without_a_death(string kind)
    {
        var course = new CourseBuild(new TapesTheme(), new Cursor(Vector3.Zero, 0f));
        // The extra pad at the end keeps the one behind the room, which the loop waits for, from
        // being the last of the course.
        course.Add(new CheckpointPad(0)).Add(Room(kind)).Add(new CheckpointPad(1)).Add(new CheckpointPad(2));
        using var host = SectionCrossingTests.Host(course, withServices: true);
        Autopilot.Engage();
        var player = PlayerController.Instance;
        int deaths = 0;
        player.OnDead += () => deaths++;
        // Gives up after 3600 frames, one minute at 60 frames a second. A stuck player then fails
        // on the next line, with its position in the message, instead of hanging the test.
        for (int frame = 0; frame < 60 * 60 && Pref.CheckPoint < 1; frame++) host.Step();
        Assert.True(Pref.CheckPoint == 1, $"the player stopped at {player.Transform.Position}");
        Assert.Equal(0, deaths);
    }

    [Fact]
    public void The_ladder_bridge_opens_the_way_over_the_gap_only_once_its_switch_has_laid_it_down()
    {
        var course = new CourseBuild(new TapesTheme(), new Cursor(Vector3.Zero, 0f));
        course.Add(new CheckpointPad(0)).Add(new RedGreenLadderSection(Length: 12f)).Add(new CheckpointPad(1));
        using var host = SectionCrossingTests.Host(course, withServices: true);
        host.Frames(60);
        var ladder = Find.Component<RedGreenSwitchLadder>()!;
        var plank = ladder.LadderParent!.Find("Ladder/Ladder plank")!;
        var gate = MoverGate.Nearest(ladder.Transform.Position, 3f)!;
        Assert.False(gate.IsClearFor(1f));
        // Upright, the ladder has its middle plank well above the floor. Checking this first gives
        // the later height near zero its meaning, as the plank must have come down.
        Assert.True(plank.Position.Y > 1.5f, $"the ladder stands with its middle at {plank.Position}");

        PlayerController.Instance.Transform.Position = ladder.Transform.Position + new Vector3(0f, 0.05f, 0f);
        // Three frames are enough to press the switch but far too few to finish the turn. A gate
        // that opened on the press alone, with the ladder still in the air, would fail here.
        host.Frames(3);
        Assert.False(gate.IsClearFor(1f));
        host.Seconds(RedGreenSwitchLadder.TurnSeconds + 0.1f);

        Assert.True(gate.IsClearFor(1f));
        // Laid ahead: level with the floor, over the middle of the gap.
        Assert.InRange(plank.Position.Y, -0.1f, 0.1f);
        Assert.True(plank.Position.Z > ladder.LadderParent.Position.Z + 1.5f, $"the ladder lies at {plank.Position}, its foot at {ladder.LadderParent.Position}");
    }

    [Fact]
    public void Racing_bots_in_the_room_stand_still_through_red_and_run_on_at_green()
    {
        var course = new CourseBuild(new TapesTheme(), new Cursor(Vector3.Zero, 0f));
        course.Add(new CheckpointPad(0)).Add(new RedGreenRoomSection()).Add(new CheckpointPad(1)).Add(new CheckpointPad(2));
        using var host = SectionCrossingTests.Host(course, withServices: true);
        host.Frames(5);
        var room = Find.Component<RedGreenRoom>()!;
        var player = PlayerController.Instance;
        player.IsShield = true;
        player.Transform.Position = room.Transform.Position + new Vector3(-2.5f, 0.05f, 0.8f);
        var bots = SendBotsThrough(room.Transform.Position, 1.5f);
        // The point tested is half a metre above the bot's own position, so that it falls within
        // the room's volume and not on its lower edge.
        bool Inside(AIBotMovement bot) => room.GetComponent<Collider>()!.Bounds.Contains(bot.Transform.Position + new Vector3(0f, 0.5f, 0f));

        Assert.True(RunUntil(host, () => room.IsRed && bots.Any(b => Inside(b) && !b.IsDead), 20f),
            $"no red came while a bot was in the room ({room.Transform.Position}): {string.Join(", ", bots.Select(b => $"{b.Transform.Position} {b.State} {b.CanMove} {b.Object.ActiveInHierarchy}"))}");
        // A third of a second for the bots to come to rest. Noting their places right at the
        // change to red would count their stopping distance as movement.
        host.Frames(20);
        var held = bots.Where(Inside).ToList();
        // Runs parallel to held: places[i] belongs to held[i], so neither list may be reordered or
        // filtered before the last assertion.
        var places = held.Select(b => b.Transform.Position).ToList();
        host.Frames(60);
        // Red must have lasted through the whole second just stepped, otherwise standing still
        // would prove nothing about the rule.
        Assert.True(room.IsRed);
        for (int i = 0; i < held.Count; i++)
        {
            Assert.True(held[i].IsHeld);
            Assert.True(Vector3.Distance(places[i], held[i].Transform.Position) < 0.05f, $"{held[i].Object.Name} moved on red");
        }
        Assert.True(RunUntil(host, () => !room.IsRed, 4f));
        host.Frames(30);
        Assert.All(held.Where(b => !b.IsDead), bot => Assert.False(bot.IsHeld));
        // One bot that got more than half a metre away is enough, since others may have died or
        // been blocked. This also fails when held is empty, a case the loop above would let
        // through.
        Assert.Contains(held, bot => Vector3.Distance(places[held.IndexOf(bot)], bot.Transform.Position) > 0.5f);
    }

    [Fact]
    public void Racing_bots_over_a_tile_that_is_away_drop_as_the_player_would()
    {
        var course = new CourseBuild(new TapesTheme(), new Cursor(Vector3.Zero, 0f));
        course.Add(new CheckpointPad(0)).Add(new ColorRoomSection(Rows: 12)).Add(new CheckpointPad(1)).Add(new CheckpointPad(2));
        using var host = SectionCrossingTests.Host(course, withServices: true);
        host.Frames(5);
        var room = Find.Component<ColorRoomTrigger>()!;
        var player = PlayerController.Instance;
        // The player is set on a tile first because the colour is only read once the room has had
        // two frames with the player in it. It then moves to a tile of that colour, which should
        // stay when the others go.
        player.Transform.Position = room.Tiles[0].Transform.Position + new Vector3(0f, 0.3f, 0f);
        host.Frames(2);
        var called = Find.Component<ColorGUI>(includeInactive: true)!.CalledColor;
        var home = room.Tiles.First(t => RoomColors.Same(ColorRoomTrigger.TileColor(t), called));
        player.Transform.Position = home.Transform.Position + new Vector3(0f, 0.3f, 0f);
        var bots = SendBotsThrough(room.Transform.Position, 1.25f);
        int deaths = 0;
        // Subscribed after SendBotsThrough, which respawns the bots itself. Those respawns would
        // otherwise be counted as deaths.
        foreach (var bot in bots) bot.OnRespawn += (_, _) => deaths++;
        var overHole = new HashSet<AIBotMovement>();
        Assert.True(RunUntil(host, () => room.IsRemoved, 4f), "the tiles were not taken away");
        while (room.IsRemoved)
        {
            host.Step();
            foreach (var bot in bots.Where(b => b.Object.ActiveInHierarchy && !b.IsDead && room.GetComponent<Collider>()!.Bounds.Contains(b.Transform.Position + new Vector3(0f, 0.5f, 0f))))
            {
                // The tile nearest in the horizontal plane counts as the one below the bot. Height
                // is left out, so a falling bot is still matched to the hole it fell into.
                var under = room.Tiles.OrderBy(t => Vector2.DistanceSquared(new(t.Transform.Position.X, t.Transform.Position.Z), new(bot.Transform.Position.X, bot.Transform.Position.Z))).First();
                // Add returns false for a bot already in the set, so one frame over a hole is
                // forgiven and the second fails. The set is not emptied in between, which makes it
                // one frame for each bot in the whole removal. Over a tile that is present, Add is
                // not reached.
                Assert.False(!under.Object.ActiveSelf && !overHole.Add(bot), $"{bot.Object.Name} stood over a missing tile and lived");
            }
        }
        // A bot may have died and come back before the tiles return, when IsDead no longer shows
        // it. The respawn count covers that case.
        Assert.True(bots.Any(b => b.IsDead) || deaths > 0, "no bot fell through the missing tiles");
    }

    /// <summary>Each bot sets off from a room's entry at <paramref name="entry"/> for 29 m down the room, <paramref name="x"/> right of its middle, as a race sends it.</summary>
    static List<AIBotMovement> SendBotsThrough(Vector3 entry, float x)
    {
        // Inactive bots are looked up too, so that those not yet racing are sent as well.
        var bots = Find.Components<AIBotMovement>(includeInactive: true);
        Assert.NotEmpty(bots);
        var start = new SceneObject("Entry");
        start.Transform.Position = entry + new Vector3(x, 0f, 0.5f);
        var far = new SceneObject("Far end");
        far.Transform.Position = entry + new Vector3(x, 0f, 29f);
        foreach (var bot in bots)
        {
            bot.Respawn(start.Transform);
            bot.SetPosMove(far.Transform, 0f, 0f);
        }
        return bots;
    }

    /// <summary>
    /// Tests the condition before each step and once more at the end, so it takes no step if the
    /// condition already holds and still sees a change made by the last frame. A limit of 4 seconds
    /// allows 240 steps.
    /// </summary>
    static bool RunUntil(HeadlessHost host, Func<bool> done, float seconds)
    {
        for (int frame = 0; frame < seconds * 60 && !done(); frame++) host.Step();
        return done();
    }
}
