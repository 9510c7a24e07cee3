using System.Numerics;

namespace Engine;

/// <summary>
/// The square across the sun's light that a shadow map covers: centred on a focus snapped to whole texels, so
/// shadow edges do not crawl as the view moves, with the map's right and up axes. Something can throw a shadow
/// into the map exactly when its outline seen from the sun overlaps the square.
/// </summary>
internal readonly struct ShadowSquare
{
    /// <param name="lightDirection">The way the light travels, of unit length.</param>
    public ShadowSquare(Vector3 lightDirection, Vector3 focus, float halfSize, int texels)
    {
        var up = MathF.Abs(lightDirection.Y) > 0.99f ? Vector3.UnitZ : MathX.Up;
        Right = Vector3.Normalize(Vector3.Cross(up, lightDirection));
        Up = Vector3.Cross(lightDirection, Right);
        HalfSize = halfSize;
        TexelsPerMetre = texels / (2f * halfSize);
        float texel = halfSize * 2f / texels;
        float x = MathF.Round(Vector3.Dot(focus, Right) / texel) * texel;
        float y = MathF.Round(Vector3.Dot(focus, Up) / texel) * texel;
        Centre = Right * x + Up * y + lightDirection * Vector3.Dot(focus, lightDirection);
    }

    public Vector3 Centre { get; }
    public Vector3 Right { get; }
    public Vector3 Up { get; }
    public float HalfSize { get; }
    public float TexelsPerMetre { get; }

    /// <summary>True when the box's shadow can fall in the square: its outline seen from the sun overlaps it.</summary>
    public bool Reaches(Bounds bounds)
    {
        var offset = bounds.Center - Centre;
        var extents = bounds.Extents;
        return OverlapsAlong(Right, offset, extents) && OverlapsAlong(Up, offset, extents);
    }

    bool OverlapsAlong(Vector3 axis, Vector3 offset, Vector3 extents) =>
        MathF.Abs(Vector3.Dot(offset, axis)) <= HalfSize + Vector3.Dot(extents, Vector3.Abs(axis));
}
