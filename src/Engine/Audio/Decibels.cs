namespace Engine;

/// <summary>Volume in decibels: -80 dB and below is silence, 0 dB is full volume, +6 dB about doubles the amplitude.</summary>
public static class Decibels
{
    public const float Silent = -80f;

    public static float ToLinear(float decibels) => decibels <= Silent ? 0f : MathF.Pow(10f, decibels / 20f);

    public static float FromLinear(float linear) => linear <= 1e-4f ? Silent : MathF.Max(Silent, 20f * MathF.Log10(linear));
}
