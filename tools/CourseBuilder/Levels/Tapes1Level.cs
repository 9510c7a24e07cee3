using System.Numerics;
using CourseBuilder.Course;
using CourseBuilder.Sections;
using Game.Mechanics;
using Game.Pieces;

namespace CourseBuilder.Levels;

/// <summary>
/// The music shelf: twenty-six checkpoints zigzagging between cassette towers and loudspeakers. Its own set pieces are
/// the turning tape reels (two after checkpoint 4, three after 11, four spinning faster after 20), the loudspeaker
/// cabinets whose woofers blow the player up onto them (after checkpoints 1, 10 and 19) and the keyboard floors,
/// whose giant keys click under the player (after 7 and 15). The weapon lies before checkpoint 5, with crates after
/// it; the box is carried from checkpoint 17 to the shelf before 18, as the desk's respawn rules assume. The first
/// stretches bring one thing each; from checkpoint 12 a stretch pairs a mover with a hazard, and the last ones are
/// the longest: drop tiles, trapdoors and a dense rolling-ball run before the finish. Skin pedestals stand in bays
/// beside the runs after checkpoints 0 and 16.
/// </summary>
public static class Tapes1Level
{
    public static readonly Cursor Start = new(Vector3.Zero, 0f);

    /// <summary>Five keys a row, so the colours taken in turn lay a chequer of ivory and ebony.</summary>
    static readonly GenKeyboardColor[] Keys = [GenKeyboardColor.White, GenKeyboardColor.Black];

    public static IReadOnlyList<ISection> Sections() =>
    [
        new CheckpointPad(0),
        new PedestalSection(3, -1f, 10f), new StepsSection(4, 0.3f), new RunSection(6f),
        new CheckpointPad(1),
        new GapSection([new(2f), new(2.2f)]), new SpeakerStackSection(3.5f), new RunSection(6f),
        new CheckpointPad(2, 90f),
        new StepsSection(3, 0.8f, 2.5f), new RunSection(6f), new StepsSection(4, -0.3f), new ThornSection(),
        new CheckpointPad(3),
        new WeaponSection(), new RunSection(6f),
        new CheckpointPad(4, -90f),
        new TapeReelSection(2), new RunSection(6f),
        new CheckpointPad(5),
        new BreakablesSection(), new RunSection(8f),
        new CheckpointPad(6),
        new SlideSection(4.5f, 10f), new FlipPlankSection(2), new RunSection(6f),
        new CheckpointPad(7, 90f),
        new KeyboardSection(5, 5, Keys), new RunSection(4f), new MineSection([0, 0, 1, 1, 0, 0, 1]),
        new CheckpointPad(8),
        new WindSection(8f), new RunSection(6f), new HammerSection(),
        new CheckpointPad(9, -90f),
        new GapSection([new(2.2f, 0.5f), new(2f, 0.5f), new(2.4f, -1f)]), new LiftSection(3f), new RunSection(6f),
        new CheckpointPad(10),
        new SpeakerStackSection(5f), new LadderSection(3.5f), new RunSection(4f),
        new CheckpointPad(11, 90f),
        new TapeReelSection(3), new GapSection([new(2f), new(2f, Shift: 1.2f), new(2.2f, Shift: -1.2f)]), new RunSection(4f),
        new CheckpointPad(12),
        new TrapFloorSection([0, 0, 1, 2, 2, 1, 0, 1], SkipTiles: true), new ShuttleSection(7f), new RunSection(4f),
        new CheckpointPad(13, -90f),
        new RunSection(4f), new GlassBridgeSection([1, 0, 0, 1, 1]), new StepsSection(3, 0.8f, 2.5f), new CannonSection(),
        new CheckpointPad(14),
        new LadderSection(4f), new SlideSection(4f, 10f), new VanishingStairsSection(),
        new CheckpointPad(15, 90f),
        new KeyboardSection(5, 10, Keys), new RollingBallSection(),
        new CheckpointPad(16),
        new GapSection([new(2.4f, Island: 2.5f), new(2.5f, Island: 2.5f), new(2.4f, 0.4f)], SkipTrap: true), new PedestalSection(2, 1f, 6f),
        new CheckpointPad(17, -90f),
        new CarryBoxSection(),
        new CheckpointPad(18),
        new TrainCrossingSection(), new GapSection([new(2.2f, Width: 2.4f), new(2.4f, Width: 2.4f)]), new WindSection(9f),
        new CheckpointPad(19, 90f),
        new SpeakerStackSection(6f, 6f), new BreakablesSection(2), new HammerSection(1.5f),
        new CheckpointPad(20),
        new TapeReelSection(4, Rest: 1.8f, Turn: 0.7f), new StepsSection(4, 0.8f, 2.5f),
        new CheckpointPad(21, -90f),
        new DropTileSection([2.2f, 2f]), new LadderSection(4f), new RunSection(4f),
        new CheckpointPad(22),
        new FlipPlankSection(3), new MineSection([1, 1, 0, 0, 1, 1, 0]), new WindSection(10f, 4.5f),
        new CheckpointPad(23, 90f),
        new TrapdoorSection(), new RunSection(4f), new TrapFloorSection([2, 1, 1, 0, 0, 1, 2, 2, 1]),
        new CheckpointPad(24),
        new RollingBallSection(14f, 2f), new GapSection([new(2.2f), new(2.3f)]), new RunSection(8f),
        new CheckpointPad(25),
    ];
}
