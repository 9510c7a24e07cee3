using System.Numerics;
using CourseBuilder.Course;
using Game.Pieces;

namespace CourseBuilder.Sections;

/// <summary>
/// A red-green room (see <see cref="RedGreenRoomPiece"/>): the player may move only on green; a floor switch before
/// the far end slides its doors apart. The bots run down the middle and stand still on red.
/// </summary>
public sealed record RedGreenRoomSection(float Length = 30f, float Width = 8f) : ISection
{
    const float Landing = 3f;

    public void Build(CourseBuild course)
    {
        RedGreenRoomPiece.Build(course, Length, Width);
        RedGreenSwitchPieces.Doors(course, Length, Width);
        course.WayPoints(new Vector3(0f, 0f, Length / 2f));
        course.Cursor = course.Cursor.Advanced(Length);
        Decks.Deck(course, "Red-green landing", 0f, Landing, Width);
        course.WayPoints(new Vector3(0f, 0f, Landing - 1f));
        course.Cursor = course.Cursor.Advanced(Landing);
    }
}
