namespace Engine;

/// <summary>
/// Places the main camera after every frame's updates: it shows the live virtual camera (highest priority, then
/// most recently activated) and, when that changes, blends from the last shown pose to the new camera over
/// <see cref="BlendTime"/> seconds with an ease in and out. Runs on unscaled time, so a paused game still blends.
/// </summary>
public sealed class CameraDirector : EngineSystem
{
    public readonly List<VirtualCamera> Cameras = new();

    /// <summary>Seconds a change of camera takes; 0 cuts.</summary>
    public float BlendTime = 0.8f;

    /// <summary>What every follow camera's distance is multiplied by: the player's camera-distance setting.</summary>
    public float FollowDistanceScale { get; set; } = 1f;

    bool _cutNext;
    CameraPose _blendFrom;
    float _blendElapsed;
    float _blendDuration;
    CameraPose _lastShown;
    bool _hasShown;

    public override int Order => FrameOrder.Cameras;

    public VirtualCamera? Live { get; private set; }

    public bool IsBlending => _blendElapsed < _blendDuration;

    /// <summary>The pose given to the main camera in the last frame.</summary>
    public CameraPose Output => _lastShown;

    protected override void OnAfterFrame()
    {
        bool cut = _cutNext;
        _cutNext = false;
        var best = PickLive();
        if (best == null)
        {
            Live = null;
            return;
        }
        float dt = Runtime.Time.UnscaledDelta;
        bool changed = best != Live;
        bool blend = changed && _hasShown && BlendTime > 0f && !cut;
        if (changed)
        {
            Live = best;
            _blendFrom = _lastShown;
            _blendElapsed = 0f;
            _blendDuration = blend ? BlendTime : 0f;
        }
        var target = best.UpdatePose(dt, cut: changed && !blend);
        var shown = target;
        if (_blendElapsed < _blendDuration)
        {
            _blendElapsed += dt;
            shown = CameraPose.Lerp(_blendFrom, target, EaseInOut(_blendElapsed / _blendDuration));
        }
        Apply(shown);
    }

    /// <summary>A change of camera later in this frame cuts instead of blending: after a respawn the view is at once where the player is.</summary>
    public void CutNext() => _cutNext = true;

    VirtualCamera? PickLive()
    {
        VirtualCamera? best = null;
        foreach (var camera in Cameras)
            if (best == null || camera.Priority > best.Priority || (camera.Priority == best.Priority && camera.ActivatedAt > best.ActivatedAt))
                best = camera;
        return best;
    }

    void Apply(CameraPose pose)
    {
        _lastShown = pose;
        _hasShown = true;
        var camera = Runtime.FindSystem<RenderRegistry>()?.MainCamera;
        if (camera == null) return;
        camera.Transform.SetPositionAndRotation(pose.Position, pose.Rotation);
        camera.FieldOfView = pose.FieldOfView;
    }

    static float EaseInOut(float t)
    {
        t = MathX.Clamp01(t);
        return t * t * (3f - 2f * t);
    }
}
