using System.Numerics;
using CourseBuilder.Course;
using Game.Pieces;

namespace CourseBuilder.Sections;

/// <summary>
/// A colour room (see <see cref="ColorRoomPiece"/>) between two decks as wide as it: the room calls a colour, then
/// takes every other tile away, so the way over it is walked a called tile at a time. The bots run straight over.
/// </summary>
public sealed record ColorRoomSection(int Columns = 4, int Rows = 8) : ISection
{
    const float Approach = 2f;
    const float Landing = 3f;

    public void Build(CourseBuild course)
    {
        float width = Columns * ColorRoomPiece.TileSize, length = Rows * ColorRoomPiece.TileSize;
        Decks.Deck(course, "Colour room approach", 0f, Approach, width);
        course.Cursor = course.Cursor.Advanced(Approach);
        ColorRoomPiece.Build(course, Columns, Rows);
        course.Cursor = course.Cursor.Advanced(length);
        Decks.Deck(course, "Colour room landing", 0f, Landing, width);
        course.WayPoints(new Vector3(0f, 0f, Landing - 1f));
        course.Cursor = course.Cursor.Advanced(Landing);
    }
}
