using System.Numerics;

namespace Engine;

/// <summary>
/// A third-person camera behind its target: <see cref="Distance"/> metres (times the director's follow-distance
/// scale) back along the target's forward axis and
/// <see cref="SideOffset"/> metres to its right, looking the way the target looks. The position follows with
/// <see cref="Damping"/> seconds of lag; when a wall stands between the target and that place, the camera pulls in
/// to stay in front of it. It never sinks below <see cref="LowestHeight"/>: held there, it turns to look down at
/// its target, so a fall is watched from the edge it went over.
/// </summary>
public sealed class FollowCamera : VirtualCamera
{
    public Transform? Target;
    public float Distance = 5f;
    public float SideOffset = 0.5f;

    /// <summary>Roughly how many seconds the camera takes to catch up with a moved target; 0 follows exactly.</summary>
    public float Damping = 0.1f;

    /// <summary>The radius of the sphere swept for walls, and how far in front of a wall the camera stays.</summary>
    public float CollisionRadius = 0.2f;

    /// <summary>Layers whose colliders make the camera pull in.</summary>
    public int ObstacleLayers = ~0;

    /// <summary>The height the camera holds at rather than following its target lower (negative infinity: none).</summary>
    [NonSerialized] public float LowestHeight = float.NegativeInfinity;

    [NonSerialized] Vector3 _smoothed;

    /// <summary>True when a wall shortened the distance in the last frame.</summary>
    public bool IsPulledIn { get; private set; }

    public override CameraPose UpdatePose(float dt, bool cut)
    {
        if (Target == null || !Target.Object.IsAlive) return State;
        var rotation = Target.Rotation;
        var pivot = Target.Position + Vector3.Transform(new Vector3(SideOffset, 0f, 0f), rotation);
        float distance = Distance * Runtime.Current.System<CameraDirector>().FollowDistanceScale;
        var wanted = pivot + Vector3.Transform(new Vector3(0f, 0f, -distance), rotation);
        if (cut || Damping <= 0f) _smoothed = wanted;
        else _smoothed = Vector3.Lerp(_smoothed, wanted, 1f - MathF.Exp(-dt / Damping * 3f));
        if (_smoothed.Y < LowestHeight)
        {
            IsPulledIn = false;
            var held = _smoothed with { Y = LowestHeight };
            State = new CameraPose(held, LookingAt(held, Target.Position, rotation), FieldOfView);
            return State;
        }
        var place = PullIn(pivot, _smoothed);
        State = new CameraPose(place, rotation, FieldOfView);
        return State;
    }

    /// <summary>The turn from <paramref name="eye"/> towards <paramref name="point"/>, or <paramref name="fallback"/> when they meet.</summary>
    static Quaternion LookingAt(Vector3 eye, Vector3 point, Quaternion fallback)
    {
        var direction = point - eye;
        return direction.LengthSquared() < 1e-6f ? fallback : MathX.LookRotation(direction, MathX.Up);
    }

    Vector3 PullIn(Vector3 pivot, Vector3 wanted)
    {
        IsPulledIn = false;
        var offset = wanted - pivot;
        float length = offset.Length();
        if (length < 1e-4f) return wanted;
        var ignore = Target!.Object.Transform;
        while (ignore.Parent != null) ignore = ignore.Parent;
        if (!LineOfSight.Cast(new SightQuery(pivot, wanted, CollisionRadius, ObstacleLayers, ignore), out float distance)) return wanted;
        IsPulledIn = true;
        return pivot + offset / length * MathF.Max(0f, distance);
    }
}
