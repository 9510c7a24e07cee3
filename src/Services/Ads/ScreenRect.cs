using System.Numerics;

namespace Services.Ads;

/// <summary>A rectangle in window pixels, origin at the bottom-left, y growing upward.</summary>
public readonly record struct ScreenRect(float X, float Y, float Width, float Height)
{
    public float Top => Y + Height;
    public Vector2 Centre => new(X + Width * 0.5f, Y + Height * 0.5f);

    public bool Contains(Vector2 point) => point.X >= X && point.X <= X + Width && point.Y >= Y && point.Y <= Top;

    public static ScreenRect Around(Vector2 centre, float width, float height) =>
        new(centre.X - width * 0.5f, centre.Y - height * 0.5f, width, height);
}

/// <summary>A line of text to draw: its centre in window pixels (bottom-left origin) and its height.</summary>
public readonly record struct TextSpot(Vector2 Centre, float Size);
