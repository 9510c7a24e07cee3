using System.Numerics;
using CourseBuilder.Course;
using Game.Pieces;

namespace CourseBuilder.Sections;

/// <summary>A gap of <see cref="Gap"/> metres that a pusher at its near edge throws the player across (see <see cref="LauncherPiece"/>).</summary>
public sealed record LauncherSection(float Gap = 6f) : ISection
{
    public void Build(CourseBuild course)
    {
        LauncherPiece.Across(course, Gap);
        float end = LauncherPiece.Approach + Gap + LauncherPiece.Landing;
        course.WayPoints(new Vector3(0f, 0f, end - 1f));
        course.Cursor = course.Cursor.Advanced(end);
    }
}
