using System.Numerics;
using CourseBuilder.Course;
using Engine;
using Game.Pieces;

namespace CourseBuilder.Sections;

/// <summary>
/// The wall the course starts from, across the way behind the cursor: wallpaper over a skirting board with the
/// mouse hole the runner has just come out of, in the theme's "Wallpaper", "Skirting" and "MouseHole" looks. It only
/// draws; it sits behind a first checkpoint that faces back, so the runner first sees the hole and turns round.
/// </summary>
public sealed record MouseHoleSection(float Behind = 14f) : ISection
{
    const float Width = 24f;

    public void Build(CourseBuild course)
    {
        var at = course.Cursor;
        var theme = course.Theme;
        Parts.Decor(course, "Start wall", at.World(0f, 6f, -Behind - 0.5f), new Vector3(Width, 16f, 1f), theme.PropMaterial("Wallpaper"), at.Yaw);
        Parts.Decor(course, "Start skirting", at.World(0f, 0.5f, -Behind + 0.15f), new Vector3(Width, 1.2f, 0.3f), theme.PropMaterial("Skirting"), at.Yaw);
        foreach (float x in new[] { -9f, -5f, 5f, 9f })
            Parts.Decor(course, "Start wall stripe", at.World(x, 6f, -Behind + 0.02f), new Vector3(1f, 16f, 0.06f), theme.PropMaterial("WallStripe"), at.Yaw, castsShadows: false);
        Parts.Decor(course, "Start mouse hole", at.World(0f, 0f, -Behind + 0.32f), new Vector3(3.2f, 0.05f, 5.2f), theme.PropMaterial("MouseHole"), at.Yaw,
            PrimitiveShape.Cylinder, pitch: 90f, castsShadows: false);
    }
}
