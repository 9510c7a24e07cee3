using System.Numerics;
using CourseBuilder.Course;
using Engine;
using Game.Links;
using Game.Pieces;

namespace CourseBuilder.Sections;

/// <summary>
/// Pencils standing on end over the void, their erasers the only footing: a jump across each gap in
/// <see cref="Gaps"/> onto the next pencil, <see cref="Rise"/> higher each time. Each jump gets a jump link; the
/// pencils wear the theme's "PencilPaint", "Ferrule" and "Eraser" looks.
/// </summary>
public sealed record PencilPillarsSection(IReadOnlyList<float> Gaps, float Rise = 0.5f) : ISection
{
    /// <summary>The side of the square footing on an eraser.</summary>
    public const float Footing = 1.5f;

    const float Diameter = 2f;
    const float Length = 12f;

    public void Build(CourseBuild course)
    {
        float z = 0f, top = 0f;
        foreach (float gap in Gaps)
        {
            float landing = z + gap, newTop = top + Rise;
            CourseLinks.Jump.Place(course, "Pencil jump", course.Cursor.World(0f, top, z - GapSection.LinkReach),
                course.Cursor.World(0f, newTop, landing + GapSection.LinkReach), twoWay: MathF.Abs(Rise) <= 0.6f);
            Decks.Edge(course, z, Footing, top);
            Pencil(course, landing + Footing / 2f, newTop);
            course.WayPoints(new Vector3(0f, newTop, landing + Footing / 2f));
            (z, top) = (landing + Footing, newTop);
        }
        course.Cursor = course.Cursor.Advanced(z, top);
    }

    /// <summary>A pencil standing on end <paramref name="ahead"/> of the cursor, its eraser's top at <paramref name="top"/>: a square footing, drawn round.</summary>
    public static void Pencil(CourseBuild course, float ahead, float top)
    {
        var (theme, at) = (course.Theme, course.Cursor);
        Parts.Ground(course, "Eraser footing", new Vector3(0f, top - 0.25f, ahead), new Vector3(Footing, 0.5f, Footing), Surface.Landing, drawn: false);
        Parts.Decor(course, "Eraser", at.World(0f, top - 0.3f, ahead), new Vector3(Diameter, 0.3f, Diameter), theme.PropMaterial("Eraser"), at.Yaw, PrimitiveShape.Cylinder);
        Parts.Decor(course, "Ferrule", at.World(0f, top - 0.85f, ahead), new Vector3(Diameter + 0.08f, 0.25f, Diameter + 0.08f), theme.PropMaterial("Ferrule"), at.Yaw, PrimitiveShape.Cylinder);
        Parts.Decor(course, "Pencil", at.World(0f, top - 1.1f - Length / 2f, ahead), new Vector3(Diameter, Length / 2f, Diameter), theme.PropMaterial("PencilPaint"), at.Yaw,
            PrimitiveShape.Cylinder, castsShadows: false);
    }
}
