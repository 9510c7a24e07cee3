using Engine;

namespace Game.Mechanics;

/// <summary>
/// Bobs for ever between the height it was placed at and <see cref="_yOffset"/> above it, easing in and out.
/// Hidden and shown again, it starts over from the height it was placed at.
/// </summary>
public sealed class YoYoAnim : Behaviour
{
    public float _yOffset = 0.5f;
    public float _duration = 1f;

    [NonSerialized] float _baseHeight;
    [NonSerialized] TweenHandle _tween;

    protected override void OnCreated() => _baseHeight = Transform.Position.Y;

    protected override void OnActivated()
    {
        _tween.Stop();
        var position = Transform.Position;
        position.Y = _baseHeight;
        Transform.Position = position;
        _tween = Transform.MoveAxisTo(VectorAxis.Y, _baseHeight + _yOffset, _duration).Eased(Easing.SineInOut)
            .Looped(Tweens.Forever, LoopMode.BackAndForth).LivesWith(this);
    }

    protected override void OnDeactivated() => _tween.Stop();
}
