namespace Engine;

/// <summary>
/// A point of a <see cref="ValueCurve"/>: a value at a time, with the slope (value per second) at which the curve
/// arrives at it and leaves it. An infinite slope on either side of a segment holds the earlier value (a step).
/// </summary>
[Serializable]
public struct CurveKey
{
    public float Time;
    public float Value;
    public float InTangent;
    public float OutTangent;

    public CurveKey(float time, float value, float inTangent = 0f, float outTangent = 0f)
    {
        Time = time;
        Value = value;
        InTangent = inTangent;
        OutTangent = outTangent;
    }

    public override readonly string ToString() => $"({Time}, {Value}; in {InTangent}, out {OutTangent})";
}
