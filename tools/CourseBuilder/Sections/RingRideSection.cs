using CourseBuilder.Course;
using Game.Pieces;

namespace CourseBuilder.Sections;

/// <summary>A gap crossed by riding half round a turning floor ring (see <see cref="CarouselPiece"/>).</summary>
public sealed record RingRideSection : ISection
{
    public void Build(CourseBuild course)
    {
        CarouselPiece.Build(course);
        course.WayPoints(new System.Numerics.Vector3(0f, 0f, CarouselPiece.Length - 1f));
        course.Cursor = course.Cursor.Advanced(CarouselPiece.Length);
    }
}
