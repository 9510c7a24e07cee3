namespace Engine;

/// <summary>A texture whose RGBA pixels (row 0 at the top) are made by code; <see cref="MarkChanged"/> re-uploads them.</summary>
public sealed class ImageTexture : Texture
{
    public ImageTexture(string name, int width, int height) : base(name, width, height) => Pixels = new byte[width * height * 4];

    /// <summary>Four bytes a pixel, red, green, blue, alpha.</summary>
    public byte[] Pixels { get; }

    public int Version { get; private set; }

    public void MarkChanged() => Version++;

    public void SetPixel(int x, int y, Color color)
    {
        int i = (y * Width + x) * 4;
        Pixels[i] = ToByte(color.R);
        Pixels[i + 1] = ToByte(color.G);
        Pixels[i + 2] = ToByte(color.B);
        Pixels[i + 3] = ToByte(color.A);
    }

    public Color GetPixel(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    static byte ToByte(float channel) => (byte)(MathX.Clamp01(channel) * 255f + 0.5f);

    /// <summary>A two-colour checkerboard of <paramref name="cells"/> squares a side.</summary>
    public static ImageTexture Checker(string name, int size, int cells, Color a, Color b)
    {
        var texture = new ImageTexture(name, size, size) { Filter = TextureFilter.Point };
        int cell = Math.Max(1, size / Math.Max(1, cells));
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
                texture.SetPixel(x, y, ((x / cell + y / cell) & 1) == 0 ? a : b);
        return texture;
    }

    /// <summary>A white disc fading to transparent at its rim, for particles.</summary>
    public static ImageTexture SoftDisc(string name, int size)
    {
        var texture = new ImageTexture(name, size, size);
        float half = size * 0.5f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float dx = (x + 0.5f - half) / half, dy = (y + 0.5f - half) / half;
                float alpha = MathX.Clamp01(1f - MathF.Sqrt(dx * dx + dy * dy));
                texture.SetPixel(x, y, new Color(1, 1, 1, alpha * alpha * (3f - 2f * alpha)));
            }
        return texture;
    }
}
