using System.Numerics;

namespace Engine;

/// <summary>One ring of the orbit camera: its height above the target and its radius around it.</summary>
public readonly record struct OrbitRing(float Height, float Radius);

/// <summary>
/// A free-look camera that circles its target: <see cref="HorizontalAxis"/> is the angle around it in degrees (0
/// looks along +Z), <see cref="VerticalAxis"/> from 0 to 1 moves it from the low close ring through the middle ring
/// to the high far one. It always looks at the target, raised by <see cref="LookHeight"/>.
/// </summary>
public sealed class OrbitCamera : VirtualCamera
{
    public Transform? Target;
    public float HorizontalAxis;
    public float VerticalAxis = 0.5f;
    public OrbitRing Low = new(0.4f, 2.5f);
    public OrbitRing Middle = new(1.8f, 4.5f);
    public OrbitRing High = new(4.5f, 3.5f);
    public float LookHeight = 1f;

    public override CameraPose UpdatePose(float dt, bool cut)
    {
        if (Target == null || !Target.Object.IsAlive) return State;
        VerticalAxis = MathX.Clamp01(VerticalAxis);
        var ring = RingAt(VerticalAxis);
        float angle = HorizontalAxis * MathX.Deg2Rad;
        var around = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle));
        var position = Target.Position - around * ring.Radius + new Vector3(0f, ring.Height, 0f);
        var look = Target.Position + new Vector3(0f, LookHeight, 0f);
        State = new CameraPose(position, MathX.LookRotation(look - position), FieldOfView);
        return State;
    }

    /// <summary>The ring at a vertical axis value: the low ring at 0, the middle at 0.5, the high at 1.</summary>
    public OrbitRing RingAt(float vertical)
    {
        var (from, to, t) = vertical < 0.5f ? (Low, Middle, vertical * 2f) : (Middle, High, (vertical - 0.5f) * 2f);
        return new OrbitRing(MathX.LerpUnclamped(from.Height, to.Height, t), MathX.LerpUnclamped(from.Radius, to.Radius, t));
    }
}
