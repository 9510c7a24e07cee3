using System.Numerics;
using CourseBuilder.Course;
using Game.Pieces;

namespace CourseBuilder.Sections;

/// <summary>A gap of <see cref="Gap"/> metres crossed on a platform that stepping on sends over (see <see cref="TrackPlatformPiece"/>).</summary>
public sealed record TrackPlatformSection(float Gap = 6f) : ISection
{
    public void Build(CourseBuild course)
    {
        TrackPlatformPiece.Build(course, Gap);
        float end = TrackPlatformPiece.Approach + Gap + TrackPlatformPiece.Landing;
        course.WayPoints(new Vector3(0f, 0f, end - 1f));
        course.Cursor = course.Cursor.Advanced(end);
    }
}
