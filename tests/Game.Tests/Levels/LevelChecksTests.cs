/*
 * Builds short courses from sections, writes each to a scene document in memory, loads it and runs
 * the level checks on it. The Faults table pairs a course holding one fault with the check that
 * should find it and a piece of the expected message; two sound courses show that the same checks
 * stay quiet otherwise. Load is the shared path from sections to a loaded level, and can let a
 * test alter the document on the way.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;
using CourseBuilder.Course;
using CourseBuilder.Levels;
using CourseBuilder.Sections;
using Engine;
using Engine.Tests.Scenes;
using Game.LevelFlow;
using Game.Pieces;
using LevelChecker;

namespace Game.Tests.Levels;

/// <summary>The level checker finds each fault it looks for, on small courses that have one.</summary>
public class LevelChecksTests
{
    /// <summary>
    /// The document is written, registered in the fixture and loaded under this one name, so the
    /// three uses must agree.
    /// </summary>
    const string Scene = "Faulty";

    /// <summary>A stretch of nothing: the cursor moves on and leaves a hole no link crosses.</summary>
    sealed record Hole(float Length) : ISection
    {
        public void Build(CourseBuild course) => course.Cursor = course.Cursor.Advanced(Length);
    }

    /// <summary>A way point out in the void, where no bot can walk.</summary>
    sealed record StrayWayPoint : ISection
    {
        public void Build(CourseBuild course) => course.WayPoints(new Vector3(0f, 0f, 40f));
    }

    /// <summary>
    /// Pads are all given as 0 because Load numbers them. Pads(6) yields checkpoints 0 to 5, so a
    /// weapon placed after it lies past 5. In the crate case the weapon follows checkpoint 1,
    /// within its allowed stretch, and only the crate between 0 and 1 breaks a rule.
    /// </summary>
    static readonly Dictionary<string, (ISection[] Sections, Func<LoadedLevel, IEnumerable<string>> Check, string Finding)> Faults = new()
    {
        ["a gap too wide to jump"] = ([new CheckpointPad(0), new GapSection([new(3.6f)]), new CheckpointPad(0)], LevelChecks.Reach, "beyond the player's"),
        ["a step too high to jump"] = ([new CheckpointPad(0), new StepsSection(1, 1.3f, 2.5f), new CheckpointPad(0)], LevelChecks.Reach, "a climb of 1.30 m"),
        ["a hole with no way across"] = ([new CheckpointPad(0), new Hole(5f), new RunSection(4f), new CheckpointPad(0)], LevelChecks.Reachability,
            "no way from checkpoint 0 to checkpoint 1"),
        ["a way point out in the void"] = ([new CheckpointPad(0), new RunSection(4f), new StrayWayPoint(), new RunSection(4f), new CheckpointPad(0)],
            LevelChecks.BotWays, "no way from the way point"),
        ["too few checkpoints"] = ([new CheckpointPad(0), new RunSection(4f), new CheckpointPad(0)], LevelChecks.CheckPointCount, "2 checkpoints"),
        ["the weapon past checkpoint 5"] = ([.. Pads(6), new WeaponSection(), new CheckpointPad(0)], level => LevelChecks.RulePositions(level, SceneType.Tapes),
            "'Weapon' (the weapon) does not lie between checkpoints 0 and 5"),
        ["no weapon in a level whose rule gives it"] = ([.. Pads(6)], level => LevelChecks.RulePositions(level, SceneType.Tapes), "assumes the weapon between checkpoints 0 and 5, but the level has none"),
        ["a crate before the weapon"] = ([new CheckpointPad(0), new BreakablesSection(), new CheckpointPad(0), new WeaponSection(), .. Pads(4)],
            level => LevelChecks.RulePositions(level, SceneType.Tapes), "does not lie after a weapon"),
    };

    /// <summary>
    /// Only the names go to the theory; the sections and delegates are looked up in the table by
    /// the test itself.
    /// </summary>
    public static TheoryData<string> FaultNames => new(Faults.Keys);

    [Theory]
    [MemberData(nameof(FaultNames))]
    public void TheCheckerFindsTheFault(string fault)
    {
        var (sections, check, finding) = Faults[fault];
        using var level = Load(sections);

        var problems = check(level).ToList();

        // Asks for one matching message and allows others, since a faulty course may give its
        // check more than one thing to report.
        Assert.Contains(problems, p => p.Contains(finding, StringComparison.Ordinal));
    }

    [Fact]
    public void TheCheckerFindsACheckPointThatHidesASectionTwoAhead()
    {
        using var level = Load([.. Pads(4)], document =>
        {
            var checkPoints = document["objects"]!.AsArray().Single(o => (string?)o!["name"] == "CheckPoints")!;
            // Children are in checkpoint order, so index 1 is checkpoint 1. The path leads to the
            // list of map references its CheckPoint component shows.
            var shown = checkPoints["children"]![1]!["components"]!.AsArray().Single(c => (string?)c!["type"] == typeof(CheckPoint).FullName)!["fields"]!["_showMaps"]!.AsArray();
            // Single throws if map3 is not listed, so the test cannot pass on a document that was
            // never altered.
            shown.Remove(shown.Single(m => (string?)m!["$ref"] == "map3"));
        });

        var problems = LevelChecks.ShownMaps(level).ToList();

        // Checkpoint 1 has to show from the one before, 0, to two ahead, 3. The whole list is
        // compared, so a second finding would fail the test.
        Assert.Equal(["checkpoint 1 hides Map 3, under the way from checkpoint 0 to 3"], problems);
    }

    [Fact]
    public void ASoundCourseHasNoProblem()
    {
        // Numbered in order, the weapon lies between checkpoints 0 and 1 and the crates between 5
        // and 6, which satisfies both of Tapes' position rules.
        using var level = Load([new CheckpointPad(0), new WeaponSection(), new CheckpointPad(0), new GapSection([new(2.2f), new(2f, 0.5f)]), new CheckpointPad(0),
            new LadderSection(4f), new SlideSection(4f, 9f), new CheckpointPad(0), new WindSection(9f), .. Pads(2), new BreakablesSection(), new CheckpointPad(0)]);

        var problems = LevelChecks.Loading(level).Concat(LevelChecks.Reach(level)).Concat(LevelChecks.Reachability(level)).Concat(LevelChecks.BotWays(level))
            .Concat(LevelChecks.RulePositions(level, SceneType.Tapes)).Concat(LevelChecks.ShownMaps(level)).ToList();

        // All findings are joined into the failure message, so one run shows every problem at
        // once.
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void ACourseOfTheEnemySectionsHasNoProblem()
    {
        // RulePositions is not run on this course: it has no weapon, which Tapes' rule expects.
        using var level = Load([new CheckpointPad(0), new GuardedRoomSection(), new CheckpointPad(0), new ChaseCorridorSection(), new CheckpointPad(0),
            new RobotGauntletSection(), new CheckpointPad(0), new BossArenaSection(), new CheckpointPad(0)]);

        var problems = LevelChecks.Loading(level).Concat(LevelChecks.Reach(level)).Concat(LevelChecks.Reachability(level)).Concat(LevelChecks.BotWays(level))
            .Concat(LevelChecks.ShownMaps(level)).ToList();

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>Checkpoint pads joined by short runs.</summary>
    static IEnumerable<ISection> Pads(int count) =>
        Enumerable.Range(0, count).SelectMany(_ => new ISection[] { new CheckpointPad(0), new RunSection(3f) });

    /// <summary>Loads the course's document (its pads numbered in order), after <paramref name="tamper"/> has spoilt it when given.</summary>
    internal static LoadedLevel Load(IEnumerable<ISection> sections, Action<JsonNode>? tamper = null)
    {
        var start = new Cursor(Vector3.Zero, 0f);
        var course = new CourseBuild(new TapesTheme(), start);
        int number = 0;
        // The with expression numbers a copy and keeps the pad's other values, so the sections in
        // the static Faults table stay as they were. Three pads become 0, 1 and 2 whatever number
        // they were given.
        foreach (var section in sections) course.Add(section is CheckpointPad pad ? pad with { Number = number++ } : section);
        string text = LevelFiles.Scene(Scene, course, start, []).Text;
        if (tamper != null)
        {
            // The parser throws on comments by default, so they are skipped here; the text written
            // back after tampering no longer has them.
            var document = JsonNode.Parse(text, documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip })!;
            tamper(document);
            text = document.ToJsonString();
        }
        var fixture = new FixtureContent().Scene(Scene, text);
        // The caller owns the loaded level and has to dispose of it. The content root is passed
        // along with the fixture's folder, which holds the scene document.
        return new LoadedLevel(Scene, new ContentFolder(ContentPaths.Root), global::Services.Tests.TestSettings.Create(), fixture.Folder);
    }
}
