using System.Numerics;
using Raylib_cs;
using EngineColor = Engine.Color;

namespace Engine.Desktop;

/// <summary>
/// Conversions between the engine's axes (+Z forward, left-handed) and the drawing library's right-handed axes,
/// which mirror Z; and between colour and matrix types.
/// </summary>
internal static class RaylibConvert
{
    public static Vector3 ToDraw(Vector3 v) => new(v.X, v.Y, -v.Z);

    public static Raylib_cs.Color ToDraw(EngineColor c) => new(
        (byte)(MathX.Clamp01(c.R) * 255f + 0.5f), (byte)(MathX.Clamp01(c.G) * 255f + 0.5f),
        (byte)(MathX.Clamp01(c.B) * 255f + 0.5f), (byte)(MathX.Clamp01(c.A) * 255f + 0.5f));

    /// <summary>Mirrors a world matrix across the Z plane: M' = S·M·S with S = diag(1, 1, -1).</summary>
    public static Matrix4x4 ToDraw(Matrix4x4 m)
    {
        var mirror = Matrix4x4.CreateScale(1, 1, -1);
        return mirror * m * mirror;
    }
}
