namespace Engine;

/// <summary>
/// A camera placement the camera director may show: the active one of highest <see cref="Priority"/> drives the
/// main camera, and among equals the one activated last. Subclasses work out their pose each frame.
/// </summary>
public abstract class VirtualCamera : Component
{
    static long _activationCounter;

    public int Priority = 10;

    /// <summary>The lens: the vertical field of view in degrees that the main camera takes while this one is shown.</summary>
    public float FieldOfView = 60f;

    internal long ActivatedAt;

    /// <summary>The pose worked out in the last frame this camera was live.</summary>
    public CameraPose State { get; protected set; }

    public bool IsLive => Runtime.CurrentOrNull?.FindSystem<CameraDirector>()?.Live == this;

    /// <summary>Works out this frame's pose; <paramref name="dt"/> is the unscaled frame time, <paramref name="cut"/> when it has just gone live without a blend.</summary>
    public abstract CameraPose UpdatePose(float dt, bool cut);

    protected override void OnActivated()
    {
        ActivatedAt = Interlocked.Increment(ref _activationCounter);
        Runtime.Current.System<CameraDirector>().Cameras.Add(this);
    }

    protected override void OnDeactivated() => Runtime.Current.System<CameraDirector>().Cameras.Remove(this);
}
