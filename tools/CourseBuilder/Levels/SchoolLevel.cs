using System.Numerics;
using CourseBuilder.Course;
using CourseBuilder.Sections;
using Game.Pieces;

namespace CourseBuilder.Levels;

/// <summary>
/// The school: twenty-six checkpoints through corridors, classrooms and stairways, zigzagging left and right. The key
/// lies after checkpoint 8 at its door, and classroom doors it opens follow checkpoints 11 and 20 (a respawn from
/// checkpoint 9 on hands the key back). The hallway sprint with its energy drink fills the stretch after checkpoint
/// 18 and ends before 19, where the full speed is taken away. Guards watch the main hall after checkpoint 9.
/// Lockers are climbed after checkpoints 1, 12 and 22 and classrooms crossed desk to desk
/// after 5, 14 and 24; skin pedestals stand in bays beside the runs after checkpoints 0 and 13. The movers and
/// hazards come one at a time and crowd together towards the end.
/// </summary>
public static class SchoolLevel
{
    public static readonly Cursor Start = new(Vector3.Zero, 0f);

    public static IReadOnlyList<ISection> Sections() =>
    [
        new CheckpointPad(0),
        new LockerCorridorSection(12f), new StairwellSection(4, 0.25f, 1f), new PedestalSection(3, 1f, 9f), new GapSection([new(1.8f), new(2f)]), new RunSection(4f),
        new CheckpointPad(1),
        new LockerClimbSection(), new RunSection(4f), new StepsSection(3, -0.8f, 2.5f), new LockerCorridorSection(6f),
        new CheckpointPad(2, 90f),
        new SlideSection(3.5f, 9f), new LockerCorridorSection(6f), new StepsSection(3, 0.8f, 2.5f), new RunSection(4f),
        new CheckpointPad(3),
        new ShuttleSection(6f), new RunSection(4f), new ThornSection(), new RunSection(4f),
        new CheckpointPad(4, -90f),
        new LadderSection(4f), new LockerCorridorSection(8f), new GapSection([new(2f), new(2f, -0.4f)]), new RunSection(4f),
        new CheckpointPad(5),
        new ClassroomDesksSection([new(1.8f), new(1.8f), new(2f)]), new RunSection(4f), new TrapFloorSection([1, 0, 0, 1, 2, 1, 1]), new RunSection(4f),
        new CheckpointPad(6, 90f),
        new StairwellSection(), new RunSection(4f), new GapSection([new(2f), new(2.2f, 0.5f)]), new RunSection(4f),
        new CheckpointPad(7),
        new WindSection(8f), new LockerCorridorSection(6f), new MineSection([0, 1, 1, 0, 0, 1]), new RunSection(4f),
        new CheckpointPad(8, -90f),
        new KeyDoorSection(), new RunSection(4f),
        new CheckpointPad(9),
        new HallGuardSection(), new RunSection(4f), new StepsSection(4, 0.8f, 2.5f), new LockerCorridorSection(6f),
        new CheckpointPad(10, 90f),
        new FlipPlankSection(3), new LockerCorridorSection(6f), new LiftSection(3f), new RunSection(4f),
        new CheckpointPad(11),
        new ThornSection(), new GapSection([new(2f), new(2.2f, 0.4f)]), new KeyDoorSection(WithKey: false),
        new CheckpointPad(12, -90f),
        new LockerClimbSection(4), new SlideSection(4f, 10f), new RunSection(4f),
        new CheckpointPad(13),
        new TrapFloorSection([1, 1, 0, 0, 1, 2, 2, 1]), new PedestalSection(2, -1f, 6f), new HammerSection(),
        new CheckpointPad(14, 90f),
        new ClassroomDesksSection([new(2f), new(2f, Shift: 1.2f), new(1.8f, 0.5f, Shift: -1.2f), new(2f)]), new RunSection(4f), new RollingBallSection(),
        new CheckpointPad(15),
        new LiftSection(3f), new RunSection(6f), new HammerSection(),
        new CheckpointPad(16, -90f),
        new StairwellSection(10), new VanishingStairsSection(), new RunSection(4f),
        new CheckpointPad(17),
        new LadderSection(4f), new LockerCorridorSection(8f), new CannonSection(), new RunSection(4f),
        new CheckpointPad(18, 90f),
        new SpeedRunSection(16f, 24f),
        new CheckpointPad(19),
        new LadderSection(4.5f), new LockerCorridorSection(8f), new TrackPlatformSection(), new RunSection(4f),
        new CheckpointPad(20, -90f),
        new GapSection([new(2.2f, Island: 2.5f), new(2.4f, 0.4f)]), new KeyDoorSection(WithKey: false), new ThornSection(),
        new CheckpointPad(21),
        new WindSection(9f), new MineSection([0, 0, 1, 1, 0, 0, 1]), new RunSection(4f),
        new CheckpointPad(22, 90f),
        new LockerClimbSection(4, 0.9f), new SlideSection(5f, 11f), new HammerSection(1.5f),
        new CheckpointPad(23),
        new DropTileSection([2.2f, 2f]), new RunSection(4f), new RollingBallSection(10f, 2f),
        new CheckpointPad(24, -90f),
        new ClassroomDesksSection([new(2.2f), new(2.3f, 0.5f), new(2.2f, Shift: 1.2f), new(2f, -0.5f, Shift: -1.2f), new(2.2f)]),
        new LockerCorridorSection(8f), new TrapdoorSection(), new RunSection(6f),
        new CheckpointPad(25),
    ];
}
