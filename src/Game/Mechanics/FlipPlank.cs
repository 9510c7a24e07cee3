using System.Numerics;
using Engine;

namespace Game.Mechanics;

/// <summary>
/// A plank that turns by <see cref="_addRot"/> every <see cref="_speed"/> + 2 × <see cref="_waitTime"/> seconds:
/// it rests <see cref="_waitTime"/>, blinks its warning for another <see cref="_waitTime"/>, then turns over
/// <see cref="_speed"/> seconds. The first turn starts after <see cref="_delayTime"/> + <see cref="_waitTime"/>.
/// Shown again after being hidden, it starts over from the rotation it was placed with.
/// </summary>
public sealed class FlipPlank : Behaviour, IPassage
{
    public float _delayTime;
    public Vector3 _addRot;
    /// <summary>Seconds one turn takes.</summary>
    public float _speed = 1f;
    public float _waitTime = 0.5f;

    [NonSerialized] Quaternion _rot;
    [NonSerialized] TweenHandle _tween;
    [NonSerialized] TweenHandle _rest;
    [NonSerialized] MotionWarning? _warning;
    [NonSerialized] Action? _turn;
    [NonSerialized] Action? _turned;
    [NonSerialized] double _turnStartsAt = double.MaxValue;
    [NonSerialized] double _restEndsAt;

    /// <summary>True while the plank is turning (not while resting or warning).</summary>
    public bool IsTurning => _tween.IsRunning && GameTime.Time >= _turnStartsAt;

    /// <summary>Seconds until the next turn begins; 0 while turning.</summary>
    public float SecondsUntilTurn => _tween.IsRunning ? (float)Math.Max(0.0, _turnStartsAt - GameTime.Time) : _rest.IsRunning ? RestLeft() : 0f;

    /// <summary>The plank lies still for at least the next <paramref name="seconds"/>.</summary>
    public bool IsClearFor(float seconds) => !IsTurning && SecondsUntilTurn >= seconds;

    protected override void OnCreated()
    {
        _rot = Transform.LocalRotation;
        _warning = GetComponent<MotionWarning>();
        _turn = Turn;
        _turned = Rest;
    }

    protected override void OnActivated()
    {
        StopFlipping();
        Transform.LocalRotation = _rot;
        Flip(_delayTime);
    }

    protected override void OnDeactivated() => StopFlipping();

    void StopFlipping()
    {
        _rest.Stop();
        _tween.Stop();
        _turnStartsAt = double.MaxValue;
    }

    /// <summary>Rests <paramref name="wait"/> seconds before warning and turning.</summary>
    void Flip(float wait)
    {
        _restEndsAt = GameTime.Time + wait;
        _rest = Tweens.After(wait, _turn!).LivesWith(this);
    }

    float RestLeft() => (float)Math.Max(0.0, _restEndsAt - GameTime.Time) + _waitTime;

    void Turn()
    {
        _warning?.Warn(_waitTime);
        _turnStartsAt = GameTime.Time + _waitTime;
        _tween = Transform.TurnBy(_addRot, _speed).Eased(Easing.Linear).Delayed(_waitTime).LivesWith(this).WhenDone(_turned!);
    }

    void Rest() => Flip(_waitTime);
}
