using System.Numerics;
using CourseBuilder.Course;
using Game.Pieces;

namespace CourseBuilder.Sections;

/// <summary>
/// The hallway sprint: an energy drink at the start (see <see cref="PickupSection"/>), balls rolling down the hall at
/// the runner, a long locker corridor to sprint, and the striped line at its end that takes the full speed away.
/// </summary>
public sealed record SpeedRunSection(float Balls = 14f, float Sprint = 18f) : ISection
{
    public void Build(CourseBuild course)
    {
        course.Add(new PickupSection());
        course.Add(new RollingBallSection(Balls, 2f));
        course.Add(new LockerCorridorSection(Sprint));
        SpeedPiece.End(course, new Vector3(0f, 0f, -1.5f));
    }
}
