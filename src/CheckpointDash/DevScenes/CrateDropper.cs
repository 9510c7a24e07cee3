using System.Numerics;
using Engine;

namespace CheckpointDash.DevScenes;

/// <summary>Keeps its crates tumbling: each one that falls asleep is lifted back up and dropped again.</summary>
public sealed class CrateDropper : Behaviour
{
    public List<PhysicsBody> Crates = new();
    public float HalfWidth = 25f;
    public float DropHeight = 8f;

    protected override void OnPhysicsStep()
    {
        foreach (var crate in Crates)
        {
            if (!crate.IsSleeping) continue;
            crate.Transform.Position = new Vector3(Rng.Range(-HalfWidth, HalfWidth), DropHeight, Rng.Range(-HalfWidth, HalfWidth));
        }
    }
}
