using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Engine;

/// <summary>
/// An upright capsule that a character moves by a displacement per call, sliding along what it meets. It keeps
/// <see cref="SkinWidth"/> away from surfaces, climbs steps up to <see cref="StepOffset"/>, walks up slopes no
/// steeper than <see cref="SlopeLimit"/> and treats steeper ones as walls, and never passes through a collider
/// however fast it goes. Setting its transform places it without a sweep; with the capsule disabled it moves
/// freely. It is a collider too: trigger volumes notice it, and dynamic bodies bump into it.
/// </summary>
public sealed class CharacterCapsule : Collider
{
    public float Radius = 0.5f;
    public float Height = 2f;

    /// <summary>Degrees: the steepest slope the capsule walks up.</summary>
    public float SlopeLimit = 45f;

    /// <summary>Metres: the highest step the capsule climbs while walking on the ground.</summary>
    public float StepOffset = 0.3f;

    /// <summary>Metres: the gap the capsule keeps between itself and what it touches.</summary>
    public float SkinWidth = 0.08f;

    /// <summary>True when the last move touched something below.</summary>
    public bool IsGrounded => (Contacts & MoveContacts.Below) != 0;

    /// <summary>Where the last move touched something.</summary>
    [field: NonSerialized] public MoveContacts Contacts { get; internal set; }

    /// <summary>How far the last move took the capsule, per second of the time it was made in.</summary>
    [field: NonSerialized] public Vector3 Velocity { get; internal set; }

    /// <summary>The capsule was found at a place that is not finite, which was logged once.</summary>
    [field: NonSerialized] internal bool RefusedPose { get; set; }

    public override Bounds LocalBounds => CollisionCapsule.CapsuleBounds(Radius, Height, Center);

    public override void AppendLocalTriangles(List<Vector3> corners) => CollisionCapsule.AppendCapsule(Radius, Height, Center, corners);

    /// <summary>Moves by a displacement in metres, sliding along what is in the way; returns where it touched.</summary>
    public MoveContacts Move(Vector3 displacement)
    {
        if (Binding == null)
        {
            Transform.Position += displacement;
            Contacts = MoveContacts.None;
            Velocity = PerSecond(displacement);
            return MoveContacts.None;
        }
        var moved = Runtime.Current.System<PhysicsWorld>().Capsules.Move(this, displacement, out var contacts);
        Contacts = contacts;
        Velocity = PerSecond(moved);
        return contacts;
    }

    internal override Vector3 ShapeDimensions => new(Radius, Height, 0f);

    internal override void BuildShapes(in ShapeFrame frame, List<RigidBodyShape> shapes)
    {
        var (radius, length) = CollisionCapsule.ScaledSize(Radius, Height, frame.Scale);
        shapes.Add(new CapsuleShape(radius, length));
    }

    static Vector3 PerSecond(Vector3 displacement)
    {
        float dt = GameTime.Delta;
        return dt > 0f ? displacement / dt : Vector3.Zero;
    }
}
