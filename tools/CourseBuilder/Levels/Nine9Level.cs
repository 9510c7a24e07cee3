using System.Numerics;
using CourseBuilder.Course;
using CourseBuilder.Sections;
using Game.Pieces;

namespace CourseBuilder.Levels;

/// <summary>
/// The night tower: twenty-six checkpoints, one floor between each and the next, the course turning right at every
/// pad so the floors wind upward round the central shaft. Each floor is one short challenge and a way up to the next:
/// ladders, lifts, fans blowing up a wall, a wind gap and jetpack pickups at the foot of the tallest walls. The first
/// floors teach one thing at a time (steps, a shuttle, thorns, a wind gap); the weapon lies before checkpoint 5, carried over by a respawn from there on; from checkpoint 8 a floor pairs a hazard
/// with a mover (mines before a fan, a glass bridge before a jetpack wall, a cannon before a ladder and a chute down to the next pad), and the last
/// floors are the hardest: drop tiles, a rolling-ball run, trapdoors, a launcher across the last gap and the guessing cubes under the roof.
/// Two rides are the tower's own: a glass lift up the shaft nine metres to checkpoint 10, and a floor ring turning
/// half round its hub between checkpoints 12 and 13.
/// </summary>
public static class Nine9Level
{
    public static readonly Cursor Start = new(Vector3.Zero, 0f);

    const float Turn = 90f;

    public static IReadOnlyList<ISection> Sections() =>
    [
        new CheckpointPad(0),
        new PedestalSection(2, -1f, 8f), new StepsSection(4, 0.3f), new RunSection(4f), new LadderSection(4f),
        new CheckpointPad(1, Turn),
        new RunSection(4f), new ShuttleSection(6f), new RunSection(3f), new FanLiftSection(4f),
        new CheckpointPad(2, Turn),
        new StepsSection(3, 0.8f, 2.5f), new RunSection(4f), new ThornSection(), new LadderSection(3.5f),
        new CheckpointPad(3, Turn),
        new RunSection(4f), new WindSection(8f), new JetpackClimbSection(6f),
        new CheckpointPad(4, Turn),
        new GapSection([new(2f), new(2f, 0.5f), new(2.2f, 0.5f)]), new WeaponSection(6f), new LadderSection(4f),
        new CheckpointPad(5, Turn),
        new RunSection(3f), new FlipPlankSection(2), new RunSection(3f), new LiftSection(4f),
        new CheckpointPad(6, Turn),
        new RunSection(3f), new HammerSection(), new FanLiftSection(5f),
        new CheckpointPad(7, Turn),
        new MineSection([0, 0, 1, 1, 0, 0]), new RunSection(3f), new StepsSection(3, 0.8f, 2.5f), new LadderSection(3f),
        new CheckpointPad(8, Turn),
        new RunSection(3f), new GlassBridgeSection([1, 0, 0, 1]), new JetpackClimbSection(7f),
        new CheckpointPad(9, Turn),
        new TrapFloorSection([1, 1, 0, 0, 1, 2, 2]), new RunSection(3f), new ShaftLiftSection(9f),
        new CheckpointPad(10, Turn),
        new RunSection(3f), new CannonSection(), new LadderSection(6f), new SlideSection(3f, 8f),
        new CheckpointPad(11, Turn),
        new RunSection(3f), new WindSection(9f), new VanishingStairsSection(), new LadderSection(3.5f),
        new CheckpointPad(12, Turn),
        new RingRideSection(), new FanLiftSection(5f),
        new CheckpointPad(13, Turn),
        new GapSection([new(2.2f, 0.5f), new(2.2f, 0.5f), new(2.2f, 0.5f)]), new DropTileSection([2.2f, 2f]), new LadderSection(3f),
        new CheckpointPad(14, Turn),
        new TrainCrossingSection(), new JetpackClimbSection(7f),
        new CheckpointPad(15, Turn),
        new RollingBallSection(), new LiftSection(5f),
        new CheckpointPad(16, Turn),
        new MineSection([1, 1, 0, 0, 1, 1, 0]), new HammerSection(1.5f), new FanLiftSection(5f),
        new CheckpointPad(17, Turn),
        new FlipPlankSection(3), new StepsSection(4, 0.8f, 2.5f),
        new CheckpointPad(18, Turn),
        new RunSection(3f), new WindSection(10f, 4.5f), new LadderSection(4f),
        new CheckpointPad(19, Turn),
        new GlassBridgeSection([0, 1, 1, 0, 1]), new GapSection([new(2.3f, 0.5f, Island: 2.5f), new(2.3f, 0.5f, Island: 2.5f)], SkipTrap: true), new FanLiftSection(5f),
        new CheckpointPad(20, Turn),
        new TrapFloorSection([2, 1, 1, 0, 0, 1, 2, 2], SkipTiles: true), new CannonSection(1f), new LiftSection(5f),
        new CheckpointPad(21, Turn),
        new RunSection(3f), new DropTileSection([2.2f, 2.2f, 2f]), new JetpackClimbSection(8f),
        new CheckpointPad(22, Turn),
        new RollingBallSection(14f, 2f), new StepsSection(4, 0.8f, 2.5f),
        new CheckpointPad(23, Turn),
        new TrapdoorSection(), new FanLiftSection(5f),
        new CheckpointPad(24, Turn),
        new RunSection(3f), new LauncherSection(), new GuessCubeSection(TrueDoor: 1), new RunSection(6f),
        new CheckpointPad(25),
    ];
}
