using Engine;
using Engine.UI;

namespace Game.Screens;

/// <summary>Pulses for ever between its own scale and that scale less <c>_impact</c>, on real time.</summary>
public sealed class UIScaleInOut : Behaviour
{
    public float _impact = 0.5f;
    public float _duration = 0.5f;

    [NonSerialized] float _scale = 1f;

    protected override void OnCreated() => _scale = AnchoredRect.On(Object).Scale;

    protected override void OnBegin()
    {
        var rect = AnchoredRect.On(Object);
        rect.Scale = _scale;
        rect.ScaleTo(_scale - _impact, _duration)
            .Eased(Easing.SineInOut)
            .Looped(Tweens.Forever, LoopMode.BackAndForth)
            .RunOn(TweenClock.Unscaled)
            .LivesWith(this);
    }
}
