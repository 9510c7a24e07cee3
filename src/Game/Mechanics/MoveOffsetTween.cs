using System.Numerics;
using Engine;

namespace Game.Mechanics;

/// <summary>
/// Moves out by an offset and back, for ever, half a second's rest before each way. Every round also raises
/// <see cref="_onComplete"/> <see cref="_durationEvent"/> real seconds after it began. Hidden, it goes back to
/// where it was placed and starts over when shown.
/// </summary>
public sealed class MoveOffsetTween : Behaviour
{
    public const float LegDelay = 0.5f;

    public Vector3 _addPos;
    public Easing _ease = Easings.Default;
    public float _waitForStart;
    public float _duration = 1f;
    public float _durationEvent;
    public EventList? _onComplete;

    [NonSerialized] Vector3 _pos;
    [NonSerialized] TweenHandle _tween;
    [NonSerialized] TweenHandle _startWait;
    [NonSerialized] Action? _cycle;
    [NonSerialized] Action? _moveBack;
    [NonSerialized] Action? _raiseEvent;

    protected override void OnCreated()
    {
        _pos = Transform.Position;
        _cycle = Cycle;
        _moveBack = MoveBack;
        _raiseEvent = RaiseEvent;
    }

    protected override void OnActivated()
    {
        StopMoving();
        _startWait = Tweens.After(_waitForStart, _cycle!).LivesWith(this);
    }

    protected override void OnDeactivated() => StopMoving();

    void StopMoving()
    {
        _startWait.Stop();
        _tween.Stop();
        Transform.Position = _pos;
    }

    void Cycle()
    {
        // The event outlives a hiding of the mover, but not the mover itself.
        Tweens.After(_durationEvent, _raiseEvent!).RunOn(TweenClock.Unscaled).LivesWith(this);
        _tween = Leg(_addPos).WhenDone(_moveBack!);
    }

    void MoveBack() => _tween = Leg(-_addPos).WhenDone(_cycle!);

    TweenHandle Leg(Vector3 offset) =>
        Transform.MoveLocalByAdditive(offset, _duration).Eased(_ease).Delayed(LegDelay).RunOn(TweenClock.PhysicsStep).LivesWith(this);

    void RaiseEvent() => _onComplete?.Invoke();
}
