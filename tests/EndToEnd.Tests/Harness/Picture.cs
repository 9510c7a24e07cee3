using StbImageSharp;

namespace EndToEnd.Tests.Harness;

/// <summary>A screenshot read back for pixel probes; (0, 0) is the top-left pixel.</summary>
public sealed class Picture
{
    readonly byte[] _rgba;

    Picture(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        _rgba = rgba;
    }

    public int Width { get; }
    public int Height { get; }

    public static Picture Load(string path)
    {
        using var stream = File.OpenRead(path);
        var image = ImageResult.FromStream(stream, ColorComponents.RedGreenBlueAlpha);
        return new Picture(image.Width, image.Height, image.Data);
    }

    public (byte R, byte G, byte B) this[int x, int y]
    {
        get
        {
            int i = (y * Width + x) * 4;
            return (_rgba[i], _rgba[i + 1], _rgba[i + 2]);
        }
    }

    /// <summary>Average brightness 0..255 of a square around a pixel.</summary>
    public double Brightness(int x, int y, int radius = 2)
    {
        double sum = 0;
        int count = 0;
        for (int dy = -radius; dy <= radius; dy++)
            for (int dx = -radius; dx <= radius; dx++)
            {
                int px = Math.Clamp(x + dx, 0, Width - 1), py = Math.Clamp(y + dy, 0, Height - 1);
                var (r, g, b) = this[px, py];
                sum += (r + g + b) / 3.0;
                count++;
            }
        return sum / count;
    }

    /// <summary>How many distinct colours the picture holds (quantised to 5 bits a channel).</summary>
    public int DistinctColours() => DistinctColours(0, 0, Width, Height);

    /// <summary>How many distinct colours a rectangle of the picture holds (quantised to 5 bits a channel).</summary>
    public int DistinctColours(int left, int top, int width, int height)
    {
        var seen = new HashSet<int>();
        for (int y = top; y < top + height; y++)
            for (int x = left; x < left + width; x++)
            {
                var (r, g, b) = this[x, y];
                seen.Add((r >> 3) << 10 | (g >> 3) << 5 | b >> 3);
            }
        return seen.Count;
    }
}
