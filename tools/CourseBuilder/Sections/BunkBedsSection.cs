using System.Numerics;
using CourseBuilder.Course;
using Game.Pieces;

namespace CourseBuilder.Sections;

/// <summary>
/// A dormitory of bunk beds climbed bunk by bunk: each bunk is a jumped step (see <see cref="StepsSection"/>) dressed
/// as a bed, with corner posts, a blanket down each side and the frame of the empty bunk below, in the theme's
/// "Bedpost", "Blanket" and "BedFrame" looks.
/// </summary>
public sealed record BunkBedsSection(int Bunks = 3, float Rise = 0.8f, float Length = 2.5f) : ISection
{
    public void Build(CourseBuild course)
    {
        var at = course.Cursor;
        course.Add(new StepsSection(Bunks, Rise, Length));
        for (int i = 0; i < Bunks; i++) Bed(course, at, Rise * (i + 1), Length * i);
    }

    void Bed(CourseBuild course, Cursor at, float top, float from)
    {
        var theme = course.Theme;
        float half = Decks.Width / 2f + 0.12f, postHeight = top + 1.8f;
        foreach (float x in new[] { -half, half })
        {
            foreach (float z in new[] { from + 0.1f, from + Length - 0.1f })
                Parts.Decor(course, "Bedpost", at.World(x, postHeight / 2f - 1f, z), new Vector3(0.16f, postHeight + 1f, 0.16f), theme.PropMaterial("Bedpost"), at.Yaw);
            Parts.Decor(course, "Blanket", at.World(x, top - 0.3f, from + Length / 2f), new Vector3(0.1f, 0.5f, Length - 0.3f), theme.PropMaterial("Blanket"), at.Yaw);
            Parts.Decor(course, "Bed rail", at.World(x, top + 1.4f, from + Length / 2f), new Vector3(0.12f, 0.12f, Length - 0.2f), theme.PropMaterial("BedFrame"), at.Yaw);
        }
        Parts.Decor(course, "Pillow", at.World(0f, top + 0.12f, from + Length - 0.35f), new Vector3(Decks.Width - 1.2f, 0.25f, 0.5f), theme.PropMaterial("Pillow"), at.Yaw, castsShadows: false);
    }
}
