using System.Numerics;
using CourseBuilder.Levels;
using CourseBuilder.Sections;
using Game.LevelFlow;
using Game.Pieces;

namespace Game.Tests.Levels;

/// <summary>
/// Levels that are built only for the tests: a level row and a section list each, like a shipped level, but never
/// written to the content and loaded under a document name of their own, so no shipped level's scene is taken.
/// <see cref="DeskCrossing"/> is a second craft desk on the Tapes theme, under the rules of Tapes' row, that crosses
/// every kind of section: it shows a theme serving a family and a level added with nothing but its row.
/// </summary>
internal static class FixtureLevels
{
    static readonly LevelRow DeskCrossingRow = LevelTable.Row(SceneType.Tapes)! with { Document = "DeskCrossing", Picture = null, Shipped = false };

    public static readonly LevelEntry DeskCrossing = new(DeskCrossingRow, LevelCatalogue.Tapes, new Cursor(Vector3.Zero, 0f),
    [
        new CheckpointPad(0),
        new RunSection(8f), new WeaponSection(),
        new CheckpointPad(1),
        new StepsSection(3, 0.8f, 2.5f), new RunSection(4f),
        new CheckpointPad(2, 90f),
        new RunSection(4f), new BoxDoorSection(),
        new CheckpointPad(3),
        new BreakablesSection(), new RunSection(8f),
        new CheckpointPad(4, -90f),
        new LadderSection(3.5f), new RunSection(4f),
        new CheckpointPad(5),
        new GapSection([new(2f), new(2.2f, 0.5f)]), new SlideSection(4f, 9f), new RunSection(4f),
        new CheckpointPad(6, 90f),
        new WindSection(8f), new RunSection(4f),
        new CheckpointPad(7),
        new ShuttleSection(6f), new TrapFloorSection([1, 0, 0, 1, 2, 1, 1]), new RunSection(4f),
        new CheckpointPad(8, -90f),
        new TrapFloorSection([1, 1, 0, 0, 1, 2, 2, 1]), new RunSection(4f),
        new CheckpointPad(9),
        new LiftSection(3f), new RunSection(4f),
        new CheckpointPad(10, 90f),
        new BreakablesSection(2), new LadderSection(3.5f), new RunSection(4f),
        new CheckpointPad(11),
        new SlideSection(3.5f, 9f), new RunSection(4f),
        new CheckpointPad(12, -90f),
        new CarryBoxSection(),
        new CheckpointPad(13),
        new GapSection([new(2.2f), new(2f, Shift: 1.2f)]), new RunSection(4f),
        new CheckpointPad(14, 90f),
        new LadderSection(4f), new RunSection(4f),
        new CheckpointPad(15),
        new WindSection(9f), new RunSection(4f),
        new CheckpointPad(16, -90f),
        new StepsSection(4, 0.3f), new ThornSection(), new RunSection(4f),
        new CheckpointPad(17),
        new FlipPlankSection(2), new TrainCrossingSection(), new RunSection(4f),
        new CheckpointPad(18, 90f),
        new SlideSection(4.5f, 10f), new RunSection(4f),
        new CheckpointPad(19),
        new GapSection([new(2.4f, Island: 2.5f), new(2.2f)], SkipTrap: true), new RunSection(4f),
        new CheckpointPad(20, -90f),
        new LadderSection(3f), new RunSection(4f),
        new CheckpointPad(21),
        new TrapFloorSection([2, 1, 1, 0, 0, 1, 2, 2, 1]), new RunSection(4f),
        new CheckpointPad(22, 90f),
        new WindSection(8f), new RunSection(4f),
        new CheckpointPad(23),
        new PickupSection(), new GuessCubeSection(TrueDoor: 0), new RunSection(8f),
        new CheckpointPad(24, -90f),
        new GapSection([new(2f), new(2f)]), new RunSection(8f),
        new CheckpointPad(25),
        new FanLiftSection(4f), new RunSection(4f),
        new CheckpointPad(26, 90f),
        new LauncherSection(), new RunSection(4f),
        new CheckpointPad(27),
        new KeyDoorSection(),
        new CheckpointPad(28, -90f),
        new TrackPlatformSection(), new RunSection(4f),
        new CheckpointPad(29, 90f),
        new JetpackClimbSection(), new RunSection(4f),
        new CheckpointPad(30),
    ], Flyover: false);

    public static IReadOnlyList<LevelEntry> All { get; } = [DeskCrossing];
}
