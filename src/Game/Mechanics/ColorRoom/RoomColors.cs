using Engine;

namespace Game.Mechanics;

/// <summary>
/// The four colours of the colour room's tiles, in the order of their random index, each with the name the panel
/// shows and the pattern its tiles and its panel swatch carry, so the room can be played without telling the
/// colours apart.
/// </summary>
public static class RoomColors
{
    public const int Count = 4;

    public static readonly Color[] Colors =
    [
        new(0f, 1f, 0f, 1f),
        new(1f, 0f, 1f, 1f),
        new(0f, 0f, 1f, 1f),
        new(1f, 235f / 255f, 4f / 255f, 1f),
    ];

    public static readonly string[] Names = ["Green", "Pink", "Blue", "Yellow"];

    public static readonly TilePattern[] Patterns = [TilePattern.Stripes, TilePattern.Dots, TilePattern.Checks, TilePattern.Cross];

    /// <summary>The index of the table colour equal to <paramref name="color"/>, or −1.</summary>
    public static int IndexOf(Color color)
    {
        for (int i = 0; i < Count; i++)
            if (Same(Colors[i], color)) return i;
        return -1;
    }

    /// <summary>Equal within a squared RGBA distance of 1e-10.</summary>
    public static bool Same(Color a, Color b)
    {
        float r = a.R - b.R, g = a.G - b.G, bl = a.B - b.B, al = a.A - b.A;
        return r * r + g * g + bl * bl + al * al < 1e-10f;
    }
}
