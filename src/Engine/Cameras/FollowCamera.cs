using System.Numerics;

namespace Engine;

/// <summary>
/// A third-person camera behind its target: <see cref="Distance"/> metres back along the target's forward axis and
/// <see cref="SideOffset"/> metres to its right, looking the way the target looks. The position follows with
/// <see cref="Damping"/> seconds of lag; when a wall stands between the target and that place, the camera pulls in
/// to stay in front of it.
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

    [NonSerialized] Vector3 _smoothed;

    /// <summary>True when a wall shortened the distance in the last frame.</summary>
    public bool IsPulledIn { get; private set; }

    public override CameraPose UpdatePose(float dt, bool cut)
    {
        if (Target == null || !Target.Object.IsAlive) return State;
        var rotation = Target.Rotation;
        var pivot = Target.Position + Vector3.Transform(new Vector3(SideOffset, 0f, 0f), rotation);
        var wanted = pivot + Vector3.Transform(new Vector3(0f, 0f, -Distance), rotation);
        if (cut || Damping <= 0f) _smoothed = wanted;
        else _smoothed = Vector3.Lerp(_smoothed, wanted, 1f - MathF.Exp(-dt / Damping * 3f));
        var place = PullIn(pivot, _smoothed);
        State = new CameraPose(place, rotation, FieldOfView);
        return State;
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
