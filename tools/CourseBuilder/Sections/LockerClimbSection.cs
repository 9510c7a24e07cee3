using System.Numerics;
using CourseBuilder.Course;
using CourseBuilder.Levels;
using Game.Pieces;

namespace CourseBuilder.Sections;

/// <summary>
/// A row of lockers climbed top to top: each locker is a jumped step (see <see cref="StepsSection"/>) in the theme's
/// step colour, its sides dressed as locker doors with vents, seams and handles (see <see cref="SchoolProps"/>).
/// </summary>
public sealed record LockerClimbSection(int Lockers = 3, float Rise = 0.8f, float Length = 2.4f) : ISection
{
    public void Build(CourseBuild course)
    {
        var at = course.Cursor;
        course.Add(new StepsSection(Lockers, Rise, Length));
        float bottom = MathF.Min(0f, Rise * Lockers) - 1f;
        for (int i = 0; i < Lockers; i++)
            foreach (float side in new[] { -1f, 1f })
                for (float z = Length * i + SchoolProps.LockerWidth / 2f; z < Length * (i + 1); z += SchoolProps.LockerWidth)
                    SchoolProps.LockerDoor(course, at.World(side * (Decks.Width / 2f + 0.02f), bottom, z), at.Yaw + side * 90f, Rise * (i + 1) - bottom);
    }
}
