using System.Numerics;
using CourseBuilder.Course;
using CourseBuilder.Sections;
using Game.Pieces;

namespace CourseBuilder.Levels;

/// <summary>
/// The library and the roof: twenty-six checkpoints through the library's shelves and the art room, then up onto
/// the school's roof at dusk, zigzagging left and right. Shelves are climbed after checkpoints 1, 6 and 12 and piles
/// of giant books crossed after 2 and 8; the art room's colour room fills the stretches after 5 and 13. A fan lifts
/// the runner onto the roof after 14, where a chaser waits by the way after 15 and 20, and a skylight of glass is
/// crossed after 23. The movers and hazards crowd together towards the end.
/// </summary>
public static class School2Level
{
    public static readonly Cursor Start = new(Vector3.Zero, 0f);

    public static IReadOnlyList<ISection> Sections() =>
    [
        new CheckpointPad(0),
        new RunSection(10f), new PedestalSection(3, 1f, 9f), new StepsSection(3, 0.3f),
        new CheckpointPad(1),
        new ShelfClimbSection(), new RunSection(4f), new SlideSection(3.2f, 9f), new RunSection(4f),
        new CheckpointPad(2, 90f),
        new BookStacksSection([new(1.8f), new(1.8f), new(2f)]), new RunSection(4f),
        new CheckpointPad(3),
        new LadderSection(4f), new RunSection(4f), new ThornSection(),
        new CheckpointPad(4, -90f),
        new ShuttleSection(6f), new RunSection(4f),
        new CheckpointPad(5),
        new ArtRoomSection(), new RunSection(4f),
        new CheckpointPad(6, 90f),
        new ShelfClimbSection(4), new SlideSection(4f, 10f), new RunSection(4f),
        new CheckpointPad(7),
        new WindSection(8f), new RunSection(4f), new GapSection([new(2f), new(2.2f, 0.4f)]), new RunSection(4f),
        new CheckpointPad(8, -90f),
        new BookStacksSection([new(2f), new(2f, Shift: 1.2f), new(1.8f, 0.5f, Shift: -1.2f), new(2f)]), new RunSection(4f),
        new CheckpointPad(9),
        new FlipPlankSection(2), new RunSection(4f), new HammerSection(),
        new CheckpointPad(10, 90f),
        new LadderSection(4.5f), new RunSection(4f), new TrapFloorSection([1, 1, 0, 0, 1, 2, 2, 1]), new RunSection(4f),
        new CheckpointPad(11),
        new LiftSection(3f), new RunSection(4f), new MineSection([0, 1, 1, 0, 0, 1]),
        new CheckpointPad(12, -90f),
        new ShelfClimbSection(4, 0.9f), new SlideSection(5f, 11f), new RunSection(4f),
        new CheckpointPad(13),
        new ArtRoomSection(4, 10), new RunSection(4f),
        new CheckpointPad(14, 90f),
        new FanLiftSection(5f), new RunSection(4f), new PedestalSection(2, -1f, 6f),
        new CheckpointPad(15),
        new RooftopChaseSection(), new RunSection(6f),
        new CheckpointPad(16, -90f),
        new VanishingStairsSection(), new RunSection(4f), new GapSection([new(2.2f, Island: 2.5f), new(2.2f, -0.5f)]), new RunSection(4f),
        new CheckpointPad(17),
        new TrackPlatformSection(), new RunSection(4f),
        new CheckpointPad(18, 90f),
        new WindSection(9f), new RunSection(4f), new RollingBallSection(),
        new CheckpointPad(19),
        new GapSection([new(2.2f), new(2.3f, 0.5f)]), new RunSection(4f), new CannonSection(),
        new CheckpointPad(20, -90f),
        new RooftopChaseSection(20f), new RunSection(6f),
        new CheckpointPad(21),
        new DropTileSection([2.2f, 2f]), new RunSection(4f), new HammerSection(1.5f),
        new CheckpointPad(22, 90f),
        new LadderSection(4f), new RunSection(4f), new TrapFloorSection([2, 1, 1, 0, 0, 1, 2, 2, 1]), new RunSection(4f),
        new CheckpointPad(23),
        new GlassBridgeSection([0, 1, 1, 0, 1, 0]), new RunSection(4f),
        new CheckpointPad(24, -90f),
        new TrapdoorSection(), new RunSection(4f), new GapSection([new(2.2f), new(2.2f, Shift: 1.2f)]), new RunSection(8f),
        new CheckpointPad(25),
    ];
}
