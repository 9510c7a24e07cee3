using Engine;
using Engine.UI;

namespace Game.Screens;

/// <summary>Tweens a loading bar's fill from where it stands to <paramref name="to"/>.</summary>
public static class BarFill
{
    public static TweenHandle To(UiImage bar, float to, float seconds) =>
        Tweens.Value(() => bar.FillAmount, amount => bar.FillAmount = amount, to, seconds).LivesWith(bar);
}
