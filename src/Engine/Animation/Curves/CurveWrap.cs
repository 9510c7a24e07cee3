namespace Engine;

/// <summary>What a <see cref="ValueCurve"/> gives for a time before its first key or after its last.</summary>
public enum CurveWrap
{
    /// <summary>The value of the nearest end key.</summary>
    Hold,

    /// <summary>The curve again from its start, over and over.</summary>
    Repeat,

    /// <summary>The curve backwards, then forwards, and so on.</summary>
    BackAndForth,
}
