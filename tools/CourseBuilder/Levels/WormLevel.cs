using System.Numerics;
using CourseBuilder.Course;
using CourseBuilder.Sections;
using Game.Pieces;

namespace CourseBuilder.Levels;

/// <summary>
/// The worm's canyon: twenty-six checkpoints winding left and right through rock tunnels and over rope bridges, and
/// every third stretch a chase, the giant worm bursting out of the ground behind the player and hunting them to the
/// next pad. The first chase is a straight run and a tunnel with a slow worm; each later one is faster and adds a
/// bridge, then jumps, the last at nearly a runner's speed. Between the chases the canyon's obstacles come one at
/// a time at first (steps, a ladder, a slide, a shuttle, thorns) and in pairs from checkpoint 14 on (a trap floor
/// and a lift, a drop-tile run and a jetpack wall, a train and a bridge, rolling balls, a cannon, trapdoors). Skin
/// pedestals stand in bays beside the first run and the first chase's. The stretches that leave a pad turned keep to
/// pieces that cross at any heading; mines, drop tiles, the train, rolling balls and trapdoors lie on stretches
/// that run straight up the canyon.
/// </summary>
public static class WormLevel
{
    public static readonly Cursor Start = new(Vector3.Zero, 0f);

    const float Turn = 35f;

    public static IReadOnlyList<ISection> Sections() =>
    [
        new CheckpointPad(0),
        new PedestalSection(2, 1f, 8f), new StepsSection(4, 0.3f), new RunSection(4f), new TunnelSection(10f),
        new CheckpointPad(1, Turn),
        new WormChaseSection([new PedestalSection(2, -1f, 10f), new TunnelSection(12f), new RunSection(6f)], Speed: 3.6f),
        new CheckpointPad(2, -Turn),
        new RunSection(3f), new LadderSection(4f, Top: 5f), new RunSection(3f), new SlideSection(3f, 8f),
        new CheckpointPad(3, -Turn),
        new RopeBridgeSection(10f), new RunSection(3f), new GapSection([new(2f), new(2.2f, 0.5f)]),
        new CheckpointPad(4, Turn),
        new WormChaseSection([new RunSection(6f), new RopeBridgeSection(12f), new RunSection(6f)], Speed: 3.8f),
        new CheckpointPad(5, Turn),
        new RunSection(3f), new ShuttleSection(6f), new RunSection(3f), new LadderSection(3.5f, Top: 5f),
        new CheckpointPad(6, -Turn),
        new ThornSection(), new RunSection(3f), new TunnelSection(8f),
        new CheckpointPad(7, -Turn),
        new WormChaseSection([new TunnelSection(14f), new RunSection(4f), new GapSection([new(2f), new(2.2f)]), new RunSection(4f)], Speed: 4f),
        new CheckpointPad(8, Turn),
        new RunSection(3f), new WindSection(8f), new FlipPlankSection(2),
        new CheckpointPad(9, Turn),
        new HammerSection(), new RopeBridgeSection(8f), new RunSection(3f), new LadderSection(4f, Top: 5f), new SlideSection(3f, 8f),
        new CheckpointPad(10, -Turn),
        new WormChaseSection([new RunSection(6f), new RopeBridgeSection(10f), new TunnelSection(10f), new RunSection(4f)], Speed: 4.2f),
        new CheckpointPad(11, -Turn),
        new GlassBridgeSection([1, 0, 0, 1]), new RunSection(3f), new SlideSection(3f, 8f),
        new CheckpointPad(12, Turn),
        new MineSection([0, 0, 1, 1, 0, 0]), new RunSection(3f), new FanLiftSection(4f),
        new CheckpointPad(13, Turn),
        new WormChaseSection([new TunnelSection(10f), new GapSection([new(2.2f), new(2.2f, 0.5f)]), new RopeBridgeSection(10f)], Speed: 4.3f),
        new CheckpointPad(14, -Turn),
        new TrapFloorSection([1, 1, 0, 0, 1, 2, 2]), new RunSection(3f), new LiftSection(4f),
        new CheckpointPad(15, -Turn),
        new VanishingStairsSection(), new TunnelSection(8f), new SlideSection(3f, 8f),
        new CheckpointPad(16, Turn),
        new DropTileSection([2.2f, 2f]), new RunSection(3f), new JetpackClimbSection(6f), new RunSection(3f),
        new CheckpointPad(17, Turn),
        new WormChaseSection([new RunSection(4f), new RopeBridgeSection(14f), new GapSection([new(2.3f)]), new TunnelSection(10f)], Speed: 4.4f),
        new CheckpointPad(18, -Turn),
        new TrainCrossingSection(), new RunSection(4f), new RopeBridgeSection(8f), new SlideSection(3f, 8f),
        new CheckpointPad(19, -Turn),
        new WormChaseSection([new TunnelSection(12f), new RopeBridgeSection(10f), new GapSection([new(2.3f), new(2.3f)]), new RunSection(4f)], Speed: 4.5f),
        new CheckpointPad(20, Turn),
        new RollingBallSection(), new StepsSection(4, 0.8f, 2.5f), new RunSection(3f),
        new CheckpointPad(21, Turn),
        new CannonSection(), new RunSection(3f), new LadderSection(5f, Top: 5f), new SlideSection(3f, 8f),
        new CheckpointPad(22, -Turn),
        new TrapdoorSection(), new RunSection(3f), new FanLiftSection(5f),
        new CheckpointPad(23, -Turn),
        new HammerSection(1.5f), new RopeBridgeSection(8f), new LadderSection(5f, Top: 5f), new SlideSection(3f, 8f),
        new CheckpointPad(24, Turn),
        new WormChaseSection([new RopeBridgeSection(10f), new TunnelSection(12f), new GapSection([new(2.3f), new(2.3f, 0.5f)]), new RunSection(6f)], Speed: 4.8f),
        new CheckpointPad(25),
    ];
}
