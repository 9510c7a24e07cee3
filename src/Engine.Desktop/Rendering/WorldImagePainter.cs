/*
 * Turns a world image into textured geometry sent through QuadBatch between Begin and End. Draw
 * works out half-extent vectors from the image's own axes or the camera's, then trims the shape
 * and its texture coordinates by the same fill, so the picture is cut off rather than squeezed.
 * Fills other than horizontal and vertical become a triangle fan.
 */
using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>Draws world images as quads, cut to their fill amount: a narrower or shorter quad, or a clockwise fan.</summary>
internal static class WorldImagePainter
{
    const int RadialSteps = 48;

    public static void Draw(WorldImage image, in ViewBasis view, TextureCache textures)
    {
        float fill = MathX.Clamp01(image.FillAmount);
        if (fill <= 0f) return;
        var t = image.Transform;
        var scale = t.LossyScale;
        var right = (image.FacesCamera ? view.Right : t.Right) * (image.Size.X * scale.X * 0.5f);
        var up = (image.FacesCamera ? view.Up : t.Up) * (image.Size.Y * scale.Y * 0.5f);
        var color = RaylibConvert.ToDraw(image.Color);
        // Images keep their top row first; render targets keep their bottom row first.
        bool flip = image.Texture is RenderTexture;
        float vTop = flip ? 1f : 0f, vBottom = flip ? 0f : 1f;
        var centre = t.Position;
        switch (image.Fill)
        {
            case WorldImageFill.Horizontal:
                QuadBatch.Begin(textures.Get(image.Texture), DrawMode.Quads);
                // Moving the centre keeps the left edge in place. At a fill of 0.25 it shifts left
                // by 0.75 of the half width and the half width shrinks to 0.25, so the quad spans
                // -1 to -0.5.
                QuadBatch.Quad(centre - right * (1f - fill), right * fill, up, color, 0f, vTop, fill, vBottom);
                break;
            case WorldImageFill.Vertical:
                QuadBatch.Begin(textures.Get(image.Texture), DrawMode.Quads);
                // The bottom edge stays in place. For an image at a fill of 0.25 the upper
                // coordinate is 0.75 and the lower 1, the bottom quarter of the picture.
                QuadBatch.Quad(centre - up * (1f - fill), right, up * fill, color, 0f, MathX.LerpUnclamped(vBottom, vTop, fill), 1f, vBottom);
                break;
            default:
                QuadBatch.Begin(textures.Get(image.Texture), DrawMode.Quads);
                DrawRadial(centre, right, up, fill, color, vTop, vBottom);
                break;
        }
        QuadBatch.End();
    }

    /// <summary>Triangles from the centre to the rectangle's edge, clockwise from the top.</summary>
    static void DrawRadial(Vector3 centre, Vector3 right, Vector3 up, float fill, Raylib_cs.Color color, float vTop, float vBottom)
    {
        // The step count follows the fill: 0.5 takes 24 triangles, and a tiny fill still takes
        // one.
        int steps = Math.Max(1, (int)MathF.Ceiling(RadialSteps * fill));
        var middleUv = new Vector2(0.5f, (vTop + vBottom) * 0.5f);
        var (previous, previousUv) = EdgePoint(0f, centre, right, up, vTop, vBottom);
        for (int i = 1; i <= steps; i++)
        {
            var (point, uv) = EdgePoint(MathF.Tau * fill * i / steps, centre, right, up, vTop, vBottom);
            QuadBatch.Triangle(centre, middleUv, previous, previousUv, point, uv, color);
            (previous, previousUv) = (point, uv);
        }
    }

    /// <summary>
    /// Angle 0 points up and growing angles turn right. Dividing by the larger component pushes the
    /// circle's point out to the square: at 45 degrees (0.707, 0.707) becomes the corner (1, 1).
    /// Sine and cosine are not both zero, so the division holds.
    /// </summary>
    static (Vector3 Point, Vector2 Uv) EdgePoint(float angle, Vector3 centre, Vector3 right, Vector3 up, float vTop, float vBottom)
    {
        float x = MathF.Sin(angle), y = MathF.Cos(angle);
        float reach = 1f / MathF.Max(MathF.Abs(x), MathF.Abs(y));
        x *= reach;
        y *= reach;
        var uv = new Vector2(x * 0.5f + 0.5f, MathX.LerpUnclamped(vBottom, vTop, y * 0.5f + 0.5f));
        return (centre + right * x + up * y, uv);
    }
}
