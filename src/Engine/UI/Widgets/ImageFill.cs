using System.Numerics;

namespace Engine.UI;

public enum FillMethod { None, Horizontal, Vertical, Radial }

/// <summary>
/// The visible part of a filled image. A horizontal fill grows from the left (or the right when reversed), a
/// vertical one from the bottom (or the top); a radial fill sweeps about the centre from a start angle
/// (degrees, 0 to the right, 90 at the top), clockwise or not, out to the rectangle's edges.
/// </summary>
public static class ImageFill
{
    static readonly float[] CornerSweep = new float[4];
    static readonly Vector2[] CornerPoint = new Vector2[4];

    /// <summary>The part of <paramref name="rect"/> a horizontal or vertical fill of <paramref name="amount"/> shows.</summary>
    public static UiRect Linear(UiRect rect, FillMethod method, bool reversed, float amount)
    {
        amount = MathX.Clamp01(amount);
        if (method == FillMethod.Horizontal)
        {
            float width = rect.Width * amount;
            return new UiRect(reversed ? rect.Right - width : rect.X, rect.Y, width, rect.Height);
        }
        float height = rect.Height * amount;
        return new UiRect(rect.X, reversed ? rect.Top - height : rect.Y, rect.Width, height);
    }

    /// <summary>
    /// Writes the triangle fan of a radial fill into <paramref name="points"/>: the centre, then the boundary from the
    /// start angle through every corner passed to the end. Returns the number of points (0 for an empty fill).
    /// </summary>
    public static int Radial(UiRect rect, float startDegrees, bool clockwise, float amount, Span<Vector2> points)
    {
        amount = MathX.Clamp01(amount);
        if (amount <= 0f || rect.Width <= 0f || rect.Height <= 0f) return 0;
        float sweep = amount * 360f, direction = clockwise ? -1f : 1f;
        var centre = rect.Center;
        int count = 0;
        points[count++] = centre;
        points[count++] = Boundary(rect, startDegrees);
        SortedCorners(rect, startDegrees, direction);
        for (int i = 0; i < 4; i++)
            if (CornerSweep[i] < sweep) points[count++] = CornerPoint[i];
        points[count++] = Boundary(rect, startDegrees + direction * sweep);
        return count;
    }

    /// <summary>The most points <see cref="Radial"/> writes.</summary>
    public const int MaxRadialPoints = 7;

    /// <summary>Where a ray from the centre at an angle leaves the rectangle.</summary>
    public static Vector2 Boundary(UiRect rect, float degrees)
    {
        float radians = degrees * MathF.PI / 180f;
        var direction = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        float halfWidth = rect.Width * 0.5f, halfHeight = rect.Height * 0.5f;
        float tx = MathF.Abs(direction.X) < 1e-6f ? float.PositiveInfinity : halfWidth / MathF.Abs(direction.X);
        float ty = MathF.Abs(direction.Y) < 1e-6f ? float.PositiveInfinity : halfHeight / MathF.Abs(direction.Y);
        var point = rect.Center + direction * MathF.Min(tx, ty);
        return Vector2.Clamp(point, rect.Min, rect.Max);
    }

    /// <summary>Fills the corner tables with each corner and how far the sweep must turn to reach it, nearest first.</summary>
    static void SortedCorners(UiRect rect, float startDegrees, float direction)
    {
        CornerPoint[0] = rect.Max;
        CornerPoint[1] = new Vector2(rect.Left, rect.Top);
        CornerPoint[2] = rect.Min;
        CornerPoint[3] = new Vector2(rect.Right, rect.Bottom);
        var centre = rect.Center;
        for (int i = 0; i < 4; i++)
        {
            var d = CornerPoint[i] - centre;
            float angle = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
            float turn = ((angle - startDegrees) * direction % 360f + 360f) % 360f;
            CornerSweep[i] = turn <= 1e-4f ? 360f : turn;
        }
        for (int i = 1; i < 4; i++)
            for (int j = i; j > 0 && CornerSweep[j] < CornerSweep[j - 1]; j--)
            {
                (CornerSweep[j], CornerSweep[j - 1]) = (CornerSweep[j - 1], CornerSweep[j]);
                (CornerPoint[j], CornerPoint[j - 1]) = (CornerPoint[j - 1], CornerPoint[j]);
            }
    }
}
