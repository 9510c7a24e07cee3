namespace Engine;

/// <summary>What a tween changes on its target.</summary>
internal enum TweenProperty
{
    /// <summary>Nothing: a delayed call, a pause or a callback in a sequence.</summary>
    None,
    Sequence,
    Position,
    LocalPosition,
    LocalScale,
    /// <summary>World rotation, the shortest way to a target orientation.</summary>
    Rotation,
    LocalRotation,
    /// <summary>World Euler angles, each running from its current value to the target (beyond full turns).</summary>
    EulerAngles,
    LocalEulerAngles,
    /// <summary>Euler angles added about the object's own axes, from where it stood when the tween began.</summary>
    LocalTurn,
    MaterialColor,
    MaterialAlpha,
    Alpha,
    FillAmount,
    FieldOfView,
    OrthographicSize,
    /// <summary>A number handed to a step callback, or read and written through a getter and a setter.</summary>
    Float,
    /// <summary>A 3-vector handed to a step callback.</summary>
    Vector,
}

/// <summary>How a tween's end value relates to the value it starts from.</summary>
internal enum TweenValueMode
{
    /// <summary>The end value is where it goes.</summary>
    Absolute,

    /// <summary>The end value is an offset from the start, taken when the tween begins.</summary>
    Relative,

    /// <summary>The end value is an offset applied step by step, so tweens on one property add up.</summary>
    Additive,
}
