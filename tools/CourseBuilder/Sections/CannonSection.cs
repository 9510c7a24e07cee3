using System.Numerics;
using CourseBuilder.Course;
using Game.Pieces;

namespace CourseBuilder.Sections;

/// <summary>
/// A cannon on a pillar beside the way (see <see cref="CannonPiece"/>) fires a red ball across it every 4.7 s. The
/// stretch in its line of fire is crossed by a timed link.
/// </summary>
public sealed record CannonSection(float Side = -1f) : ISection
{
    const float Approach = 3f;
    const float Line = 2f;
    const float Landing = 3f;
    const float Height = 1f;
    const float Stand = 7f;

    public void Build(CourseBuild course)
    {
        Decks.Deck(course, "Cannon approach", 0f, Approach);
        Decks.Deck(course, "Cannon landing", Approach + Line, Approach + Line + Landing);
        var cannon = CannonPiece.Build(course, new Vector3(Side * Stand, Height, Approach + Line / 2f), Side < 0f ? 90f : -90f);
        HazardParts.TimedStretch(course, "Line of fire", Approach, Approach + Line, cannon);
        course.WayPoints(new Vector3(0f, 0f, Approach + Line + Landing - 1f));
        course.Cursor = course.Cursor.Advanced(Approach + Line + Landing);
    }
}
