using System.Numerics;
using CourseBuilder.Course;
using CourseBuilder.Sections;
using Game.Pieces;

namespace CourseBuilder.Levels;

/// <summary>
/// The gym and the science lab: twenty-six checkpoints over sprung floors, up bleachers and across lab benches,
/// zigzagging left and right. Trampolines throw the runner over gaps after checkpoints 2, 10 and 19, fans lift it
/// after 3, 14 and 23, a lift follows 6, a platform that stepping on sends along its track 15, and boxes are carried
/// onto switches to open the doors after 9 and 20. The key lies after checkpoint 8 at its door, and a second door
/// it opens follows 13 (a respawn from checkpoint 9 on hands the key back); the changing-room sprint with its
/// energy drink fills the stretch after checkpoint 18 and ends before 19. The movers and hazards crowd together
/// towards the end.
/// </summary>
public static class School1Level
{
    public static readonly Cursor Start = new(Vector3.Zero, 0f);

    public static IReadOnlyList<ISection> Sections() =>
    [
        new CheckpointPad(0),
        new RunSection(10f), new PedestalSection(3, 1f, 9f), new StepsSection(3, 0.3f),
        new CheckpointPad(1),
        new BleachersSection(), new RunSection(4f), new SlideSection(3.2f, 9f), new RunSection(4f),
        new CheckpointPad(2, 90f),
        new TrampolineSection(), new RunSection(4f),
        new CheckpointPad(3),
        new FanLiftSection(4f), new RunSection(4f), new GapSection([new(2f), new(2f)]), new RunSection(4f),
        new CheckpointPad(4, -90f),
        new ShuttleSection(6f), new RunSection(4f), new ThornSection(),
        new CheckpointPad(5),
        new LabBenchesSection([new(1.8f), new(1.8f), new(2f)]), new RunSection(4f),
        new CheckpointPad(6, 90f),
        new LiftSection(3f), new RunSection(4f), new GapSection([new(2f), new(2.2f, 0.4f)]), new RunSection(4f),
        new CheckpointPad(7),
        new WindSection(8f), new RunSection(4f), new LadderSection(3.5f), new RunSection(4f),
        new CheckpointPad(8, -90f),
        new KeyDoorSection(), new RunSection(4f),
        new CheckpointPad(9),
        new BoxDoorSection(), new RunSection(4f),
        new CheckpointPad(10, 90f),
        new TrampolineSection(7f), new FlipPlankSection(2), new RunSection(4f),
        new CheckpointPad(11),
        new BleachersSection(5), new SlideSection(4f, 10f), new RunSection(4f),
        new CheckpointPad(12, -90f),
        new LabBenchesSection([new(2f), new(2f, Shift: 1.2f), new(1.8f, 0.5f, Shift: -1.2f), new(2f)]), new RunSection(4f),
        new CheckpointPad(13),
        new ThornSection(), new KeyDoorSection(WithKey: false),
        new CheckpointPad(14, 90f),
        new FanLiftSection(5f), new RunSection(4f), new HammerSection(),
        new CheckpointPad(15),
        new TrackPlatformSection(7f), new PedestalSection(2, -1f, 6f), new MineSection([0, 1, 1, 0, 0, 1]),
        new CheckpointPad(16, -90f),
        new WindSection(9f), new TrapFloorSection([1, 1, 0, 0, 1, 2, 2, 1]), new RunSection(4f),
        new CheckpointPad(17),
        new LabBenchesSection([new(2.2f), new(2f, 0.5f), new(2.2f, Shift: 1.2f), new(2f, -0.5f, Shift: -1.2f)]), new RunSection(4f), new LadderSection(4f), new RunSection(4f),
        new CheckpointPad(18, 90f),
        new SpeedRunSection(),
        new CheckpointPad(19),
        new TrampolineSection(7f), new RunSection(4f), new HammerSection(1.5f),
        new CheckpointPad(20, -90f),
        new BoxDoorSection(), new RunSection(4f),
        new CheckpointPad(21),
        new BleachersSection(4, 0.9f), new SlideSection(5f, 11f), new RollingBallSection(),
        new CheckpointPad(22, 90f),
        new DropTileSection([2.2f, 2f]), new RunSection(4f), new CannonSection(),
        new CheckpointPad(23),
        new FanLiftSection(5f), new GapSection([new(2.2f), new(2.3f, 0.5f)]), new RunSection(4f),
        new CheckpointPad(24, -90f),
        new LabBenchesSection([new(2.2f), new(2.3f, 0.5f), new(2.2f, Shift: 1.2f), new(2f, -0.5f, Shift: -1.2f), new(2.2f)]), new TrapdoorSection(), new RunSection(8f),
        new CheckpointPad(25),
    ];
}
