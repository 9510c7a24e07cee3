using Engine;

namespace Game.Mechanics;

/// <summary>
/// A mixer's beater sweeping round its hub at a steady <see cref="_speed"/> (degrees a second of game time), its
/// paddle a trap. The way past it is in harm's way while the paddle is within <see cref="_reach"/> degrees either side
/// of <see cref="_across"/>, the heading (about the hub, from its forward direction) at which it lies across the way;
/// a runner waits for it to sweep by. It starts from its initial pose each time it is shown.
/// </summary>
public sealed class MixerBeater : Behaviour, IPassage
{
    public Transform? _beater;
    public float _speed = 45f;
    public float _across = 90f;
    public float _reach = 70f;

    [NonSerialized] float _startAngle;
    [NonSerialized] double _startTime;
    [NonSerialized] HazardSchedule _schedule;

    public bool IsHarmful => _schedule.IsHarmful;

    public bool IsClearFor(float seconds) => _schedule.IsClearFor(seconds);

    protected override void OnCreated()
    {
        if (_beater != null) _startAngle = _beater.LocalEulerAngles.Y;
    }

    protected override void OnActivated()
    {
        if (LevelData.IsMissing(this, _beater, nameof(_beater))) return;
        _startTime = GameTime.Time;
        Pose();
        float speed = MathF.Abs(_speed);
        if (speed < 1e-3f)
        {
            _schedule.Stop();
            return;
        }
        float period = 360f / speed;
        // Degrees the paddle turns until it first comes within reach of lying across the way.
        float toWindow = ((_speed > 0f ? _across - _reach - _startAngle : _startAngle - _across - _reach) % 360f + 360f) % 360f;
        float lasts = MathF.Min(2f * _reach, 360f) / speed;
        _schedule.Start(toWindow / speed - (toWindow / speed + lasts > period ? period : 0f), lasts, period);
    }

    protected override void OnDeactivated() => _schedule.Stop();

    protected override void OnPhysicsStep() => Pose();

    void Pose()
    {
        if (_beater == null) return;
        float angle = _startAngle + _speed * (float)(GameTime.Time - _startTime);
        _beater.LocalRotation = MathX.Euler(0f, angle % 360f, 0f);
    }
}
