using System.Numerics;
using CourseBuilder.Course;
using Game.Pieces;

namespace CourseBuilder.Sections;

/// <summary>A chute down <see cref="Drop"/> metres over <see cref="Length"/> metres onto a landing deck (see <see cref="ChutePiece"/>).</summary>
public sealed record SlideSection(float Drop, float Length, float Landing = 4f) : ISection
{
    public void Build(CourseBuild course)
    {
        float landing = ChutePiece.Build(course, Drop, Length, Landing), end = ChutePiece.Start + Length + Landing;
        course.WayPoints(new Vector3(0f, landing, end - 1f));
        course.Cursor = course.Cursor.Advanced(end, landing);
    }
}
