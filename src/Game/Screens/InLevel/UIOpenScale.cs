using Engine;
using Engine.UI;

namespace Game.Screens;

/// <summary>When shown, it stays hidden at scale 0 for a second, then springs to its own scale.</summary>
public sealed class UIOpenScale : Behaviour
{
    const float DelaySeconds = 1f;
    const float OpenSeconds = 0.5f;

    [NonSerialized] float _scale = 1f;
    [NonSerialized] TweenHandle _tween;

    AnchoredRect Rect => AnchoredRect.On(Object);

    protected override void OnCreated() => _scale = Rect.Scale;

    protected override void OnActivated()
    {
        var rect = Rect;
        rect.Scale = 0f;
        _tween.Stop();
        _tween = rect.ScaleTo(_scale, OpenSeconds).Eased(Easing.BackOut).Delayed(DelaySeconds).LivesWith(this);
    }

    protected override void OnDeactivated() => _tween.Stop();
}
