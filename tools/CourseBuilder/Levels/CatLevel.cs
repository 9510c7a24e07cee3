using System.Numerics;
using CourseBuilder.Course;
using CourseBuilder.Sections;
using Game.Pieces;

namespace CourseBuilder.Levels;

/// <summary>
/// The house at a mouse's height: twenty-six checkpoints over floorboards, furniture and piles of books. The runner
/// comes out of a mouse hole: checkpoint 0 faces the hole, and the level turns the player round to face the room.
/// Books are climbed after checkpoints 0, 7, 19 and 22, yarn balls roll down the ramps after checkpoints 2, 10, 20 and 24,
/// and the giant cat sleeps beside the way after checkpoints 6 and 15, waking to chase whoever runs past. Skin pedestals stand in bays beside the runs after
/// checkpoints 0 and 12. Movers and hazards come one at a time and crowd together towards the end.
/// </summary>
public static class CatLevel
{
    public static readonly Cursor Start = new(Vector3.Zero, 0f);

    public static IReadOnlyList<ISection> Sections() =>
    [
        new CheckpointPad(0, FacesBack: true), new MouseHoleSection(),
        new PedestalSection(3, 1f, 8f), new BookStackSection(3, 0.5f), new RunSection(5f),
        new CheckpointPad(1),
        new GapSection([new(2f), new(2.1f)]), new RunSection(5f),
        new CheckpointPad(2, 90f),
        new YarnRampSection(10f, 2f, 3f), new RunSection(4f),
        new CheckpointPad(3),
        new LadderSection(4f), new RunSection(5f),
        new CheckpointPad(4, -90f),
        new SlideSection(3.5f, 9f), new RunSection(4f),
        new CheckpointPad(5),
        new ShuttleSection(6f), new RunSection(4f),
        new CheckpointPad(6, 90f),
        new SleepingCatSection(), new RunSection(6f),
        new CheckpointPad(7),
        new BookStackSection(4), new RunSection(4f),
        new CheckpointPad(8, -90f),
        new FlipPlankSection(2), new RunSection(5f),
        new CheckpointPad(9),
        new WindSection(8f), new RunSection(4f), new CannonSection(1f),
        new CheckpointPad(10, 90f),
        new YarnRampSection(), new RunSection(4f),
        new CheckpointPad(11),
        new ThornSection(), new StepsSection(3, 0.8f, 2.5f), new RunSection(4f),
        new CheckpointPad(12, -90f),
        new LiftSection(3f), new PedestalSection(3, -1f, 6f), new HammerSection(),
        new CheckpointPad(13),
        new TrapFloorSection([1, 1, 0, 0, 1, 2, 2, 1]), new RunSection(4f),
        new CheckpointPad(14, 90f),
        new GapSection([new(2.2f, Island: 2.5f), new(2.4f, 0.4f), new(2.2f, Shift: 1.2f)]), new RunSection(4f),
        new CheckpointPad(15),
        new SleepingCatSection(26f, 1f), new RunSection(6f),
        new CheckpointPad(16, -90f),
        new DropTileSection([2.2f, 2f]), new RunSection(4f), new LauncherSection(), new RunSection(4f),
        new CheckpointPad(17),
        new TrackPlatformSection(), new RunSection(6f),
        new CheckpointPad(18, 90f),
        new VanishingStairsSection(), new RunSection(4f),
        new CheckpointPad(19),
        new LadderSection(4.5f), new BookStackSection(4, 0.9f), new RunSection(4f),
        new CheckpointPad(20, -90f),
        new YarnRampSection(14f, 3f, 2f, 1.2f), new RunSection(4f),
        new CheckpointPad(21),
        new WindSection(9f), new MineSection([0, 0, 1, 1, 0, 0, 1]),
        new CheckpointPad(22, 90f),
        new TrapdoorSection(), new RunSection(4f), new HammerSection(1.5f), new BookStackSection(3, 0.9f), new CannonSection(),
        new CheckpointPad(23),
        new SlideSection(5f, 11f), new FlipPlankSection(3), new RunSection(4f),
        new CheckpointPad(24, -90f),
        new YarnRampSection(12f, 3.2f, 1.8f), new GapSection([new(2.3f), new(2.2f, 0.5f)]), new RunSection(12f),
        new CheckpointPad(25),
    ];
}
