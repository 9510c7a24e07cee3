using System.Numerics;
using CourseBuilder.Course;
using Game.Pieces;

namespace CourseBuilder.Sections;

/// <summary>A fan at the foot of a wall of <see cref="Rise"/> metres blows the player up onto the deck on top (see <see cref="FanLiftPiece"/>).</summary>
public sealed record FanLiftSection(float Rise, float Lift = 5f) : ISection
{
    public void Build(CourseBuild course)
    {
        FanLiftPiece.Build(course, Rise, Lift);
        float end = FanLiftPiece.Approach + FanLiftPiece.Shaft + FanLiftPiece.Top;
        course.WayPoints(new Vector3(0f, Rise, end - 1f));
        course.Cursor = course.Cursor.Advanced(end, Rise);
    }
}
