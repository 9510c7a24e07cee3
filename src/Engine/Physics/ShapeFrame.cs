using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine;

/// <summary>
/// Where a collider's shape goes in the space of the body that carries it: the body-space position of the
/// collider's centre, the collider's rotation relative to the body, and the collider object's scale.
/// </summary>
internal readonly struct ShapeFrame
{
    /// <summary>The thinnest a shape is built, so that flat boxes and zero scales still collide.</summary>
    public const float MinimumSize = 1e-3f;

    public ShapeFrame(Vector3 offset, Quaternion rotation, Vector3 scale)
    {
        Offset = offset;
        Rotation = rotation;
        Scale = Vector3.Abs(scale);
    }

    public Vector3 Offset { get; }
    public Quaternion Rotation { get; }
    public Vector3 Scale { get; }

    bool IsIdentity => Offset.LengthSquared() < 1e-12f && MathF.Abs(MathF.Abs(Rotation.W) - 1f) < 1e-7f;

    /// <summary>A length along every axis at once (sphere radius), scaled by the largest axis scale.</summary>
    public float ScaleUniform(float length) => MathF.Max(length * MathF.Max(Scale.X, MathF.Max(Scale.Y, Scale.Z)), MinimumSize);

    /// <summary>Places a shape built around the collider's centre into the body's space.</summary>
    public RigidBodyShape Place(RigidBodyShape shape) =>
        IsIdentity ? shape : new TransformedShape(shape, Offset, JMatrix.CreateFromQuaternion(Rotation));

    /// <summary>A point of the collider's local space, measured from its centre, in the body's space.</summary>
    public JVector PlacePoint(Vector3 fromCenter) => Offset + Vector3.Transform(fromCenter * Scale, Rotation);
}
