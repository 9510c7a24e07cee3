using System.Numerics;
using CourseBuilder.Course;

namespace CourseBuilder.Sections;

/// <summary>The pieces most sections are made of, in the cursor's frame.</summary>
internal static class Pieces
{
    public const float Width = 4f;
    public const float Depth = 1f;
    const float Trim = 0.16f;
    const float EdgeDepth = 0.16f;

    /// <summary>
    /// A deck to walk on from <paramref name="fromZ"/> to <paramref name="toZ"/> ahead of the cursor with its top at
    /// <paramref name="top"/>: the solid body, a lipped top and a tape stripe along each edge.
    /// </summary>
    public static void Deck(CourseBuild course, string name, float fromZ, float toZ, float width = Width, float top = 0f,
        float depth = Depth, float x = 0f, Surface surface = Surface.DeckSide, Surface topSurface = Surface.Deck)
    {
        float length = toZ - fromZ, middle = (fromZ + toZ) / 2f;
        course.Ground(name, new Vector3(x, top - depth / 2f, middle), new Vector3(width, depth, length), surface);
        var at = course.Cursor;
        string deck = course.Theme.MaterialName(topSurface), stripe = course.Theme.MaterialName(Surface.Stripe);
        course.Decor($"{name} top", at.World(x, top - 0.015f, middle), new Vector3(width + 0.06f, 0.05f, length + 0.06f), deck, at.Yaw, castsShadows: false);
        foreach (float side in new[] { -1f, 1f })
            course.Decor($"{name} stripe", at.World(x + side * (width / 2f - Trim), top + 0.012f, middle), new Vector3(Trim, 0.01f, length - 0.1f), stripe,
                at.Yaw, castsShadows: false);
    }

    /// <summary>A dark lip across the top of a deck at <paramref name="z"/>, where a jump leaves or lands.</summary>
    public static void Edge(CourseBuild course, float z, float width, float top, float x = 0f)
    {
        var at = course.Cursor;
        course.Decor("Edge", at.World(x, top + 0.005f, z), new Vector3(width + 0.08f, 0.05f, EdgeDepth), course.Theme.MaterialName(Surface.Edge), at.Yaw,
            castsShadows: false);
    }

    /// <summary>
    /// The dark floor of the drop from <paramref name="fromZ"/> to <paramref name="toZ"/> below tops at <paramref name="top"/>,
    /// just above where a fall kills, so a gap shows a pit and not the haze.
    /// </summary>
    public static void Void(CourseBuild course, float fromZ, float toZ, float width, float top, float x = 0f)
    {
        var at = course.Cursor;
        course.Decor("Void", at.World(x, top - CourseBuild.KillDepth + 0.1f, (fromZ + toZ) / 2f), new Vector3(width + 2f, 0.05f, toZ - fromZ + 1f),
            course.Theme.MaterialName(Surface.Void), at.Yaw, castsShadows: false);
    }

    /// <summary>A block of ground from far below up to <paramref name="top"/>, for steps and towers.</summary>
    public static void Block(CourseBuild course, string name, float fromZ, float toZ, float top, float bottom, float width = Width, Surface surface = Surface.Step)
    {
        float height = top - bottom;
        course.Ground(name, new Vector3(0f, bottom + height / 2f, (fromZ + toZ) / 2f), new Vector3(width, height, toZ - fromZ), surface);
    }
}
