/*
 * Runs the narrow phase on support shapes at poses read from their bodies during the call, so each
 * simulation shape passed in must already belong to a body.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine;

/// <summary>Exact overlap tests of simulation shapes where their bodies now are.</summary>
internal static class ShapeOverlap
{
    public static bool Test(RigidBodyShape a, RigidBodyShape b)
    {
        var bodyA = a.RigidBody;
        var bodyB = b.RigidBody;
        return NarrowPhase.Overlap(a, b, bodyA.Orientation, bodyB.Orientation, bodyA.Position, bodyB.Position);
    }

    public static bool Sphere(Vector3 center, float radius, RigidBodyShape shape)
    {
        var body = shape.RigidBody;
        // The sphere has no body, so the centre serves as its position and identity as its
        // rotation.
        var sphere = SupportPrimitives.CreateSphere(radius);
        return NarrowPhase.Overlap(sphere, shape, JQuaternion.Identity, body.Orientation, center, body.Position);
    }
}
