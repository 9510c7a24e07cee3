using System.Numerics;
using CourseBuilder.Course;
using Engine;
using Game.Pieces;

namespace CourseBuilder.Sections;

/// <summary>
/// Rows of thorn plates across the way that rise together: an orange warning blinks on the plates half a second
/// before the red-tipped spikes stand for 1.5 s of every 6.2 s (see <see cref="ThornPiece"/>). A timed link runs over them.
/// </summary>
public sealed record ThornSection(int Rows = 2) : ISection
{
    const float Approach = 2f;
    const float Plate = ThornPiece.Plate;
    const float Landing = 3f;

    public void Build(CourseBuild course)
    {
        float across = Rows * Plate;
        Decks.Deck(course, "Thorn approach", 0f, Approach);
        Decks.Deck(course, "Thorn landing", Approach + across, Approach + across + Landing);
        var thorns = Enumerable.Range(0, Rows).Select(row => (Behaviour)ThornPiece.Build(course, new Vector3(0f, 0f, Approach + Plate * (row + 0.5f)))).ToArray();
        HazardParts.TimedStretch(course, "Thorn plates", Approach, Approach + across, thorns);
        course.WayPoints(new Vector3(0f, 0f, Approach + across + Landing - 1f));
        course.Cursor = course.Cursor.Advanced(Approach + across + Landing);
    }
}
