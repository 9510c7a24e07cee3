using System.Numerics;
using Engine;

namespace Game.Mechanics;

/// <summary>
/// Rocks back and forth for ever by a turn about its own axes, swinging with the flash easing. Shown again after
/// being hidden, it starts over from the rotation it was placed with.
/// </summary>
public sealed class AddRotLoop : Behaviour
{
    public float _timeWait;
    public Vector3 addRotation;
    public float _duration = 1f;

    [NonSerialized] Quaternion _rot;
    [NonSerialized] TweenHandle _tween;

    protected override void OnCreated() => _rot = Transform.Rotation;

    protected override void OnActivated()
    {
        Transform.Rotation = _rot;
        _tween.Stop();
        _tween = Transform.TurnBy(-addRotation, _duration).Eased(Easing.Flash).Delayed(_timeWait)
            .Looped(Tweens.Forever, LoopMode.BackAndForth).LivesWith(this);
    }

    protected override void OnDeactivated() => _tween.Stop();
}
