using System.Numerics;
using Engine;
using Game.LevelFlow;
using static CheckpointDash.DevScenes.Playground.PlaygroundBlocks;

namespace CheckpointDash.DevScenes.LoopYard;

/// <summary>
/// The yard's course along +Z over a drop whose floor kills: a start pad, stepping stones, a trap floor to jump,
/// a narrow bridge past a skip trap, a climb, a gap run and the finish. Each stretch is one map section and ends on
/// the pad of the next checkpoint.
/// </summary>
internal static class LoopYardCourse
{
    static readonly Color Grass = new(0.55f, 0.74f, 0.45f);
    static readonly Color Stone = new(0.78f, 0.76f, 0.72f);
    static readonly Color Brick = new(0.82f, 0.5f, 0.38f);
    static readonly Color Wood = new(0.62f, 0.44f, 0.28f);
    static readonly Color Trap = new(0.95f, 0.22f, 0.28f);
    static readonly Color Warp = new(0.62f, 0.35f, 0.98f);
    static readonly Color Finish = new(0.98f, 0.78f, 0.25f);

    /// <summary>Where each checkpoint stands, start first: the player respawns on these points.</summary>
    public static readonly Vector3[] CheckPoints =
    [
        new(0f, 0f, 0f), new(0f, 0f, 22f), new(0f, 0f, 43f), new(0f, 0f, 63f),
        new(0f, 2f, 78f), new(0f, 2f, 99f), new(0f, 2f, 112f), new(0f, 2f, 124f),
    ];

    public static readonly Vector3 TrapCentre = new(0f, 0.1f, 31f);
    public static readonly Vector3 SkipTrapCentre = new(0f, 0.9f, 53f);

    /// <summary>Builds the drop and the sections, each under its own map root, in course order.</summary>
    public static List<Map> Build()
    {
        // The trap fills heights -8.5 to -7.5 and the visible ground begins right below it, so a
        // falling player meets the trap first. Neither belongs to a map, so hiding sections leaves
        // the drop in place.
        Volume("Drop floor", new Vector3(0f, -8f, 60f), new Vector3(160f, 1f, 220f), TagConst.TRAP);
        Block("Drop ground", new Vector3(0f, -9f, 60f), new Vector3(160f, 1f, 220f), new Color(0.32f, 0.45f, 0.66f));
        return
        [
            Section("Start", StartPad), Section("Stepping stones", SteppingStones), Section("Trap floor", TrapFloor),
            Section("Bridge", Bridge), Section("Climb", Climb), Section("Gap run", GapRun), Section("Last stretch", LastStretch),
            Section("Finish", FinishPad),
        ];
    }

    /// <summary>
    /// Map is added only after build has filled the root, so it never starts on an empty section.
    /// </summary>
    static Map Section(string name, Action<Transform> build)
    {
        var root = new SceneObject($"Map {name}");
        build(root.Transform);
        return root.AddComponent<Map>();
    }

    /// <summary>A pad whose top is at <paramref name="top"/>, centred on the course line.</summary>
    static void Pad(Transform map, string name, float top, float fromZ, float toZ, float width, Color color) =>
        Block(name, new Vector3(0f, top - 0.5f, (fromZ + toZ) / 2f), new Vector3(width, 1f, toZ - fromZ), color, parent: map);

    /// <summary>Where the row of skin pedestals beside the start pad begins: the first pad, the rest further along +Z.</summary>
    public static readonly Vector3 PedestalRow = new(4.9f, 0f, -1.3f);

    static void StartPad(Transform map)
    {
        Pad(map, "Start pad", 0f, -5f, 8f, 8f, Grass);
        Block("Pedestal bay", new Vector3(6f, -0.5f, 1.5f), new Vector3(4f, 1f, 9f), Stone, parent: map);
    }

    static void SteppingStones(Transform map)
    {
        // Stones are 2.3 long and repeat every 2.7, leaving gaps of 0.4: the first spans z = 8.4
        // to 10.7, the last 16.5 to 18.8, just short of the pad at 19.
        for (int i = 0; i < 4; i++) Pad(map, $"Stone {i + 1}", 0f, 8.4f + i * 2.7f, 10.7f + i * 2.7f, 2.4f, Stone);
        Pad(map, "Checkpoint 1 pad", 0f, 19f, 25f, 6f, Grass);
    }

