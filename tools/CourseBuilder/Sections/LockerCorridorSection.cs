using System.Numerics;
using CourseBuilder.Course;
using CourseBuilder.Levels;
using Game.Pieces;

namespace CourseBuilder.Sections;

/// <summary>A school corridor: a run (see <see cref="RunSection"/>) between two unbroken banks of lockers.</summary>
public sealed record LockerCorridorSection(float Length, float Gap = 1.4f) : ISection
{
    public void Build(CourseBuild course)
    {
        var at = course.Cursor;
        course.Add(new RunSection(Length));
        int count = (int)(Length / SchoolProps.LockerWidth);
        foreach (float side in new[] { -1f, 1f })
            SchoolProps.Lockers(course, at.World(side * (Decks.Width / 2f + Gap), -3f, Length / 2f), at.Yaw - side * 90f, count, side > 0f ? 1 : 0);
    }
}
