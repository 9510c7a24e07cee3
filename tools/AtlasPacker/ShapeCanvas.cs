using System.Numerics;

namespace AtlasPacker;

/// <summary>
/// A picture painted in layers of signed-distance shapes with anti-aliased edges. Every pixel keeps a colour even
/// where it is clear, so filtering never pulls dark fringes into the edges.
/// </summary>
public sealed class ShapeCanvas
{
    readonly Vector4[] _pixels;

    public ShapeCanvas(int width, int height, Vector3 clearColour)
    {
        Width = width;
        Height = height;
        _pixels = new Vector4[width * height];
        Array.Fill(_pixels, new Vector4(clearColour, 0f));
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Paints a shape over what is there: full inside, fading over one pixel at the edge.</summary>
    public ShapeCanvas Fill(Func<Vector2, float> shape, Vector4 colour)
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                float coverage = Math.Clamp(0.5f - shape(new Vector2(x + 0.5f, y + 0.5f)), 0f, 1f);
                Blend(y * Width + x, colour, coverage);
            }
        return this;
    }

    /// <summary>Paints with a coverage field already worked out (soft shadows).</summary>
    public ShapeCanvas FillCoverage(float[] coverage, Vector4 colour)
    {
        for (int i = 0; i < _pixels.Length; i++) Blend(i, colour, coverage[i]);
        return this;
    }

    void Blend(int i, Vector4 colour, float coverage)
    {
        float alpha = colour.W * coverage;
        if (alpha <= 0f) return;
        var under = _pixels[i];
        float outAlpha = alpha + under.W * (1f - alpha);
        var rgb = under.W <= 0f
            ? new Vector3(colour.X, colour.Y, colour.Z)
            : (new Vector3(colour.X, colour.Y, colour.Z) * alpha + new Vector3(under.X, under.Y, under.Z) * under.W * (1f - alpha)) / outAlpha;
        _pixels[i] = new Vector4(rgb, outAlpha);
    }

    public Bitmap ToBitmap()
    {
        var bitmap = new Bitmap(Width, Height);
        for (int i = 0; i < _pixels.Length; i++)
        {
            var p = Vector4.Clamp(_pixels[i], Vector4.Zero, Vector4.One) * 255f + new Vector4(0.5f);
            bitmap.SetPixel(i % Width, i / Width, (byte)p.X, (byte)p.Y, (byte)p.Z, (byte)p.W);
        }
        return bitmap;
    }

    /// <summary>The coverage of a shape blurred by a Gaussian of <paramref name="sigma"/> pixels (two passes, separable).</summary>
    public static float[] BlurredCoverage(int width, int height, Func<Vector2, float> shape, float sigma)
    {
        var coverage = new float[width * height];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                coverage[y * width + x] = Math.Clamp(0.5f - shape(new Vector2(x + 0.5f, y + 0.5f)), 0f, 1f);
        int radius = (int)MathF.Ceiling(sigma * 3f);
        var kernel = new float[radius * 2 + 1];
        for (int i = -radius; i <= radius; i++) kernel[i + radius] = MathF.Exp(-i * i / (2f * sigma * sigma));
        float total = kernel.Sum();
        for (int i = 0; i < kernel.Length; i++) kernel[i] /= total;
        var across = Convolve(coverage, width, height, kernel, radius, horizontal: true);
        return Convolve(across, width, height, kernel, radius, horizontal: false);
    }

    static float[] Convolve(float[] source, int width, int height, float[] kernel, int radius, bool horizontal)
    {
        var result = new float[source.Length];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                float sum = 0f;
                for (int k = -radius; k <= radius; k++)
                {
                    int sx = horizontal ? x + k : x, sy = horizontal ? y : y + k;
                    if (sx < 0 || sy < 0 || sx >= width || sy >= height) continue;
                    sum += source[sy * width + sx] * kernel[k + radius];
                }
                result[y * width + x] = sum;
            }
        return result;
    }
}
