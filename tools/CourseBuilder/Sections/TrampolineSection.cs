using System.Numerics;
using CourseBuilder.Course;
using CourseBuilder.Levels;
using Game.Pieces;

namespace CourseBuilder.Sections;

/// <summary>
/// A gym trampoline that throws the runner over a gap (see <see cref="LauncherSection"/>): the launcher's plate sits
/// in a black frame ring on springs and legs, and stacked mats soften the landing's edge.
/// </summary>
public sealed record TrampolineSection(float Gap = 6f) : ISection
{
    const float Radius = 1.5f;

    public void Build(CourseBuild course)
    {
        var at = course.Cursor;
        course.Add(new LauncherSection(Gap));
        GymProps.TrampolineFrame(course, at, new Vector3(0f, 0f, LauncherPiece.Approach - 0.7f), Radius);
        float landing = LauncherPiece.Approach + Gap;
        foreach (float side in new[] { -1f, 1f })
            GymProps.MatStack(course, at.World(side * (Decks.Width / 2f + 2.2f), -2.2f, landing + 1.5f), at.Yaw, side > 0f ? 1 : 0);
    }
}
