namespace Engine;

/// <summary>
/// How a tween's progress is shaped over its duration. "In" starts slowly, "Out" ends slowly, "InOut" does both.
/// <see cref="Flash"/> swings to the end, back halfway and to the end again, each in a third of the duration.
/// </summary>
public enum Easing
{
    Linear,
    SineIn, SineOut, SineInOut,
    QuadIn, QuadOut, QuadInOut,
    CubicIn, CubicOut, CubicInOut,
    QuartIn, QuartOut, QuartInOut,
    QuintIn, QuintOut, QuintInOut,
    ExpoIn, ExpoOut, ExpoInOut,
    CircIn, CircOut, CircInOut,
    BackIn, BackOut, BackInOut,
    ElasticIn, ElasticOut, ElasticInOut,
    BounceIn, BounceOut, BounceInOut,
    Flash,
}
