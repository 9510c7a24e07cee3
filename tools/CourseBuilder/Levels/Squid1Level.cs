using System.Numerics;
using CourseBuilder.Course;
using CourseBuilder.Sections;
using Game.Pieces;

namespace CourseBuilder.Levels;

/// <summary>
/// The arena's colour room and its hall of stairs: twenty-six checkpoints zigzagging left and right. The colour room
/// follows checkpoint 4 and a longer one checkpoint 15; the maze of pastel stairs with its masked guards climbs after
/// checkpoints 6, 12 and 21; the moving walls slide across the way after checkpoints 2, 9, 18 and 24, one wall at
/// first and four to close the level. Jumps, ladders, slides and the movers and hazards between them come one at a
/// time at first and crowd together towards the end. Skin pedestals stand beside the first run and after the glass bridge.
/// </summary>
public static class Squid1Level
{
    public static readonly Cursor Start = new(Vector3.Zero, 0f);

    public static IReadOnlyList<ISection> Sections() =>
    [
        new CheckpointPad(0),
        new PedestalSection(3, 1f, 10f), new StepsSection(4, 0.3f), new RunSection(6f),
        new CheckpointPad(1),
        new GapSection([new(2f), new(2.2f)]), new RunSection(6f),
        new CheckpointPad(2, 90f),
        new SlidingWallsSection([3f]), new RunSection(4f),
        new CheckpointPad(3),
        new LadderSection(4f), new RunSection(6f),
        new CheckpointPad(4, -90f),
        new ColorRoomSection(), new RunSection(4f),
        new CheckpointPad(5),
        new SlideSection(3.5f, 9f), new StepsSection(3, 0.8f, 2.5f), new RunSection(4f),
        new CheckpointPad(6, 90f),
        new StairMazeSection(1), new RunSection(4f),
        new CheckpointPad(7),
        new ShuttleSection(6f), new RunSection(4f),
        new CheckpointPad(8, -90f),
        new FlipPlankSection(2), new RunSection(6f),
        new CheckpointPad(9),
        new SlidingWallsSection([2.6f, 3.2f]), new RunSection(4f),
        new CheckpointPad(10, 90f),
        new WindSection(8f), new RunSection(4f),
        new CheckpointPad(11),
        new ThornSection(), new StepsSection(3, 0.8f, 2.5f), new RunSection(4f),
        new CheckpointPad(12, -90f),
        new StairMazeSection(2), new RunSection(4f),
        new CheckpointPad(13),
        new GlassBridgeSection([1, 0, 1, 0, 1]), new PedestalSection(2, -1f, 6f),
        new CheckpointPad(14, 90f),
        new LiftSection(3f), new RunSection(6f), new HammerSection(),
        new CheckpointPad(15),
        new ColorRoomSection(4, 10), new RunSection(4f),
        new CheckpointPad(16, -90f),
        new TrapFloorSection([1, 1, 0, 0, 1, 2, 2, 1]), new RunSection(4f),
        new CheckpointPad(17),
        new RollingBallSection(), new RunSection(4f),
        new CheckpointPad(18, 90f),
        new SlidingWallsSection([2.2f, 2.8f, 2.4f]), new RunSection(4f),
        new CheckpointPad(19),
        new VanishingStairsSection(), new RunSection(4f),
        new CheckpointPad(20, -90f),
        new GapSection([new(2.2f, Island: 2.5f), new(2.4f, 0.4f)]), new DropTileSection([2.2f, 2f]), new RunSection(4f),
        new CheckpointPad(21),
        new StairMazeSection(2), new RunSection(4f),
        new CheckpointPad(22, 90f),
        new TrackPlatformSection(), new RunSection(6f),
        new CheckpointPad(23),
        new MineSection([0, 0, 1, 1, 0, 0, 1]), new WindSection(9f),
        new CheckpointPad(24, -90f),
        new SlidingWallsSection([2f, 2.6f, 2f, 3f]), new GapSection([new(2.3f), new(2.2f, 0.5f)]), new RunSection(12f),
        new CheckpointPad(25),
    ];
}
