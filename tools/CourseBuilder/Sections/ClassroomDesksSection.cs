using System.Numerics;
using CourseBuilder.Course;
using CourseBuilder.Levels;
using Game.Pieces;

namespace CourseBuilder.Sections;

/// <summary>
/// A classroom crossed desk to desk: each jump (see <see cref="GapSection"/>) lands on a wooden desk top standing on
/// four metal legs, with a chair pushed in at its side and a chalkboard beside the class.
/// </summary>
public sealed record ClassroomDesksSection(IReadOnlyList<Jump> Desks) : ISection
{
    public void Build(CourseBuild course)
    {
        var at = course.Cursor;
        course.Add(new GapSection(Desks, Sides: Surface.Landing));
        int row = 0;
        foreach (var (desk, from, top, x) in GapSection.Islands(Desks)) Dress(course, at, desk, from, top, x, row++);
        var (last, end, lastTop, _) = GapSection.Islands(Desks).Last();
        SchoolProps.Chalkboard(course, at.World(7f, lastTop - 5f, (end + last.Island) / 2f), at.Yaw + 90f);
    }

    static void Dress(CourseBuild course, Cursor at, Jump desk, float from, float top, float x, int row)
    {
        float legX = desk.Width / 2f - 0.2f, legHeight = 3f, legY = top - Decks.Depth - legHeight / 2f;
        foreach (float side in new[] { -1f, 1f })
            foreach (float z in new[] { from + 0.2f, from + desk.Island - 0.2f })
                Parts.Decor(course, "Desk leg", at.World(x + side * legX, legY, z), new Vector3(0.14f, legHeight, 0.14f), course.Theme.PropMaterial("Metal"), at.Yaw,
                    castsShadows: false);
        float chairSide = row % 2 == 0 ? 1f : -1f;
        SchoolProps.Chair(course, at.World(x + chairSide * (desk.Width / 2f + 0.7f), top - 2.1f, from + desk.Island / 2f), at.Yaw - chairSide * 90f);
    }
}
