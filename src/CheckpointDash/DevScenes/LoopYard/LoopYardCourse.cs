using System.Numerics;
using Engine;
using Game.LevelFlow;
using static CheckpointDash.DevScenes.Playground.PlaygroundBlocks;

namespace CheckpointDash.DevScenes.LoopYard;

/// <summary>
/// The yard's course along +Z over a drop whose floor kills: a start pad, stepping stones, a trap floor crossed on
/// stones, a narrow bridge past a skip trap, a climb, a gap run and the finish. Each stretch is one map section.
/// </summary>
internal static class LoopYardCourse
{
    public static readonly Vector3 Start = new(0f, 0f, 0f);
    static readonly Color Pad = new(0.98f, 0.78f, 0.25f);
    static readonly Color Stone = new(0.78f, 0.76f, 0.72f);
    static readonly Color Brick = new(0.82f, 0.5f, 0.38f);
    static readonly Color Grass = new(0.55f, 0.74f, 0.45f);
    static readonly Color Danger = new(0.95f, 0.25f, 0.3f);
    static readonly Color Warp = new(0.6f, 0.35f, 0.95f);

    public static void Build()
    {
        Block("Start pad", new Vector3(0f, -0.5f, 0f), new Vector3(8f, 1f, 8f), Grass);
        Volume("Drop floor", new Vector3(0f, -8f, 60f), new Vector3(120f, 1f, 200f), TagConst.TRAP);
        Block("Drop ground", new Vector3(0f, -9f, 60f), new Vector3(120f, 1f, 200f), new Color(0.3f, 0.42f, 0.6f));
    }
}
