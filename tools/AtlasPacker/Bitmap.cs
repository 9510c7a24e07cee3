/*
 * Holds pictures in memory between reading, drawing, packing and writing PNG files. Pixels is one
 * row-by-row array, and a pixel's four bytes start at (y * Width + x) * 4. ReadPng asks for four
 * channels whatever the file stores, so the other methods can rely on that layout.
 */
using StbImageSharp;
using StbImageWriteSharp;

namespace AtlasPacker;

/// <summary>An RGBA picture, 4 bytes a pixel, rows from the top.</summary>
public sealed class Bitmap
{
    /// <summary>
    /// A given array is kept, not copied; without one the picture starts clear black.
    /// </summary>
    public Bitmap(int width, int height, byte[]? pixels = null)
    {
        Width = width;
        Height = height;
        Pixels = pixels ?? new byte[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }

    public static Bitmap ReadPng(string path)
    {
        using var stream = File.OpenRead(path);
        var image = ImageResult.FromStream(stream, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
        return new Bitmap(image.Width, image.Height, image.Data);
    }

    public byte[] ToPng()
    {
        using var stream = new MemoryStream();
        new ImageWriter().WritePng(Pixels, Width, Height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, stream);
        return stream.ToArray();
    }

    public void SetPixel(int x, int y, byte r, byte g, byte b, byte a)
    {
        int i = (y * Width + x) * 4;
        Pixels[i] = r;
        Pixels[i + 1] = g;
        Pixels[i + 2] = b;
        Pixels[i + 3] = a;
    }

    /// <summary>Copies <paramref name="source"/> with its top-left at (x, y), repeating its edge pixels <paramref name="extrude"/> pixels outward.</summary>
    public void Blit(Bitmap source, int x, int y, int extrude)
    {
        for (int sy = -extrude; sy < source.Height + extrude; sy++)
            for (int sx = -extrude; sx < source.Width + extrude; sx++)
            {
                int tx = x + sx, ty = y + sy;
                if (tx < 0 || ty < 0 || tx >= Width || ty >= Height) continue;
                // Clamping makes positions outside the source read its nearest edge pixel: with
                // extrude 2, columns -2 and -1 both copy column 0, and corners repeat the corner
                // pixel.
                int from = (Math.Clamp(sy, 0, source.Height - 1) * source.Width + Math.Clamp(sx, 0, source.Width - 1)) * 4;
                Array.Copy(source.Pixels, from, Pixels, (ty * Width + tx) * 4, 4);
            }
    }
}
