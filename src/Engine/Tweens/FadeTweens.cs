namespace Engine;

/// <summary>
/// Tweens of interface parts through <see cref="IFadeTarget"/> and <see cref="IFillTarget"/>. A target that is a
/// component ends its tweens quietly when destroyed.
/// </summary>
public static class FadeTweens
{
    /// <summary>Fades to an opacity, 0 to 1.</summary>
    public static TweenHandle FadeTo(this IFadeTarget target, float alpha, float seconds) =>
        TweenSystem.Current.StartNumber(TweenProperty.Alpha, target, alpha, seconds, target as Component);

    /// <summary>Fills to an amount, 0 to 1.</summary>
    public static TweenHandle FillTo(this IFillTarget target, float amount, float seconds) =>
        TweenSystem.Current.StartNumber(TweenProperty.FillAmount, target, amount, seconds, target as Component);
}
