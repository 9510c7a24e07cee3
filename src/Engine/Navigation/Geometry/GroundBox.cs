/*
 * Bounds ground points with boxes that GroundGrid files and queries by cell and that callers can
 * compare directly.
 */
using System.Numerics;

namespace Engine;

/// <summary>An axis-aligned box on the ground plane (x is world X, y is world Z).</summary>
internal readonly record struct GroundBox(Vector2 Min, Vector2 Max)
{
    /// <summary>
    /// With no points the box stays inverted, Min above Max, so GroundGrid files it in no cell.
    /// </summary>
    public static GroundBox Of(IReadOnlyList<Vector2> points)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int i = 0; i < points.Count; i++)
        {
            min = Vector2.Min(min, points[i]);
            max = Vector2.Max(max, points[i]);
        }
        return new GroundBox(min, max);
    }

    public static GroundBox Around(Vector2 centre, float radius) => new(centre - new Vector2(radius), centre + new Vector2(radius));

    public GroundBox Grown(float margin) => new(Min - new Vector2(margin), Max + new Vector2(margin));

    /// <summary>
    /// The comparisons are inclusive, so boxes that only touch count as overlapping.
    /// </summary>
    public bool Overlaps(GroundBox other) =>
        Min.X <= other.Max.X && Max.X >= other.Min.X && Min.Y <= other.Max.Y && Max.Y >= other.Min.Y;
}
