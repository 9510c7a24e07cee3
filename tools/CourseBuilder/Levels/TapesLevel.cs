using System.Numerics;
using CourseBuilder.Course;
using CourseBuilder.Sections;
using Game.Pieces;

namespace CourseBuilder.Levels;

/// <summary>
/// The first level: twenty-six checkpoints across the craft desk, zigzagging left and right. The weapon lies before
/// checkpoint 5 and crates wait after it; the box is carried between checkpoints 19 and 20; a skip trap waits under
/// the jumps after checkpoint 16 and on the purple floor after checkpoint 12. Movers come one at a time: a shuttle
/// after checkpoint 1, flipping planks after 6, a lift after 9, a train crossing after 14 and drop tiles after 20.
/// Hazards too: rising thorns before checkpoint 3, a mine field before 8, a hammer before 9, a glass bridge before 12,
/// a cannon before 14, vanishing stairs before 16, rolling balls before 18, a balcony of bomb chests before 23, and trapdoors and a row of guessing cubes before 25.
/// </summary>
public static class TapesLevel
{
    public static readonly Cursor Start = new(Vector3.Zero, 0f);

    public static IReadOnlyList<ISection> Sections() =>
    [
        new CheckpointPad(0),
        new PedestalSection(3, 1f, 10f), new StepsSection(4, 0.3f), new RunSection(6f),
        new CheckpointPad(1),
        new GapSection([new(2f), new(2f), new(2.2f)]), new ShuttleSection(7f), new RunSection(6f),
        new CheckpointPad(2, 90f),
        new StepsSection(3, 0.8f, 2.5f), new RunSection(6f), new StepsSection(4, -0.3f), new ThornSection(),
        new CheckpointPad(3),
        new WeaponSection(), new RunSection(6f),
        new CheckpointPad(4, -90f),
        new LadderSection(4f), new RunSection(6f),
        new CheckpointPad(5),
        new BreakablesSection(), new RunSection(8f),
        new CheckpointPad(6),
        new SlideSection(4.5f, 10f), new FlipPlankSection(2), new RunSection(6f),
        new CheckpointPad(7, 90f),
        new TrapFloorSection([1, 1, 0, 0, 1, 2, 2, 1]), new RunSection(4f), new MineSection([0, 0, 1, 1, 0, 0, 1]),
        new CheckpointPad(8),
        new WindSection(8f), new RunSection(6f), new HammerSection(),
        new CheckpointPad(9, -90f),
        new GapSection([new(2.2f, 0.5f), new(2f, 0.5f), new(2.4f, -1f)]), new LiftSection(3f), new RunSection(6f),
        new CheckpointPad(10),
        new BreakablesSection(2), new LadderSection(3.5f), new RunSection(4f),
        new CheckpointPad(11, 90f),
        new SlideSection(3.5f, 9f), new GapSection([new(2f), new(2f, Shift: 1.2f), new(2.2f, Shift: -1.2f)]), new GlassBridgeSection([1, 0, 0, 1, 1]),
        new CheckpointPad(12),
        new TrapFloorSection([0, 0, 1, 2, 2, 1, 0, 1], SkipTiles: true), new PedestalSection(2, -1f, 6f),
        new CheckpointPad(13, -90f),
        new WindSection(9f), new StepsSection(3, 0.8f, 2.5f), new CannonSection(),
        new CheckpointPad(14),
        new RunSection(8f, 2.4f), new TrainCrossingSection(), new GapSection([new(2.2f, Width: 2.4f), new(2.4f, Width: 2.4f)]),
        new CheckpointPad(15, 90f),
        new LadderSection(4f), new SlideSection(4f, 10f), new VanishingStairsSection(),
        new CheckpointPad(16),
        new GapSection([new(2.4f, Island: 2.5f), new(2.5f, Island: 2.5f), new(2.4f, 0.4f)], SkipTrap: true), new RunSection(6f),
        new CheckpointPad(17, -90f),
        new TrapFloorSection([2, 1, 1, 0, 0, 1, 2, 2, 1]), new StepsSection(5, 0.3f), new RollingBallSection(),
        new CheckpointPad(18),
        new WindSection(10f, 4.5f), new RunSection(4f),
        new CheckpointPad(19, 90f),
        new CarryBoxSection(),
        new CheckpointPad(20),
        new StepsSection(4, 0.8f, 2.5f), new GapSection([new(2.2f), new(2.2f, -0.8f)]), new DropTileSection([2.2f, 2f]),
        new CheckpointPad(21, -90f),
        new LadderSection(4f), new BreakablesSection(), new RunSection(4f),
        new CheckpointPad(22),
        new SlideSection(5f, 11f), new WindSection(8f), new ChestBombSection(),
        new CheckpointPad(23, 90f),
        new TrapFloorSection([1, 0, 0, 1, 2, 1, 1]), new GapSection([new(2.2f), new(2.3f)]),
        new CheckpointPad(24),
        new TrapdoorSection(), new PickupSection(), new RunSection(6f), new GuessCubeSection(TrueDoor: 2), new RunSection(12f),
        new CheckpointPad(25),
    ];
}
