using System.Numerics;

namespace Engine;

/// <summary>
/// Tweens of a transform's position, rotation and scale. Each ends quietly when the transform's object is destroyed
/// and can be stopped with <c>Tweens.StopAll(transform)</c>.
/// </summary>
public static class TransformTweens
{
    /// <summary>Moves to a world position.</summary>
    public static TweenHandle MoveTo(this Transform transform, Vector3 position, float seconds) =>
        Move(transform, TweenProperty.Position, TweenValueMode.Absolute, position, Vector4.One, seconds);

    /// <summary>Moves to a position relative to the parent.</summary>
    public static TweenHandle MoveLocalTo(this Transform transform, Vector3 localPosition, float seconds) =>
        Move(transform, TweenProperty.LocalPosition, TweenValueMode.Absolute, localPosition, Vector4.One, seconds);

    /// <summary>Moves one world coordinate (a height, say) to a value, leaving the others alone.</summary>
    public static TweenHandle MoveAxisTo(this Transform transform, VectorAxis axis, float value, float seconds) =>
        Move(transform, TweenProperty.Position, TweenValueMode.Absolute, AxisVector(axis, value), AxisMask(axis), seconds);

    /// <summary>Moves one local coordinate to a value, leaving the others alone.</summary>
    public static TweenHandle MoveLocalAxisTo(this Transform transform, VectorAxis axis, float value, float seconds) =>
        Move(transform, TweenProperty.LocalPosition, TweenValueMode.Absolute, AxisVector(axis, value), AxisMask(axis), seconds);

    /// <summary>Moves by a world offset from where the transform is when the tween begins.</summary>
    public static TweenHandle MoveBy(this Transform transform, Vector3 offset, float seconds) =>
        Move(transform, TweenProperty.Position, TweenValueMode.Relative, offset, Vector4.One, seconds);

    /// <summary>Moves by an offset in the parent's space from where the transform is when the tween begins.</summary>
    public static TweenHandle MoveLocalBy(this Transform transform, Vector3 offset, float seconds) =>
        Move(transform, TweenProperty.LocalPosition, TweenValueMode.Relative, offset, Vector4.One, seconds);

    /// <summary>
    /// Adds a world offset step by step: whatever else moves the transform (another additive move, code) keeps
    /// its effect, and two additive moves on one object add up.
    /// </summary>
    public static TweenHandle MoveByAdditive(this Transform transform, Vector3 offset, float seconds) =>
        Move(transform, TweenProperty.Position, TweenValueMode.Additive, offset, Vector4.One, seconds);

    /// <summary>Adds an offset in the parent's space step by step; see <see cref="MoveByAdditive"/>.</summary>
    public static TweenHandle MoveLocalByAdditive(this Transform transform, Vector3 offset, float seconds) =>
        Move(transform, TweenProperty.LocalPosition, TweenValueMode.Additive, offset, Vector4.One, seconds);

    /// <summary>Turns to a world orientation given as Euler angles.</summary>
    public static TweenHandle TurnTo(this Transform transform, Vector3 eulerDegrees, float seconds, TurnPath path = TurnPath.Shortest) =>
        path == TurnPath.ThroughAngles
            ? Move(transform, TweenProperty.EulerAngles, TweenValueMode.Absolute, eulerDegrees, Vector4.One, seconds)
            : Turn(transform, TweenProperty.Rotation, MathX.Euler(eulerDegrees), seconds);

    /// <summary>Turns to a world orientation the shortest way.</summary>
    public static TweenHandle TurnTo(this Transform transform, Quaternion rotation, float seconds) =>
        Turn(transform, TweenProperty.Rotation, rotation, seconds);

    /// <summary>Turns to an orientation relative to the parent, given as Euler angles.</summary>
    public static TweenHandle TurnLocalTo(this Transform transform, Vector3 eulerDegrees, float seconds, TurnPath path = TurnPath.Shortest) =>
        path == TurnPath.ThroughAngles
            ? Move(transform, TweenProperty.LocalEulerAngles, TweenValueMode.Absolute, eulerDegrees, Vector4.One, seconds)
            : Turn(transform, TweenProperty.LocalRotation, MathX.Euler(eulerDegrees), seconds);

    /// <summary>
    /// Turns by Euler angles about the transform's own axes, from the orientation it has when the tween begins;
    /// any amount, so (0, 0, 720) is two full turns.
    /// </summary>
    public static TweenHandle TurnBy(this Transform transform, Vector3 eulerDegrees, float seconds) =>
        Move(transform, TweenProperty.LocalTurn, TweenValueMode.Relative, eulerDegrees, Vector4.One, seconds);

    /// <summary>Scales to a local scale.</summary>
    public static TweenHandle ScaleTo(this Transform transform, Vector3 scale, float seconds) =>
        Move(transform, TweenProperty.LocalScale, TweenValueMode.Absolute, scale, Vector4.One, seconds);

    /// <summary>Scales to the same local scale on every axis.</summary>
    public static TweenHandle ScaleTo(this Transform transform, float scale, float seconds) =>
        Move(transform, TweenProperty.LocalScale, TweenValueMode.Absolute, new Vector3(scale), Vector4.One, seconds);

    /// <summary>Scales one axis to a value, leaving the others alone.</summary>
    public static TweenHandle ScaleAxisTo(this Transform transform, VectorAxis axis, float value, float seconds) =>
        Move(transform, TweenProperty.LocalScale, TweenValueMode.Absolute, AxisVector(axis, value), AxisMask(axis), seconds);

    static TweenHandle Move(Transform transform, TweenProperty property, TweenValueMode mode, Vector3 end, Vector4 mask, float seconds)
    {
        var tween = TweenSystem.Current.StartProperty(property, transform, mode, TweenTargets.Widen(end), mask, seconds);
        tween.BoundObject = transform.Object;
        return new TweenHandle(tween);
    }

    static TweenHandle Turn(Transform transform, TweenProperty property, Quaternion rotation, float seconds)
    {
        var tween = TweenSystem.Current.Start(property, transform, seconds);
        tween.EndRotation = Quaternion.Normalize(rotation);
        tween.BoundObject = transform.Object;
        return new TweenHandle(tween);
    }

    static Vector3 AxisVector(VectorAxis axis, float value) => axis switch
    {
        VectorAxis.X => new Vector3(value, 0f, 0f),
        VectorAxis.Y => new Vector3(0f, value, 0f),
        _ => new Vector3(0f, 0f, value),
    };

    static Vector4 AxisMask(VectorAxis axis) => new(AxisVector(axis, 1f), 0f);
}
