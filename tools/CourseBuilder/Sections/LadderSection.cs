using System.Numerics;
using CourseBuilder.Course;
using Game.Pieces;

namespace CourseBuilder.Sections;

/// <summary>A ladder up a wall of <see cref="Height"/> metres onto the deck on top (see <see cref="LadderPiece"/>).</summary>
public sealed record LadderSection(float Height, float RunUp = 3f, float Top = 3f) : ISection
{
    public void Build(CourseBuild course)
    {
        LadderPiece.Build(course, Height, RunUp, Top);
        course.WayPoints(new Vector3(0f, 0f, RunUp - 1f));
        course.WayPoints(new Vector3(0f, Height, RunUp + 1.5f));
        course.Cursor = course.Cursor.Advanced(RunUp + Top, Height);
    }
}
