using System.Numerics;
using Engine;

namespace Game.Mechanics;

/// <summary>
/// A platform that rides round a hub: from where it starts it turns <see cref="_turn"/> degrees about
/// <see cref="_hub"/> at <see cref="_speed"/> degrees a second, rests half a second, turns back and rests again,
/// for ever, turning with its way so a rider keeps facing along it. Shown again after being hidden, it starts over
/// from its start. Its two stops are where it rests.
/// </summary>
public sealed class CarouselPlatform : Behaviour, IShuttle
{
    const float TurnPause = 0.5f;

    public Transform? _hub;
    public float _turn = 180f;
    public float _speed = 30f;

    [NonSerialized] Vector3 _start, _centre, _end;
    [NonSerialized] Quaternion _startRotation;
    [NonSerialized] float _angle;
    [NonSerialized] bool _outward = true, _resting;
    [NonSerialized] readonly PauseTimer _rest = new();

    public bool IsAtStop => _resting;
    public Vector3 Position => Transform.Position;

    public bool HasStopNear(Vector3 point, float reach) => Vector3.Distance(_start, point) <= reach || Vector3.Distance(_end, point) <= reach;

    protected override void OnCreated()
    {
        _start = Transform.Position;
        _startRotation = Transform.Rotation;
        if (_hub == null) Log.Error($"{this} has no hub to ride round; it stays where it is.");
        _centre = _hub?.Position ?? _start;
        _end = PositionAt(_turn);
    }

    protected override void OnActivated()
    {
        _angle = 0f;
        _outward = true;
        _resting = false;
        Place();
    }

    protected override void OnDeactivated() => _rest.Stop();

    protected override void OnPhysicsStep()
    {
        float dt = GameTime.FixedStep;
        if (_rest.Tick(dt))
        {
            _resting = false;
            _outward = !_outward;
        }
        if (_resting || _hub == null) return;
        float goal = _outward ? _turn : 0f;
        _angle = MathX.MoveTowards(_angle, goal, _speed * dt);
        Place();
        if (_angle != goal) return;
        _resting = true;
        _rest.Start(TurnPause);
    }

    void Place()
    {
        Transform.Position = PositionAt(_angle);
        Transform.Rotation = MathX.Euler(0f, _angle, 0f) * _startRotation;
    }

    Vector3 PositionAt(float degrees) => _centre + Vector3.Transform(_start - _centre, MathX.Euler(0f, degrees, 0f));
}
