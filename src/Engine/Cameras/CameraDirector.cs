using System.Numerics;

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

    /// <summary>Shakes and field-of-view kicks show; off, they are asked for in vain (a comfort setting).</summary>
    public bool ShakeEnabled { get; set; } = true;
    public bool KicksEnabled { get; set; } = true;

    float _shake, _shakeFor, _shakeLeft, _kick, _kickFor, _kickLeft, _feelClock;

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
        float dt = Runtime.Time.UnscaledDelta;
        if (best == null)
        {
            Live = null;
            // With no camera live (a death lets the follow camera go), a shake or kick still plays on the last view.
            if (_hasShown && (_shakeLeft > 0f || _kickLeft > 0f)) Apply(_lastShown, WithFeel(_lastShown, dt));
            return;
        }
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
        Apply(shown, WithFeel(shown, dt));
    }

    /// <summary>Shakes the view by up to <paramref name="metres"/>, dying away over <paramref name="seconds"/> of real time.</summary>
    public void Shake(float metres, float seconds)
    {
        if (!ShakeEnabled || !(seconds > 0f)) return;
        (_shake, _shakeFor, _shakeLeft) = (metres, seconds, seconds);
    }

    /// <summary>Widens the view by <paramref name="degrees"/> at once, easing back over <paramref name="seconds"/> of real time.</summary>
    public void Kick(float degrees, float seconds)
    {
        if (!KicksEnabled || !(seconds > 0f)) return;
        (_kick, _kickFor, _kickLeft) = (degrees, seconds, seconds);
    }

    /// <summary>The pose with the shake and the kick on it; the blends go on from the pose without them.</summary>
    CameraPose WithFeel(CameraPose pose, float dt)
    {
        _feelClock += dt;
        if (_shakeLeft > 0f)
        {
            _shakeLeft = ShakeEnabled ? MathF.Max(0f, _shakeLeft - dt) : 0f;
            float strength = _shake * _shakeLeft / _shakeFor;
            var right = Vector3.Transform(Vector3.UnitX, pose.Rotation);
            var up = Vector3.Transform(MathX.Up, pose.Rotation);
            pose = pose with { Position = pose.Position + (right * MathF.Sin(_feelClock * 53f) + up * MathF.Sin(_feelClock * 71f)) * strength };
        }
        if (_kickLeft > 0f)
        {
            _kickLeft = KicksEnabled ? MathF.Max(0f, _kickLeft - dt) : 0f;
            float left = _kickLeft / _kickFor;
            pose = pose with { FieldOfView = pose.FieldOfView + _kick * left * left };
        }
        return pose;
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

    void Apply(CameraPose pose, CameraPose felt)
    {
        _lastShown = pose;
        _hasShown = true;
        var camera = Runtime.FindSystem<RenderRegistry>()?.MainCamera;
        if (camera == null) return;
        camera.Transform.SetPositionAndRotation(felt.Position, felt.Rotation);
        camera.FieldOfView = felt.FieldOfView;
    }

    static float EaseInOut(float t)
    {
        t = MathX.Clamp01(t);
        return t * t * (3f - 2f * t);
    }
}
