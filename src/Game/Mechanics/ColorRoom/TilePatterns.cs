using Engine;

namespace Game.Mechanics;

/// <summary>
/// The textures of the colour room's patterns: white with grey marks, so a tile's colour tints them and the marks
/// read as a darker shade of it. Made once and shared by every tile.
/// </summary>
public static class TilePatterns
{
    const int Size = 64;
    const float Mark = 0.45f;

    static readonly ImageTexture?[] Made = new ImageTexture?[RoomColors.Count];

    public static ImageTexture Texture(TilePattern pattern) => Made[(int)pattern] ??= Draw(pattern);

    static ImageTexture Draw(TilePattern pattern)
    {
        var texture = new ImageTexture($"Tile {pattern}", Size, Size);
        var mark = new Color(Mark, Mark, Mark);
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
                texture.SetPixel(x, y, IsMark(pattern, x, y) ? mark : Color.White);
        return texture;
    }

    /// <summary>Whether a pixel of the 64-pixel tile is a mark of <paramref name="pattern"/>.</summary>
    public static bool IsMark(TilePattern pattern, int x, int y) => pattern switch
    {
        TilePattern.Stripes => x % 16 < 6,
        TilePattern.Dots => Near(x % 16, y % 16, 8, 8, 4.5f),
        TilePattern.Checks => ((x / 16 + y / 16) & 1) == 0,
        _ => Plus(x % 32, y % 32),
    };

    static bool Near(int x, int y, int cx, int cy, float radius)
    {
        float dx = x + 0.5f - cx, dy = y + 0.5f - cy;
        return dx * dx + dy * dy <= radius * radius;
    }

    static bool Plus(int x, int y) => (x is >= 13 and < 19 && y is >= 6 and < 26) || (y is >= 13 and < 19 && x is >= 6 and < 26);
}
