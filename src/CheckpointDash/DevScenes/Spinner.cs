using System.Numerics;
using Engine;

namespace CheckpointDash.DevScenes;

/// <summary>Turns its object about the vertical axis and bobs it up and down.</summary>
public sealed class Spinner : Behaviour
{
    public float DegreesPerSecond = 90f;
    public float BobHeight;
    public float BobSpeed = 2f;
    [NonSerialized] float _baseHeight;
    [NonSerialized] float _phase;
    [NonSerialized] float _stepDelta = -1f;
    [NonSerialized] Quaternion _step = Quaternion.Identity;

    protected override void OnBegin() => _baseHeight = Transform.LocalPosition.Y;

    protected override void OnFrame()
    {
        float dt = GameTime.Delta;
        // Frames usually share one delta, so the turn for a frame is worked out only when the delta changes.
        if (dt != _stepDelta)
        {
            _stepDelta = dt;
            _step = MathX.AngleAxis(DegreesPerSecond * dt, MathX.Up);
        }
        var t = Transform;
        t.LocalRotation = t.LocalRotation * _step;
        if (BobHeight == 0f) return;
        _phase += BobSpeed * dt;
        var p = t.LocalPosition;
        t.LocalPosition = p with { Y = _baseHeight + MathF.Sin(_phase) * BobHeight };
    }
}
