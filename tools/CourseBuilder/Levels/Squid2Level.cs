using System.Numerics;
using CourseBuilder.Course;
using CourseBuilder.Sections;
using Game.Pieces;

namespace CourseBuilder.Levels;

/// <summary>
/// The arena's final games: twenty-six checkpoints zigzagging left and right. A red-green room that ends at a gap
/// follows checkpoint 6 and a longer one checkpoint 18: only its floor switch lays the ladder over the gap. Jetpack
/// crossings over stepping stones follow checkpoints 5 and 13; the boss arena, with the bazooka at its gate and the
/// boss's entrance as the player steps in, closes the level after checkpoint 24. Movers and hazards come one at a
/// time at first and crowd together towards the end; skin pedestals stand beside the first run (on its left) and after checkpoint 15.
/// </summary>
public static class Squid2Level
{
    public static readonly Cursor Start = new(Vector3.Zero, 0f);

    public static IReadOnlyList<ISection> Sections() =>
    [
        new CheckpointPad(0),
        new PedestalSection(3, -1f, 10f), new StepsSection(3, 0.3f), new RunSection(5f),
        new CheckpointPad(1),
        new GapSection([new(2.1f), new(2f, 0.4f)]), new RunSection(5f),
        new CheckpointPad(2, 90f),
        new SlideSection(3.5f, 9f), new RunSection(4f),
        new CheckpointPad(3),
        new LadderSection(4f), new GapSection([new(2.2f), new(2f, 0.5f)]), new RunSection(4f),
        new CheckpointPad(4, -90f),
        new ShuttleSection(6f), new RunSection(4f),
        new CheckpointPad(5),
        new JetpackCrossingSection(), new RunSection(4f),
        new CheckpointPad(6, 90f),
        new RedGreenLadderSection(), new RunSection(4f),
        new CheckpointPad(7),
        new GlassBridgeSection([0, 1, 1, 0, 1]), new RunSection(4f),
        new CheckpointPad(8, -90f),
        new FlipPlankSection(3), new RunSection(6f),
        new CheckpointPad(9),
        new WindSection(8f), new RunSection(4f),
        new CheckpointPad(10, 90f),
        new ThornSection(), new StepsSection(3, 0.8f, 2.5f), new RunSection(4f),
        new CheckpointPad(11),
        new LiftSection(3f), new RunSection(6f), new HammerSection(),
        new CheckpointPad(12, -90f),
        new TrapFloorSection([1, 1, 0, 0, 1, 2, 2, 1]), new RunSection(4f),
        new CheckpointPad(13),
        new JetpackCrossingSection(6, 2.2f), new RunSection(4f),
        new CheckpointPad(14, 90f),
        new RollingBallSection(), new RunSection(4f),
        new CheckpointPad(15),
        new PedestalSection(2, -1f, 6f), new VanishingStairsSection(), new RunSection(4f),
        new CheckpointPad(16, -90f),
        new TrackPlatformSection(), new StepsSection(3, 0.8f, 2.5f), new RunSection(6f),
        new CheckpointPad(17),
        new GapSection([new(2.2f, Island: 2.5f), new(2.4f, 0.4f)]), new DropTileSection([2.2f, 2f]), new RunSection(4f),
        new CheckpointPad(18, 90f),
        new RedGreenLadderSection(32f, Gap: 4.4f), new RunSection(4f),
        new CheckpointPad(19),
        new MineSection([0, 0, 1, 1, 0, 0, 1]), new WindSection(9f),
        new CheckpointPad(20, -90f),
        new TrapdoorSection(), new RunSection(6f), new RollingBallSection(10f, 2f),
        new CheckpointPad(21),
        new GlassBridgeSection([1, 0, 0, 1, 0, 1]), new TrainCrossingSection(2.5f), new RunSection(4f),
        new CheckpointPad(22, 90f),
        new StepsSection(4, 0.8f, 2.5f), new HammerSection(1.5f), new RunSection(4f),
        new CheckpointPad(23),
        new ThornSection(3), new RunSection(6f),
        new CheckpointPad(24, -90f),
        new BossArenaSection(60f, "THE GAME MASTER", "Fire the bazooka: its rockets find the master"), new RunSection(8f),
        new CheckpointPad(25),
    ];
}
