/*
 * Turns a tween's linear progress into the shaped progress that decides how far its value has
 * moved. Tween.Apply calls Evaluate for each write, passing 1 - progress on the backward passes of
 * a back-and-forth loop, and scales the tween's change by the result. Evaluate clamps its input
 * once and picks a formula, so the private helpers rely on receiving 0..1 and don't check it
 * again. Nothing is stored between calls. Back and elastic shapes leave 0..1 on the way, which
 * plain tweens follow as overshoot, while a sequence clamps the result before using it as a time.
 */
namespace Engine;

/// <summary>The shapes of <see cref="Easing"/>: each maps progress 0..1 to an eased value that is 0 at 0 and 1 at 1.</summary>
public static class Easings
{
    /// <summary>The easing a tween uses unless it is given another.</summary>
    public const Easing Default = Easing.QuadOut;

    /// <summary>
    /// Sets how far the back shapes overshoot: BackIn dips to about -0.1 near t = 0.42 before
    /// rising to 1.
    /// </summary>
    const float BackOvershoot = 1.70158f;
    const float BackInOutOvershoot = BackOvershoot * 1.525f;
    /// <summary>
    /// A factor from progress to radians, not a length: with 10 * t in the sine, one full wave
    /// takes 0.3 of the duration.
    /// </summary>
    const float ElasticPeriod = 2f * MathF.PI / 3f;
    const float ElasticInOutPeriod = 2f * MathF.PI / 4.5f;
    /// <summary>
    /// Must stay odd: even swings rise to 1 and odd ones fall from it, so an even count would end
    /// below 1.
    /// </summary>
    const int FlashSwings = 3;

    /// <summary>The eased value at <paramref name="t"/>, which is clamped to 0..1.</summary>
    public static float Evaluate(Easing easing, float t)
    {
        // Beyond 0..1 the circular shapes would take the root of a negative number and give NaN;
        // the exact tests for 0 and 1 also rely on the clamp.
        t = MathX.Clamp01(t);
        // The exponential curves only approach their limits (2^-10 is about 0.001, not 0), so
        // their end points are returned directly. A value outside the enum plays as linear.
        return easing switch
        {
            Easing.Linear => t,
            Easing.SineIn => 1f - MathF.Cos(t * MathF.PI * 0.5f),
            Easing.SineOut => MathF.Sin(t * MathF.PI * 0.5f),
            Easing.SineInOut => -(MathF.Cos(MathF.PI * t) - 1f) * 0.5f,
            Easing.QuadIn => PowerIn(t, 2),
            Easing.QuadOut => PowerOut(t, 2),
            Easing.QuadInOut => PowerInOut(t, 2),
            Easing.CubicIn => PowerIn(t, 3),
            Easing.CubicOut => PowerOut(t, 3),
            Easing.CubicInOut => PowerInOut(t, 3),
            Easing.QuartIn => PowerIn(t, 4),
            Easing.QuartOut => PowerOut(t, 4),
            Easing.QuartInOut => PowerInOut(t, 4),
            Easing.QuintIn => PowerIn(t, 5),
            Easing.QuintOut => PowerOut(t, 5),
            Easing.QuintInOut => PowerInOut(t, 5),
            Easing.ExpoIn => t == 0f ? 0f : MathF.Pow(2f, 10f * t - 10f),
            Easing.ExpoOut => t == 1f ? 1f : 1f - MathF.Pow(2f, -10f * t),
            Easing.ExpoInOut => ExpoInOut(t),
            Easing.CircIn => 1f - MathF.Sqrt(1f - t * t),
            Easing.CircOut => MathF.Sqrt(1f - (t - 1f) * (t - 1f)),
            Easing.CircInOut => CircInOut(t),
            Easing.BackIn => (BackOvershoot + 1f) * t * t * t - BackOvershoot * t * t,
            Easing.BackOut => 1f + (BackOvershoot + 1f) * Cube(t - 1f) + BackOvershoot * (t - 1f) * (t - 1f),
            Easing.BackInOut => BackInOut(t),
            Easing.ElasticIn => ElasticIn(t),
            Easing.ElasticOut => ElasticOut(t),
            Easing.ElasticInOut => ElasticInOut(t),
            Easing.BounceIn => 1f - BounceOut(1f - t),
            Easing.BounceOut => BounceOut(t),
            Easing.BounceInOut => t < 0.5f ? (1f - BounceOut(1f - 2f * t)) * 0.5f : (1f + BounceOut(2f * t - 1f)) * 0.5f,
            Easing.Flash => Flash(t),
            _ => t,
        };
    }

