using System.Numerics;

namespace Engine.UI;

/// <summary>An axis-aligned rectangle with its origin at the bottom-left and y growing upward.</summary>
public readonly record struct UiRect(float X, float Y, float Width, float Height)
{
    public static UiRect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(X + Width, Y + Height);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);
    public float Left => X;
    public float Right => X + Width;
    public float Bottom => Y;
    public float Top => Y + Height;

    /// <summary>The largest rectangle of the proportions <paramref name="aspect"/> (width over height) centred inside this one.</summary>
    public UiRect Fitted(float aspect)
    {
        if (Width / Height > aspect)
        {
            float width = Height * aspect;
            return new UiRect(X + (Width - width) * 0.5f, Y, width, Height);
        }
        float height = Width / aspect;
        return new UiRect(X, Y + (Height - height) * 0.5f, Width, height);
    }

    public bool Contains(Vector2 point) => point.X >= X && point.X <= X + Width && point.Y >= Y && point.Y <= Y + Height;

    /// <summary>True when the two share more than <paramref name="tolerance"/> on both axes.</summary>
    public bool Overlaps(UiRect other, float tolerance = 0f) =>
        MathF.Min(Right, other.Right) - MathF.Max(Left, other.Left) > tolerance &&
        MathF.Min(Top, other.Top) - MathF.Max(Bottom, other.Bottom) > tolerance;

    /// <summary>True when <paramref name="other"/> lies inside this one, give or take <paramref name="tolerance"/>.</summary>
    public bool Encloses(UiRect other, float tolerance = 0f) =>
        other.Left >= Left - tolerance && other.Right <= Right + tolerance &&
        other.Bottom >= Bottom - tolerance && other.Top <= Top + tolerance;

    /// <summary>The common part of two rectangles; empty (zero size) when they do not meet.</summary>
    public UiRect Intersect(UiRect other)
    {
        var min = Vector2.Max(Min, other.Min);
        var max = Vector2.Max(min, Vector2.Min(Max, other.Max));
        return FromMinMax(min, max);
    }

    /// <summary>This rectangle mapped by a uniform scale and an offset: offset + scale·p.</summary>
    public UiRect Mapped(Vector2 offset, float scale) => new(offset.X + X * scale, offset.Y + Y * scale, Width * scale, Height * scale);

    public override string ToString() => $"({X:0.#}, {Y:0.#}, {Width:0.#}×{Height:0.#})";
}
