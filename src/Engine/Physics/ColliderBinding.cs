using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Engine;

/// <summary>
/// A registered collider and the simulation shapes that stand for it: on a body of its own (a static body placed
/// at the collider's centre) or on the body of the <see cref="PhysicsBody"/> it moves with.
/// </summary>
internal sealed class ColliderBinding
{
    public ColliderBinding(Collider collider, int id)
    {
        Collider = collider;
        Id = id;
    }

    public Collider Collider { get; }

    /// <summary>Unique per registration: a collider enabled again gets a new id, so its overlaps start afresh.</summary>
    public int Id { get; }

    public bool IsRegistered { get; set; } = true;
    public RigidBody Body { get; set; } = null!;
    public PhysicsBody? Owner { get; set; }
    public List<RigidBodyShape> Shapes { get; } = new();

    /// <summary>Index in the world's list of bindings.</summary>
    public int Slot { get; set; }

    public long SyncedVersion { get; set; } = -1;

    /// <summary>The collider's transform held a pose that is not finite, which was logged and refused.</summary>
    public bool RefusedPose { get; set; }
    public ShapeKey BuiltKey { get; set; }
    public ShapeFrame BuiltFrame { get; set; }

    public bool IsTrigger => BuiltKey.IsTrigger;
    public int Layer => Collider.Object.Layer;
    public SceneObject Object => Collider.Object;

    /// <summary>The physics step in which a trigger scan last paired this collider, and with whom.</summary>
    public long PairedInScan { get; set; } = -1;
    public int PairedWith { get; set; } = -1;

    /// <summary>True when both sit on one body or one object: such a pair never touches.</summary>
    public bool SharesBodyWith(ColliderBinding other) => Body == other.Body || Object == other.Object;

    public bool FrameMatches(in ShapeFrame frame) =>
        Vector3.DistanceSquared(frame.Offset, BuiltFrame.Offset) < 1e-10f &&
        MathF.Abs(Quaternion.Dot(frame.Rotation, BuiltFrame.Rotation)) > 1f - 1e-7f &&
        Vector3.DistanceSquared(frame.Scale, BuiltFrame.Scale) < 1e-10f;

    public override string ToString() => Collider.ToString();
}
