using System.Numerics;
using CourseBuilder.Course;
using Game.Pieces;

namespace CourseBuilder.Sections;

/// <summary>A gap of <see cref="Gap"/> metres crossed on a shuttling platform (see <see cref="ShuttlePiece"/>).</summary>
public sealed record ShuttleSection(float Gap) : ISection
{
    public void Build(CourseBuild course)
    {
        ShuttlePiece.Build(course, Gap);
        float end = ShuttlePiece.Approach + Gap + ShuttlePiece.Landing;
        course.WayPoints(new Vector3(0f, 0f, end - 1f));
        course.Cursor = course.Cursor.Advanced(end);
    }
}
