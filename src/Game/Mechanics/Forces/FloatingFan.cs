using System.Numerics;
using Engine;
using Test;

namespace Game.Mechanics;

/// <summary>
/// A platform borne up by a fan: it sinks 0.1 s after the player steps on (the fan stops) and rises again 0.5 s after
/// the player has left (the fan turns again); stepping back on within the half second cancels the rise. It moves
/// straight toward its goal each physics step and stops within 0.1 of it. Its fan is the descendant named "Fan".
/// </summary>
public sealed class FloatingFan : Behaviour
{
    /// <summary>Closer than this to its goal, the platform rests.</summary>
    public const float ArrivalDistance = 0.1f;
    public const float SinkDelay = 0.1f;
    public const float RiseDelay = 0.5f;
    public const float FanSpeed = 360f;
    public const string FanName = "Fan";

    public Transform? _platform;
    public Transform? _posUp;
    public Transform? _posDown;
    public float _speedUp = 5.5f;
    public float _speedDown = 4f;

    [NonSerialized] Transform? _target;
    [NonSerialized] float _speed;
    [NonSerialized] PhysicsBody? _rigidbody;
    [NonSerialized] TrapRotation? _fan;
    [NonSerialized] readonly PauseTimer _sink = new();
    [NonSerialized] readonly PauseTimer _rise = new();

    public Transform? Target => _target;
    public TrapRotation? Fan => _fan;
    public bool IsSinking => _target != null && _target == _posDown;

    protected override void OnCreated()
    {
        _rigidbody = GetComponent<PhysicsBody>();
        _target = _posUp;
        _speed = _speedUp;
        if (_posUp == null || _posDown == null) Log.Error($"{this} needs its rest and sunk positions; it stays where it is.");
        if (Transform.FindDeep(FanName) is not { } fan) return;
        _fan = fan.Object.GetComponent<TrapRotation>() ?? fan.Object.AddComponent<TrapRotation>();
        _fan.SetSpeed(FanSpeed);
        _fan.SetRot(false, true, false);
    }

    protected override void OnPhysicsStep()
    {
        float dt = GameTime.FixedStep;
        if (_sink.Tick(dt)) Head(_posDown, _speedDown, 0f);
        if (_rise.Tick(dt)) Head(_posUp, _speedUp, FanSpeed);
        var watched = _platform ?? Transform;
        if (_target == null || Vector3.Distance(watched.Position, _target.Position) <= ArrivalDistance) return;
        var position = MathX.MoveTowards(Position, _target.Position, _speed * dt);
        if (_rigidbody != null) _rigidbody.MoveTo(position);
        else Transform.Position = position;
    }

    Vector3 Position => _rigidbody?.Position ?? Transform.Position;

    void Head(Transform? target, float speed, float fanSpeed)
    {
        _target = target;
        _speed = speed;
        _fan?.SetSpeed(fanSpeed);
    }

    /// <summary>A pending sink or rise ends with the object, as a routine would; the goal stays.</summary>
    protected override void OnDeactivated()
    {
        _sink.Stop();
        _rise.Stop();
    }

    protected override void OnVolumeEnter(Component other)
    {
        if (other.GetComponent<HitBoxController>() == null) return;
        _rise.Stop();
        _sink.Start(SinkDelay);
    }

    protected override void OnVolumeLeave(Component other)
    {
        if (other.GetComponent<HitBoxController>() == null) return;
        _sink.Stop();
        _rise.Start(RiseDelay);
    }
}
