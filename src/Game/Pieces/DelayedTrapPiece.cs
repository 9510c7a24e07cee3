using System.Numerics;
using Engine;
using Game.LevelFlow;
using Game.Mechanics;

namespace Game.Pieces;

/// <summary>
/// A bed of spikes at the cursor-frame foot that is harmless for <c>wait</c> seconds each time it is shown: the spikes
/// stand grey at once, and their red tips and "Trap" volume come only when it arms.
/// </summary>
public static class DelayedTrapPiece
{
    static readonly Vector3 Size = new(2.2f, 0.8f, 2.2f);

    public static TrapWaitColider Build(PieceSite site, Vector3 foot, float wait = 1f)
    {
        var root = Parts.Item(site, "Delayed trap", foot);
        var armed = HazardParts.Trap(root.Transform, "Armed spikes", new Vector3(0f, Size.Y / 2f, 0f), Size);
        for (int x = -1; x <= 1; x++)
            for (int z = -1; z <= 1; z++)
            {
                var at = new Vector3(x * 0.7f, 0f, z * 0.7f);
                Parts.Shape(site, root.Transform, "Spike", at + new Vector3(0f, 0.35f, 0f), new Vector3(0.16f, 0.7f, 0.16f), Surface.Thorn, PrimitiveShape.Cylinder);
                Parts.Shape(site, armed.Transform, "Spike tip", at + new Vector3(0f, 0.3f, 0f), new Vector3(0.14f, 0.14f, 0.14f), Surface.Trap, PrimitiveShape.Sphere);
            }
        var trap = root.AddComponent<TrapWaitColider>();
        trap._colider = armed;
        trap._waitTime = wait;
        return trap;
    }
}
