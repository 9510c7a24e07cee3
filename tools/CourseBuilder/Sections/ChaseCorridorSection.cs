using System.Numerics;
using CourseBuilder.Course;
using Game.Pieces;

namespace CourseBuilder.Sections;

/// <summary>
/// A long corridor with a guard pacing an alcove beside its entry, watching the corridor: it sees a runner go by and
/// chases, but a runner who keeps running is faster and leaves it behind.
/// </summary>
public sealed record ChaseCorridorSection(float Length = 18f) : ISection
{
    const float Alcove = 4f;

    public void Build(CourseBuild course)
    {
        Decks.Deck(course, "Chase corridor", 0f, Length);
        float side = -(Decks.Width / 2f + Alcove / 2f);
        Decks.Deck(course, "Chase alcove", 0.5f, 0.5f + Alcove, Alcove, x: side);
        var area = EnemyParts.WalkArea(course, new Vector3(side, 0f, 0.5f + Alcove / 2f), new Vector3(Alcove - 1.5f, 2f, Alcove - 1.5f));
        GuardPiece.Patrol(course, new Vector3(side, 0f, 0.5f + Alcove / 2f), area, turn: 45f, sight: 7f);
        course.WayPoints(new Vector3(0f, 0f, Length / 2f));
        course.WayPoints(new Vector3(0f, 0f, Length - 1f));
        course.Cursor = course.Cursor.Advanced(Length);
    }
}
