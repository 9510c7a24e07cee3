namespace Engine;

/// <summary>
/// Polygons of a navigation surface packed into plain numbers, so a scene document can carry a surface built ahead
/// of time. Each polygon is its corner count n, its area type, its step height, its plane's slopes A and B
/// (y = A·x + B·z + C) and its height over the middle of its corners, then its n ground corners as x, z pairs. The
/// height is kept rather than C: a document rounds numbers, and C of a sloped plane far from the origin would carry the
/// rounding of its slopes times that distance into every height.
/// </summary>
internal static class BakedSurface
{
    const int HeaderLength = 6;

    public static List<float> Pack(IReadOnlyList<NavPolygon> polygons)
    {
        var numbers = new List<float>();
        foreach (var polygon in polygons)
        {
            numbers.Add(polygon.Outline.Length);
            numbers.Add(polygon.Area);
            numbers.Add(polygon.StepHeight);
            numbers.Add(polygon.Plane.A);
            numbers.Add(polygon.Plane.B);
            numbers.Add(polygon.Plane.HeightAt(Middle(polygon.Outline)));
            foreach (var corner in polygon.Outline)
            {
                numbers.Add(corner.X);
                numbers.Add(corner.Y);
            }
        }
        return numbers;
    }

    /// <summary>The polygons packed in <paramref name="numbers"/>, or null when they do not read as polygons.</summary>
    public static List<NavPolygon>? Unpack(List<float> numbers)
    {
        var polygons = new List<NavPolygon>();
        var outline = new List<System.Numerics.Vector2>();
        int at = 0;
        while (at < numbers.Count)
        {
            if (at + HeaderLength > numbers.Count) return null;
            int corners = (int)numbers[at];
            int area = (int)numbers[at + 1];
            if (corners < 3 || corners != numbers[at] || !NavAreas.IsValid(area) || at + HeaderLength + 2 * corners > numbers.Count) return null;
            outline.Clear();
            for (int i = 0; i < corners; i++)
                outline.Add(new System.Numerics.Vector2(numbers[at + HeaderLength + 2 * i], numbers[at + HeaderLength + 2 * i + 1]));
            float slopeX = numbers[at + 3], slopeZ = numbers[at + 4];
            var middle = Middle(outline);
            var plane = new SurfacePlane(slopeX, slopeZ, numbers[at + 5] - slopeX * middle.X - slopeZ * middle.Y);
            polygons.Add(new NavPolygon(outline, plane, area, numbers[at + 2]));
            at += HeaderLength + 2 * corners;
        }
        return polygons;
    }

    /// <summary>The mean of the corners.</summary>
    static System.Numerics.Vector2 Middle(IReadOnlyList<System.Numerics.Vector2> corners)
    {
        var sum = System.Numerics.Vector2.Zero;
        foreach (var corner in corners) sum += corner;
        return sum / corners.Count;
    }
}
