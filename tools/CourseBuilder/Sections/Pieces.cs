using System.Numerics;
using CourseBuilder.Course;

namespace CourseBuilder.Sections;

/// <summary>The pieces most sections are made of, in the cursor's frame.</summary>
internal static class Pieces
{
    public const float Width = 4f;
    public const float Depth = 1f;
    const float Trim = 0.16f;

    /// <summary>
    /// A deck to walk on from <paramref name="fromZ"/> to <paramref name="toZ"/> ahead of the cursor with its top at
    /// <paramref name="top"/>: the solid body, a lipped top and a tape stripe along each edge.
    /// </summary>
    public static void Deck(CourseBuild course, string name, float fromZ, float toZ, float width = Width, float top = 0f,
        float depth = Depth, float x = 0f, Surface surface = Surface.DeckSide)
    {
        float length = toZ - fromZ, middle = (fromZ + toZ) / 2f;
        course.Ground(name, new Vector3(x, top - depth / 2f, middle), new Vector3(width, depth, length), surface);
        var at = course.Cursor;
        string deck = course.Theme.MaterialName(Surface.Deck), stripe = course.Theme.MaterialName(Surface.Stripe);
        course.Decor($"{name} top", at.World(x, top - 0.015f, middle), new Vector3(width + 0.06f, 0.05f, length + 0.06f), deck, at.Yaw, castsShadows: false);
        foreach (float side in new[] { -1f, 1f })
            course.Decor($"{name} stripe", at.World(x + side * (width / 2f - Trim), top + 0.012f, middle), new Vector3(Trim, 0.01f, length - 0.1f), stripe,
                at.Yaw, castsShadows: false);
    }

    /// <summary>A block of ground from far below up to <paramref name="top"/>, for steps and towers.</summary>
    public static void Block(CourseBuild course, string name, float fromZ, float toZ, float top, float bottom, float width = Width, Surface surface = Surface.Step)
    {
        float height = top - bottom;
        course.Ground(name, new Vector3(0f, bottom + height / 2f, (fromZ + toZ) / 2f), new Vector3(width, height, toZ - fromZ), surface);
    }
}
