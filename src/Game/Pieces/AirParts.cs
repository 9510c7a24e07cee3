using System.Numerics;
using Engine;
using Game.LevelFlow;
using Game.Mechanics;

namespace Game.Pieces;

/// <summary>
/// What makes moving air visible: streaks of particles flowing the way the air pushes, and fans whose blades turn
/// where the air comes from, so a player sees a push before feeling it.
/// </summary>
public static class AirParts
{
    /// <summary>The fan's own name: a fan platform finds its fan by it.</summary>
    public const string FanName = FloatingFan.FanName;

    const float FanSpeed = 360f;
    static readonly Color Streak = new(0.85f, 0.95f, 1f, 0.9f);

    /// <summary>
    /// Streaks that leave a disc of <paramref name="radius"/> at <paramref name="position"/> (local to
    /// <paramref name="parent"/>) and flow along <paramref name="direction"/> for <paramref name="length"/> metres at
    /// <paramref name="speed"/> m/s, fading as they go. Few and large: every particle costs a draw.
    /// </summary>
    public static ParticleEffect Stream(Transform parent, string name, Vector3 position, Vector3 direction, float radius, float length, float speed)
    {
        var obj = Parts.Child(parent, name, position);
        obj.Transform.LocalRotation = UpOnto(direction);
        var air = obj.AddComponent<ParticleEffect>();
        float life = length / MathF.Max(speed, 0.1f);
        air.EmitRadius = radius;
        air.SpreadAngle = 3f;
        air.StartSpeedMin = speed * 0.85f;
        air.StartSpeedMax = speed * 1.1f;
        air.StartLifetimeMin = life * 0.8f;
        air.StartLifetimeMax = life;
        air.StartSizeMin = 0.12f;
        air.StartSizeMax = 0.22f;
        air.StartColor = Streak;
        air.ColorOverLife = new LifetimeGradient(Color.White, new Color(1f, 1f, 1f, 0f));
        air.EmissionRate = 6f + 5f * radius * radius;
        air.MaxParticles = (int)MathF.Ceiling(air.EmissionRate * life) + 8;
        air.Space = ParticleSpace.World;
        obj.AddComponent<ParticleVisibility>()._effect = air;
        return air;
    }

    /// <summary>
    /// A fan of <paramref name="radius"/> blowing along <paramref name="direction"/> (local to <paramref name="parent"/>):
    /// a ring, a hub and three blades on a child named <see cref="FanName"/> that turns about the flow.
    /// </summary>
    public static TrapRotation Fan(PieceSite site, Transform parent, Vector3 position, Vector3 direction, float radius)
    {
        var mount = Parts.Child(parent, "Fan mount", position);
        mount.Transform.LocalRotation = UpOnto(direction);
        Parts.Shape(site, mount.Transform, "Fan ring", Vector3.Zero, new Vector3(2f * radius + 0.2f, 0.12f, 2f * radius + 0.2f), Surface.FanHousing, PrimitiveShape.Cylinder);
        var fan = Parts.Child(mount.Transform, FanName, new Vector3(0f, 0.1f, 0f));
        Parts.Shape(site, fan.Transform, "Hub", Vector3.Zero, new Vector3(0.3f * radius, 0.16f, 0.3f * radius), Surface.Fan, PrimitiveShape.Cylinder);
        for (int i = 0; i < 3; i++)
            Parts.Shape(site, fan.Transform, "Blade", Vector3.Transform(new Vector3(0f, 0f, radius * 0.5f), MathX.Euler(0f, 120f * i, 0f)),
                new Vector3(0.25f * radius, 0.04f, radius * 0.85f), Surface.Fan, rotation: new Vector3(0f, 120f * i, 18f));
        var turning = fan.AddComponent<TrapRotation>();
        fan.AddComponent<MotionVisibility>()._motions.Add(turning);
        turning.SetSpeed(FanSpeed);
        turning.SetRot(false, true, false);
        return turning;
    }

    /// <summary>The turn that takes +Y (a fan's axis, a stream's flow) onto <paramref name="direction"/>.</summary>
    public static Quaternion UpOnto(Vector3 direction)
    {
        var to = MathX.NormalizedOrZero(direction);
        if (to == Vector3.Zero) return Quaternion.Identity;
        float dot = Vector3.Dot(MathX.Up, to);
        if (dot > 0.9999f) return Quaternion.Identity;
        if (dot < -0.9999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(MathX.Up, to)), MathF.Acos(dot));
    }
}
