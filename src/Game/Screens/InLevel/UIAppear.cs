using Engine;
using Engine.UI;

namespace Game.Screens;

/// <summary>When shown, its objects spring up from nothing, on real time so a paused game still shows them.</summary>
public sealed class UIAppear : Behaviour
{
    const float AppearSeconds = 0.5f;

    public List<SceneObject> _ui = new();

    protected override void OnActivated()
    {
        foreach (var obj in _ui)
        {
            if (obj == null) continue;
            var rect = AnchoredRect.On(obj);
            Tweens.StopAll(rect);
            rect.Scale = 0f;
            rect.ScaleTo(1f, AppearSeconds).Eased(Easing.BackOut).RunOn(TweenClock.Unscaled).LivesWith(obj);
        }
    }
}
