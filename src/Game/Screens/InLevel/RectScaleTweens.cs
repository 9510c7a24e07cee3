using Engine;
using Engine.UI;

namespace Game.Screens;

/// <summary>Scale tweens of interface rectangles, whose scale is one number; each is keyed by the rectangle.</summary>
public static class RectScaleTweens
{
    public static TweenHandle ScaleTo(this AnchoredRect rect, float scale, float seconds) =>
        Tweens.Value(() => rect.Scale, value => rect.Scale = value, scale, seconds).Tagged(rect);
}
