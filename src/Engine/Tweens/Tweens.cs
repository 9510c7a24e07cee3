using System.Numerics;

namespace Engine;

/// <summary>
/// Tweens that belong to no particular target: plain values with step callbacks, delayed calls and sequences.
/// Tweens of transforms, materials, cameras and interface parts start from their own extension methods
/// (<see cref="TransformTweens"/>, <see cref="MaterialTweens"/>, <see cref="CameraTweens"/>, <see cref="FadeTweens"/>).
/// </summary>
public static class Tweens
{
    /// <summary>A loop count meaning "for ever".</summary>
    public const int Forever = -1;

    /// <summary>Runs a number from <paramref name="from"/> to <paramref name="to"/>, handing each step's value to <paramref name="step"/>.</summary>
    public static TweenHandle Value(float from, float to, float seconds, Action<float> step)
    {
        var tween = TweenSystem.Current.Start(TweenProperty.Float, null, seconds);
        tween.FloatSetter = step;
        tween.From = new Vector4(from, 0f, 0f, 0f);
        tween.HasPresetStart = true;
        tween.End = new Vector4(to, 0f, 0f, 0f);
        return new TweenHandle(tween);
    }

    /// <summary>Runs a number read by <paramref name="getter"/> when the tween begins to <paramref name="to"/>, writing it through <paramref name="setter"/>.</summary>
    public static TweenHandle Value(Func<float> getter, Action<float> setter, float to, float seconds)
    {
        var tween = TweenSystem.Current.Start(TweenProperty.Float, null, seconds);
        tween.FloatGetter = getter;
        tween.FloatSetter = setter;
        tween.End = new Vector4(to, 0f, 0f, 0f);
        return new TweenHandle(tween);
    }

    /// <summary>Runs a 3-vector from <paramref name="from"/> to <paramref name="to"/>, handing each step's value to <paramref name="step"/>.</summary>
    public static TweenHandle Value(Vector3 from, Vector3 to, float seconds, Action<Vector3> step)
    {
        var tween = TweenSystem.Current.Start(TweenProperty.Vector, null, seconds);
        tween.VectorSetter = step;
        tween.From = TweenTargets.Widen(from);
        tween.HasPresetStart = true;
        tween.End = TweenTargets.Widen(to);
        return new TweenHandle(tween);
    }

    /// <summary>Calls <paramref name="callback"/> once after <paramref name="seconds"/> of the chosen clock (scaled unless told otherwise).</summary>
    public static TweenHandle After(float seconds, Action callback)
    {
        var tween = TweenSystem.Current.Start(TweenProperty.None, null, seconds);
        tween.OnDone = callback;
        return new TweenHandle(tween);
    }

    /// <summary>An empty sequence to place tweens, pauses and callbacks in.</summary>
    public static SequenceHandle Sequence() => new(TweenSystem.Current.Start(TweenProperty.Sequence, null, 0f));

    /// <summary>Stops every tween running on its own whose target or key is <paramref name="target"/>; returns how many.</summary>
    public static int StopAll(object target, bool snapToEnd = false) => TweenSystem.Current.StopAll(target, snapToEnd);
}
