using System.Numerics;
using CourseBuilder.Course;
using Game.Links;
using Game.Pieces;

namespace CourseBuilder.Sections;

/// <summary>
/// A red-green room (see <see cref="RedGreenRoomPiece"/>) that ends at a gap too wide to jump: a ladder stands at the
/// room's end, and the floor switch before it lays the ladder over the gap as a bridge. The way over the gap is a
/// timed link whose gate waits for the ladder to be down; the bots run down the middle, stand still on red, and cross
/// once someone has thrown the switch.
/// </summary>
public sealed record RedGreenLadderSection(float Length = 26f, float Width = 8f, float Gap = 4f) : ISection
{
    const float Landing = 4f;

    public void Build(CourseBuild course)
    {
        RedGreenRoomPiece.Build(course, Length, Width);
        var ladder = RedGreenSwitchPieces.Ladder(course, new Vector3(0f, 0f, Length - 0.2f), new Vector3(0f, 0f, Length - 2f), Gap + 0.6f);
        var start = new Vector3(0f, 0f, Length - 0.6f);
        var end = new Vector3(0f, 0f, Length + Gap + 0.8f);
        MoverParts.Gate(course, start, ladder);
        CourseLinks.Timed.Place(course, "Ladder bridge crossing", course.Cursor.World(start), course.Cursor.World(end), twoWay: false);
        course.WayPoints(new Vector3(0f, 0f, Length / 2f));
        Decks.Deck(course, "Ladder bridge landing", Length + Gap, Length + Gap + Landing);
        Decks.Edge(course, Length + Gap, Decks.Width, 0f);
        course.WayPoints(new Vector3(0f, 0f, Length + Gap + Landing - 1f));
        course.Cursor = course.Cursor.Advanced(Length + Gap + Landing);
    }
}
