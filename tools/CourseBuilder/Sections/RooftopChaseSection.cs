using CourseBuilder.Course;
using CourseBuilder.Levels;
using Game.Pieces;

namespace CourseBuilder.Sections;

/// <summary>The school's roof, where a chaser waits (see <see cref="ChaseCorridorSection"/>): a low parapet and air units along the side away from the chaser's alcove, a chimney beyond.</summary>
public sealed record RooftopChaseSection(float Length = 18f) : ISection
{
    public void Build(CourseBuild course)
    {
        var at = course.Cursor;
        course.Add(new ChaseCorridorSection(Length));
        var parapet = course.Material(Surface.DeckSide);
        Parts.Decor(course, "Parapet", at.World(Decks.Width / 2f + 0.15f, 0.25f, Length / 2f), new System.Numerics.Vector3(0.3f, 0.5f, Length), parapet, at.Yaw);
        for (float z = 3f; z < Length; z += 6f)
            LibraryProps.AirUnit(course, at.World(Decks.Width / 2f + 1.6f, -0.8f, z), at.Yaw - 90f);
        LibraryProps.Chimney(course, at.World(7f, -3f, Length * 0.6f));
    }
}