    static float Cube(float x) => x * x * x;

    static float PowerIn(float t, int power) => Pow(t, power);

    static float PowerOut(float t, int power) => 1f - Pow(1f - t, power);

    /// <summary>
    /// The factor 2^(power - 1) brings the first half to 0.5 at the middle, where the second takes
    /// over: for power 3, t = 0.25 gives 4 * 0.015625 = 0.0625 and t = 0.75 gives 0.9375.
    /// </summary>
    static float PowerInOut(float t, int power) =>
        t < 0.5f ? Pow(2f, power - 1) * Pow(t, power) : 1f - Pow(-2f * t + 2f, power) * 0.5f;

    static float Pow(float x, int power)
    {
        float result = 1f;
        for (int i = 0; i < power; i++) result *= x;
        return result;
    }

    static float ExpoInOut(float t)
    {
        if (t == 0f || t == 1f) return t;
        return t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) * 0.5f : (2f - MathF.Pow(2f, -20f * t + 10f)) * 0.5f;
    }

    static float CircInOut(float t) =>
        t < 0.5f
            ? (1f - MathF.Sqrt(1f - 4f * t * t)) * 0.5f
            : (MathF.Sqrt(1f - (-2f * t + 2f) * (-2f * t + 2f)) + 1f) * 0.5f;

    static float BackInOut(float t)
    {
        const float c = BackInOutOvershoot;
        return t < 0.5f
            ? 4f * t * t * ((c + 1f) * 2f * t - c) * 0.5f
            : ((2f * t - 2f) * (2f * t - 2f) * ((c + 1f) * (2f * t - 2f) + c) + 2f) * 0.5f;
    }

    static float ElasticIn(float t)
    {
        // The formula misses 0 at the start by about 0.0005, so the ends are returned exactly.
        if (t == 0f || t == 1f) return t;
        return -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((10f * t - 10.75f) * ElasticPeriod);
    }

    static float ElasticOut(float t)
    {
        if (t == 0f || t == 1f) return t;
        return MathF.Pow(2f, -10f * t) * MathF.Sin((10f * t - 0.75f) * ElasticPeriod) + 1f;
    }

    static float ElasticInOut(float t)
    {
        if (t == 0f || t == 1f) return t;
        // The phase puts the sine at -1 when t = 0.5, so both halves meet at 0.5.
        float wave = MathF.Sin((20f * t - 11.125f) * ElasticInOutPeriod);
        return t < 0.5f
            ? -(MathF.Pow(2f, 20f * t - 10f) * wave) * 0.5f
            : MathF.Pow(2f, -20f * t + 10f) * wave * 0.5f + 1f;
    }

    static float BounceOut(float t)
    {
        // Since n equals d * d, each parabola touches 1 where the next begins; the added constants
        // are the low points between the bounces.
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }

    /// <summary>
    /// Equal linear swings: up to the end, back to a floor, up again. Each floor is half way from the one before
    /// to the end, so with three swings the value runs 0 → 1 → 0.5 → 1.
    /// </summary>
    static float Flash(float t)
    {
        float scaled = t * FlashSwings;
        // At t = 1 scaled is 3, so the cap keeps the last swing with u = 1, giving 0.5 + 0.5 * 1 =
        // 1.
        int swing = Math.Min((int)scaled, FlashSwings - 1);
        float u = scaled - swing;
        if (swing % 2 == 0) return FlashFloor(swing) + (1f - FlashFloor(swing)) * u;
        // A falling swing heads for the floor that the next one rises from: t = 0.5 gives swing 1,
        // u = 0.5 and 1 - 0.5 * 0.5 = 0.75.
        return 1f - (1f - FlashFloor(swing + 1)) * u;
    }

    /// <summary>The low point that the swing starting at an even index rises from: 0, 0.5, 0.75, ...</summary>
    static float FlashFloor(int evenSwing) => 1f - MathF.Pow(0.5f, evenSwing / 2);
}