    static void TrapFloor(Transform map)
    {
        Pad(map, "Trap floor", 0f, 25f, 46f, 6f, Stone);
        TrapStrip(map, "Trap strip 1", TrapCentre);
        // Six farther on; each strip is 2 deep, so 4 units of floor remain between them to land
        // on.
        TrapStrip(map, "Trap strip 2", TrapCentre + new Vector3(0f, 0f, 6f));
        Sign("Jump the red", new Vector3(2.6f, 0f, 27f));
    }

    static void TrapStrip(Transform map, string name, Vector3 at)
    {
        Block($"{name} look", at, new Vector3(6f, 0.2f, 1.6f), Trap, parent: map);
        Volume(name, at + new Vector3(0f, 0.25f, 0f), new Vector3(6f, 0.5f, 1.6f), TagConst.TRAP, parent: map);
    }

    static void Bridge(Transform map)
    {
        Pad(map, "Bridge", 0f, 46f, 60f, 1.4f, Wood);
        Pad(map, "Bridge side", 0f, 51f, 55f, 4.6f, Wood);
        // Covers x from -2.2 to -0.6, the left side of the widened part and a sliver of the
        // bridge, so keeping right avoids it. Its tag differs from the one on the deadly strips.
        var warp = Volume("Skip trap", SkipTrapCentre + new Vector3(-1.4f, 0f, 0f), new Vector3(1.6f, 1.8f, 1.6f), TagConst.TRAP_TELE, Warp, map);
        warp.Name = "Skip trap";
        Pad(map, "Checkpoint 3 pad", 0f, 60f, 66f, 6f, Grass);
    }

    static void Climb(Transform map)
    {
        // Height and centre grow together, so each step stands on height 0 while the tops rise
        // 0.5, 1, 1.5 and 2, level with the next pad.
        for (int i = 0; i < 4; i++) Block($"Climb step {i + 1}", new Vector3(0f, 0.25f + 0.25f * i, 67f + 1.4f * i), new Vector3(4f, 0.5f + 0.5f * i, 1.4f), Brick, parent: map);
        Pad(map, "Checkpoint 4 pad", 2f, 72.2f, 81f, 6f, Grass);
    }

    static void GapRun(Transform map)
    {
        // Ledges are 2 long and 1.6 apart, and the same 1.6 separates the first from the pad
        // before it; the last jump, from 95.4 to 96.8, is 1.4.
        for (int i = 0; i < 4; i++) Pad(map, $"Ledge {i + 1}", 2f, 82.6f + i * 3.6f, 84.6f + i * 3.6f, 3f, Stone);
        Pad(map, "Checkpoint 5 pad", 2f, 96.8f, 102f, 6f, Grass);
    }

    static void LastStretch(Transform map)
    {
        Pad(map, "Zigzag 1", 2f, 102f, 107f, 2f, Stone);
        Pad(map, "Checkpoint 6 pad", 2f, 107f, 116f, 6f, Grass);
        // The strip is 6 wide on a runway of 3, so it cannot be passed at the side. Its height of
        // 2.1 puts it on the floor at 2.
        TrapStrip(map, "Trap strip 3", new Vector3(0f, 2.1f, 118.5f));
        Pad(map, "Runway", 2f, 116f, 121f, 3f, Stone);
    }

    static void FinishPad(Transform map)
    {
        Pad(map, "Finish pad", 2f, 121f, 134f, 8f, Finish);
        Block("Finish arch left", new Vector3(-3.2f, 4f, 124f), new Vector3(0.5f, 4f, 0.5f), Brick, parent: map);
        Block("Finish arch right", new Vector3(3.2f, 4f, 124f), new Vector3(0.5f, 4f, 0.5f), Brick, parent: map);
        Block("Finish arch top", new Vector3(0f, 6.2f, 124f), new Vector3(6.9f, 0.5f, 0.5f), Trap, parent: map);
    }
}
