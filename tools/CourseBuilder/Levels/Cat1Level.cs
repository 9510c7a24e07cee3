using System.Numerics;
using CourseBuilder.Course;
using CourseBuilder.Sections;
using Game.Pieces;

namespace CourseBuilder.Levels;

/// <summary>
/// The kitchen at a mouse's height: twenty-six checkpoints over tiled worktops and cupboards. Conveyor belts run
/// against the runner after checkpoints 1, 8, 14, 21 and 24; a giant stand mixer sweeps its beater across the counter
/// after checkpoints 4, 11, 19 and 24; an open fridge breathes cold air down the run after checkpoints 6, 16 and 24;
/// jetpack pickups wait at the foot of the tallest shelves after checkpoints 7 and 15. Skin pedestals stand in bays
/// beside the runs after checkpoints 0 and 13. Movers and hazards come one at a time and crowd together towards the end.
/// </summary>
public static class Cat1Level
{
    public static readonly Cursor Start = new(Vector3.Zero, 0f);

    public static IReadOnlyList<ISection> Sections() =>
    [
        new CheckpointPad(0),
        new PedestalSection(3, 1f, 8f), new StepsSection(3, 0.3f), new RunSection(4f),
        new CheckpointPad(1),
        new ConveyorSection(10f, -2f), new RunSection(4f),
        new CheckpointPad(2, 90f),
        new GapSection([new(2f), new(2.1f)]), new RunSection(5f),
        new CheckpointPad(3),
        new LadderSection(4f), new RunSection(5f),
        new CheckpointPad(4, -90f),
        new MixerSection(30f), new RunSection(4f),
        new CheckpointPad(5),
        new SlideSection(3.5f, 9f), new RunSection(4f),
        new CheckpointPad(6, 90f),
        new FridgeSection(12f, 2.5f), new RunSection(4f),
        new CheckpointPad(7),
        new JetpackClimbSection(6f), new RunSection(4f),
        new CheckpointPad(8, -90f),
        new ConveyorSection(12f, -2.5f), new HammerSection(),
        new CheckpointPad(9),
        new WindSection(8f), new RunSection(4f),
        new CheckpointPad(10, 90f),
        new TrapFloorSection([1, 1, 0, 0, 1, 2, 2, 1]), new RunSection(4f),
        new CheckpointPad(11),
        new MixerSection(36f, 1f), new StepsSection(3, 0.8f, 2.5f), new RunSection(4f),
        new CheckpointPad(12, -90f),
        new ThornSection(), new RunSection(4f),
        new CheckpointPad(13),
        new LiftSection(3f), new PedestalSection(3, -1f, 6f), new GapSection([new(2.2f), new(2f, 0.5f)]), new RunSection(4f),
        new CheckpointPad(14, 90f),
        new ConveyorSection(12f, -3f), new RollingBallSection(), new RunSection(4f),
        new CheckpointPad(15),
        new JetpackClimbSection(8f), new RunSection(4f),
        new CheckpointPad(16, -90f),
        new FridgeSection(14f, 3.2f, 1f), new CannonSection(),
        new CheckpointPad(17),
        new DropTileSection([2.2f, 2f]), new RunSection(4f),
        new CheckpointPad(18, 90f),
        new GapSection([new(2.2f, Island: 2.5f), new(2.4f, 0.4f), new(2.2f, Shift: 1.2f)]), new FlipPlankSection(3), new RunSection(4f),
        new CheckpointPad(19),
        new MixerSection(42f), new VanishingStairsSection(), new RunSection(4f),
        new CheckpointPad(20, -90f),
        new ShuttleSection(6f), new RunSection(4f), new StepsSection(3, 0.8f, 2.5f), new RunSection(4f),
        new CheckpointPad(21),
        new ConveyorSection(14f, -3.2f), new RunSection(4f), new ThornSection(3), new RunSection(4f),
        new CheckpointPad(22, 90f),
        new WindSection(9f), new TrapdoorSection(), new RunSection(4f),
        new CheckpointPad(23),
        new SlideSection(5f, 11f), new HammerSection(1.5f), new RunSection(4f),
        new CheckpointPad(24, -90f),
        new FridgeSection(12f, 3.5f), new MixerSection(45f, 1f), new ConveyorSection(10f, -3.5f), new RunSection(10f),
        new CheckpointPad(25),
    ];
}
