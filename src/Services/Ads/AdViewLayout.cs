using System.Numerics;

namespace Services.Ads;

/// <summary>
/// Where a banner or medium rectangle stands in a window: its size in layout pixels (a banner 50 high, 90 from a width
/// of 728; a medium rectangle 300×250) scaled like the rest of the interface from 1280×720, at its position's corner,
/// edge or centre, or centred on the point it was moved to, kept inside the window.
/// </summary>
public static class AdViewLayout
{
    public const float DefaultBannerWidth = 320f;
    public const float MRecWidth = 300f;
    public const float MRecHeight = 250f;

    public static ScreenRect Rect(AdView view, int width, int height)
    {
        float scale = MathF.Min(width / 1280f, height / 720f);
        var size = SizeOf(view) * scale;
        var rect = view.Point is { } point ? ScreenRect.Around(point, size.X, size.Y) : AtPosition(view.Position, size, width, height);
        return rect with
        {
            X = Math.Clamp(rect.X, 0, MathF.Max(0, width - size.X)),
            Y = Math.Clamp(rect.Y, 0, MathF.Max(0, height - size.Y)),
        };
    }

    static Vector2 SizeOf(AdView view) => view.Format == AdFormat.Banner
        ? new Vector2(view.Width, view.Width >= 728f ? 90f : 50f)
        : new Vector2(MRecWidth, MRecHeight);

    static ScreenRect AtPosition(AdViewPosition position, Vector2 size, int width, int height)
    {
        int column = (int)position % 3, row = (int)position / 3;
        if (row == 1) column = position switch { AdViewPosition.CentreLeft => 0, AdViewPosition.CentreRight => 2, _ => 1 };
        float x = column switch { 0 => 0, 1 => (width - size.X) * 0.5f, _ => width - size.X };
        float y = row switch { 0 => height - size.Y, 1 => (height - size.Y) * 0.5f, _ => 0 };
        return new ScreenRect(x, y, size.X, size.Y);
    }
}
