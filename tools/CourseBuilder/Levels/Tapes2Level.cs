using System.Numerics;
using CourseBuilder.Course;
using CourseBuilder.Sections;
using Game.Pieces;

namespace CourseBuilder.Levels;

/// <summary>
/// The craft desk at night: twenty-six checkpoints zigzagging between desk lamps and standing pencils. Its own set
/// pieces are the rulers laid as bridges from pencil to pencil (after checkpoints 1, 7 and 14, narrower each time)
/// and the pencils climbed eraser to eraser (after 2, 10 and 16). The weapon lies before checkpoint 5, with crates
/// after it; the tallest climb, a ten-metre wall after checkpoint 13, has a jetpack pickup at its foot. Robots guard
/// gauntlets after checkpoints 9, 17 and 23, each longer than the last, and the boss waits behind the last
/// checkpoint but one, beaten with the bazooka picked up on the way in. Skin pedestals stand in bays beside the
/// runs after checkpoints 0 and 20.
/// </summary>
public static class Tapes2Level
{
    public static readonly Cursor Start = new(Vector3.Zero, 0f);

    public static IReadOnlyList<ISection> Sections() =>
    [
        new CheckpointPad(0),
        new PedestalSection(3, 1f, 10f), new StepsSection(4, 0.3f), new RunSection(6f),
        new CheckpointPad(1),
        new RulerBridgeSection([2f, 1.8f]), new RunSection(4f),
        new CheckpointPad(2, 90f),
        new PencilPillarsSection([1.6f, 1.8f, 1.8f]), new RunSection(6f), new StepsSection(4, -0.3f), new ThornSection(),
        new CheckpointPad(3),
        new WeaponSection(), new RunSection(6f),
        new CheckpointPad(4, -90f),
        new LadderSection(4f), new RunSection(6f),
        new CheckpointPad(5),
        new BreakablesSection(), new RunSection(8f),
        new CheckpointPad(6),
        new SlideSection(4.5f, 10f), new FlipPlankSection(2), new RunSection(6f),
        new CheckpointPad(7, 90f),
        new RulerBridgeSection([1.6f, 1.6f, 1.5f]), new RunSection(4f), new MineSection([0, 0, 1, 1, 0, 0, 1]),
        new CheckpointPad(8),
        new WindSection(8f), new RunSection(6f), new HammerSection(),
        new CheckpointPad(9, -90f),
        new RobotGauntletSection(3, 12f), new RunSection(4f),
        new CheckpointPad(10),
        new PencilPillarsSection([1.8f, 2f, 2f, 2f]), new LiftSection(3f), new RunSection(6f),
        new CheckpointPad(11, 90f),
        new GlassBridgeSection([1, 0, 0, 1, 1]), new StepsSection(3, 0.8f, 2.5f),
        new CheckpointPad(12),
        new ShuttleSection(7f), new RunSection(4f), new CannonSection(),
        new CheckpointPad(13, -90f),
        new RunSection(4f), new JetpackClimbSection(10f), new RunSection(4f),
        new CheckpointPad(14),
        new RulerBridgeSection([1.5f, 1.4f, 1.4f, 1.3f]), new VanishingStairsSection(),
        new CheckpointPad(15, 90f),
        new TrapFloorSection([0, 0, 1, 2, 2, 1, 0, 1], SkipTiles: true), new RollingBallSection(),
        new CheckpointPad(16),
        new PencilPillarsSection([2f, 2.2f, 2.2f, 2f, 2.2f], Rise: 0.6f), new RunSection(6f),
        new CheckpointPad(17, -90f),
        new RobotGauntletSection(4, 14f), new DropTileSection([2.2f, 2f]),
        new CheckpointPad(18),
        new TrainCrossingSection(), new GapSection([new(2.2f, Width: 2.4f), new(2.4f, Width: 2.4f)]), new RunSection(4f),
        new CheckpointPad(19, 90f),
        new JetpackClimbSection(8f), new FanLiftSection(5f),
        new CheckpointPad(20),
        new PedestalSection(2, -1f, 6f), new BreakablesSection(2), new HammerSection(1.5f),
        new CheckpointPad(21, -90f),
        new TrapdoorSection(), new RunSection(4f), new FlipPlankSection(3), new RunSection(4f),
        new CheckpointPad(22),
        new WindSection(10f, 4.5f), new LadderSection(4f), new RunSection(4f),
        new CheckpointPad(23, 90f),
        new RobotGauntletSection(5, 16f), new RunSection(4f),
        new CheckpointPad(24),
        new BossArenaSection(), new RunSection(6f),
        new CheckpointPad(25),
    ];
}
