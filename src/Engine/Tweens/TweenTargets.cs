/*
 * Carries values between a tween and whatever it animates, choosing the target's type and member
 * from the tween's property. Most values cross as a four-component vector, so one interpolation
 * can serve positions, colours and single numbers alike. Rotations go through their own quaternion
 * pair instead, and the axis-angle conversion turns a quaternion into a direction and an amount.
 * Nothing is stored here: the tween holds the target, the delegates and the start and end values.
 */
using System.Numerics;

namespace Engine;

/// <summary>Reads and writes the property a tween changes. Numbers travel in X; colours in X, Y, Z, W as R, G, B, A.</summary>
internal static class TweenTargets
{
    /// <summary>
    /// Properties without a case, such as Vector, give back the tween's own From, as does a Float
    /// without a getter. The casts rely on Target having the type its property implies; another
    /// type throws.
    /// </summary>
    public static Vector4 Read(Tween tween) => tween.Property switch
    {
        TweenProperty.Position => Widen(((Transform)tween.Target!).Position),
        TweenProperty.LocalPosition => Widen(((Transform)tween.Target!).LocalPosition),
        TweenProperty.LocalScale => Widen(((Transform)tween.Target!).LocalScale),
        TweenProperty.EulerAngles => Widen(((Transform)tween.Target!).EulerAngles),
        TweenProperty.LocalEulerAngles => Widen(((Transform)tween.Target!).LocalEulerAngles),
        TweenProperty.MaterialColor => FromColor(((Material)tween.Target!).Color),
        TweenProperty.MaterialAlpha => new Vector4(((Material)tween.Target!).Alpha, 0f, 0f, 0f),
        TweenProperty.Alpha => new Vector4(((IFadeTarget)tween.Target!).Alpha, 0f, 0f, 0f),
        TweenProperty.FillAmount => new Vector4(((IFillTarget)tween.Target!).FillAmount, 0f, 0f, 0f),
        TweenProperty.FieldOfView => new Vector4(((Camera)tween.Target!).FieldOfView, 0f, 0f, 0f),
        TweenProperty.OrthographicSize => new Vector4(((Camera)tween.Target!).OrthographicSize, 0f, 0f, 0f),
        TweenProperty.Float => new Vector4(tween.FloatGetter?.Invoke() ?? tween.From.X, 0f, 0f, 0f),
        _ => tween.From,
    };

    /// <summary>
    /// Properties without a case, including the rotation kinds, are silently left unwritten.
    /// </summary>
    public static void Write(Tween tween, Vector4 value)
    {
        switch (tween.Property)
        {
            case TweenProperty.Position: ((Transform)tween.Target!).Position = Narrow(value); break;
            case TweenProperty.LocalPosition: ((Transform)tween.Target!).LocalPosition = Narrow(value); break;
            case TweenProperty.LocalScale: ((Transform)tween.Target!).LocalScale = Narrow(value); break;
            case TweenProperty.EulerAngles: ((Transform)tween.Target!).EulerAngles = Narrow(value); break;
            case TweenProperty.LocalEulerAngles: ((Transform)tween.Target!).LocalEulerAngles = Narrow(value); break;
            case TweenProperty.MaterialColor: ((Material)tween.Target!).Color = ToColor(value); break;
            case TweenProperty.MaterialAlpha: ((Material)tween.Target!).Alpha = value.X; break;
            case TweenProperty.Alpha: ((IFadeTarget)tween.Target!).Alpha = value.X; break;
            case TweenProperty.FillAmount: ((IFillTarget)tween.Target!).FillAmount = value.X; break;
            case TweenProperty.FieldOfView: ((Camera)tween.Target!).FieldOfView = value.X; break;
            case TweenProperty.OrthographicSize: ((Camera)tween.Target!).OrthographicSize = value.X; break;
            case TweenProperty.Float: tween.FloatSetter?.Invoke(value.X); break;
            case TweenProperty.Vector: tween.VectorSetter?.Invoke(Narrow(value)); break;
        }
    }

    public static Quaternion ReadRotation(Tween tween)
    {
        var transform = (Transform)tween.Target!;
        // Every property except Rotation takes the local branch, so LocalTurn would read the local
        // rotation too; WriteRotation splits the same way, which keeps both in one space.
        return tween.Property == TweenProperty.Rotation ? transform.Rotation : transform.LocalRotation;
    }

    public static void WriteRotation(Tween tween, Quaternion rotation)
    {
        var transform = (Transform)tween.Target!;
        if (tween.Property == TweenProperty.Rotation) transform.Rotation = rotation;
        else transform.LocalRotation = rotation;
    }

    /// <summary>A material that fades below full opacity is drawn as transparent from the tween's start.</summary>
    public static void PrepareFade(Tween tween)
    {
        // Alpha sits in X when it is tweened alone, but in W when it is part of a colour.
        float endAlpha = tween.Property == TweenProperty.MaterialAlpha ? tween.To.X : tween.To.W;
        // The flag is only ever switched on, so a fade ending at exactly 1 leaves it as it was.
        if (endAlpha < 1f) ((Material)tween.Target!).Transparent = true;
    }

    /// <summary>The axis and angle (degrees, at most 180) of a rotation.</summary>
    public static void ToAxisAngle(Quaternion rotation, out Vector3 axis, out float degrees)
    {
        rotation = Quaternion.Normalize(rotation);
        // A quaternion and its negation are the same rotation; a non-negative W picks the shorter
        // way. W = -0.5 becomes 0.5, giving 120 degrees instead of 240.
        if (rotation.W < 0f) rotation = -rotation;
        float sinHalf = MathF.Sqrt(MathF.Max(0f, 1f - rotation.W * rotation.W));
        // With almost no rotation the axis is undefined and the division below would blow up, so
        // up stands in with a zero angle.
        if (sinHalf < 1e-6f)
        {
            axis = MathX.Up;
            degrees = 0f;
            return;
        }
        axis = new Vector3(rotation.X, rotation.Y, rotation.Z) / sinHalf;
        // W is the cosine of half the angle; the clamp keeps rounding just past 1 from making Acos
        // return NaN.
        degrees = 2f * MathF.Acos(MathX.Clamp(rotation.W, -1f, 1f)) * MathX.Rad2Deg;
    }

    public static Vector4 Widen(Vector3 v) => new(v, 0f);
    public static Vector3 Narrow(Vector4 v) => new(v.X, v.Y, v.Z);
    public static Vector4 FromColor(Color c) => new(c.R, c.G, c.B, c.A);
    static Color ToColor(Vector4 v) => new(v.X, v.Y, v.Z, v.W);
}
