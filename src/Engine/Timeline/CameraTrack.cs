namespace Engine;

/// <summary>
/// Drives a camera object through shots: inside a shot it places the object and sets the lens of its
/// <see cref="Camera"/> or <see cref="VirtualCamera"/>; between shots it leaves them as they are. Shots cut from one to the next.
/// Poses are in the world, or in the frame of the camera object's parent, so one track serves a set placed anywhere.
/// </summary>
public sealed class CameraTrack : TimelineTrack
{
    readonly CameraShot[] _shots;

    public CameraTrack(string target, IEnumerable<CameraShot> shots, bool worldSpace = true) : base(target)
    {
        _shots = shots.OrderBy(s => s.Start).ToArray();
        WorldSpace = worldSpace;
    }

    public bool WorldSpace { get; }

    public IReadOnlyList<CameraShot> Shots => _shots;

    public override float End => _shots.Length == 0 ? 0f : _shots.Max(s => s.End);

    public override void Evaluate(SceneObject target, float time)
    {
        if (!TryFindShot(time, out var shot)) return;
        var pose = shot.PoseAt(time);
        if (WorldSpace) target.Transform.SetPositionAndRotation(pose.Position, pose.Rotation);
        else
        {
            target.Transform.LocalPosition = pose.Position;
            target.Transform.LocalRotation = pose.Rotation;
        }
        if (pose.FieldOfView is { } lens && target.GetComponent<VirtualCamera>() is { } placement) placement.FieldOfView = lens;
        var camera = target.GetComponent<Camera>();
        if (camera == null) return;
        if (pose.FieldOfView is { } fieldOfView) camera.FieldOfView = fieldOfView;
        if (pose.OrthographicSize is { } size) camera.OrthographicSize = size;
    }

    /// <summary>The shot playing at a time; a time at the very end of a shot still belongs to it.</summary>
    bool TryFindShot(float time, out CameraShot found)
    {
        for (int i = _shots.Length - 1; i >= 0; i--)
        {
            if (time < _shots[i].Start || time > _shots[i].End) continue;
            found = _shots[i];
            return true;
        }
        found = default;
        return false;
    }
}
