using System.Numerics;
using CourseBuilder.Course;
using CourseBuilder.Sections;
using Game.Pieces;

namespace CourseBuilder.Levels;

/// <summary>
/// The pastel game arena: twenty-six checkpoints of stairs, slides and jumps, zigzagging left and right. The weapon
/// and the crates it breaks share the stretch after checkpoint 3, as the level has no rule to hand the weapon back. The
/// red-green light room fills the stretch after checkpoint 6 (the level manager shows its panel only there); glass
/// bridges follow checkpoints 7 and 18 and close the level after 24; the dormitory's bunk beds are climbed after
/// checkpoints 8, 14 and 22; a wind gap follows the stairs after checkpoint 11. Movers and hazards come one at a time and
/// crowd together towards the end.
/// </summary>
public static class SquidLevel
{
    public static readonly Cursor Start = new(Vector3.Zero, 0f);

    public static IReadOnlyList<ISection> Sections() =>
    [
        new CheckpointPad(0),
        new PedestalSection(3, 1f, 10f), new StepsSection(4, 0.3f), new RunSection(6f),
        new CheckpointPad(1),
        new GapSection([new(2f), new(2f), new(2.2f)]), new RunSection(6f),
        new CheckpointPad(2, 90f),
        new SlideSection(3.5f, 9f), new StepsSection(3, 0.8f, 2.5f), new RunSection(4f),
        new CheckpointPad(3),
        new ShuttleSection(6f), new WeaponSection(), new BreakablesSection(), new RunSection(4f),
        new CheckpointPad(4, -90f),
        new LadderSection(4f), new RunSection(6f),
        new CheckpointPad(5),
        new GapSection([new(2.2f, 0.5f), new(2f, 0.5f)]), new RunSection(6f),
        new CheckpointPad(6),
        new RedGreenRoomSection(), new RunSection(4f),
        new CheckpointPad(7, 90f),
        new GlassBridgeSection([0, 1, 1, 0, 1]), new RunSection(4f),
        new CheckpointPad(8),
        new BunkBedsSection(), new SlideSection(4f, 10f), new RunSection(4f),
        new CheckpointPad(9, -90f),
        new FlipPlankSection(2), new RunSection(6f),
        new CheckpointPad(10),
        new ThornSection(), new StepsSection(3, 0.8f, 2.5f), new RunSection(4f),
        new CheckpointPad(11, 90f),
        new StepsSection(4, 0.8f, 2.5f), new WindSection(8f), new RunSection(4f),
        new CheckpointPad(12),
        new LiftSection(3f), new RunSection(6f), new HammerSection(),
        new CheckpointPad(13, -90f),
        new TrapFloorSection([1, 1, 0, 0, 1, 2, 2, 1]), new RunSection(4f),
        new CheckpointPad(14),
        new BunkBedsSection(4), new SlideSection(4.5f, 10f),
        new CheckpointPad(15, 90f),
        new RollingBallSection(), new RunSection(4f),
        new CheckpointPad(16),
        new GapSection([new(2.2f, Island: 2.5f), new(2.4f, 0.4f), new(2.2f, Shift: 1.2f)]), new RunSection(4f),
        new CheckpointPad(17, -90f),
        new TrackPlatformSection(), new RunSection(6f),
        new CheckpointPad(18),
        new GlassBridgeSection([1, 0, 1, 1, 0, 0]), new RunSection(4f),
        new CheckpointPad(19, 90f),
        new VanishingStairsSection(), new RunSection(4f),
        new CheckpointPad(20),
        new LadderSection(4.5f), new DropTileSection([2.2f, 2f]), new RunSection(4f),
        new CheckpointPad(21, -90f),
        new WindSection(9f), new MineSection([0, 0, 1, 1, 0, 0, 1]),
        new CheckpointPad(22),
        new BunkBedsSection(4, 0.9f), new SlideSection(5f, 11f), new HammerSection(1.5f),
        new CheckpointPad(23, 90f),
        new TrapdoorSection(), new RunSection(6f), new RollingBallSection(10f, 2f),
        new CheckpointPad(24),
        new GapSection([new(2.3f), new(2.2f, 0.5f)]), new GlassBridgeSection([0, 1, 0, 0, 1, 1, 0]), new RunSection(12f),
        new CheckpointPad(25),
    ];
}
