using System.Numerics;
using CourseBuilder.Course;
using Game.Pieces;

namespace CourseBuilder.Sections;

/// <summary>Two boxes carried onto two switches open the double door at the end (see <see cref="BoxDoorPiece"/>).</summary>
public sealed record BoxDoorSection : ISection
{
    public void Build(CourseBuild course)
    {
        BoxDoorPiece.Build(course);
        course.Theme.Decorate(course, course.Cursor, BoxDoorPiece.Length, Decks.Width / 2f);
        course.RestPoint(new Vector3(0f, 0f, BoxDoorPiece.WallZ - 1.4f));
        course.WayPoints(new Vector3(0f, 0f, BoxDoorPiece.Length - 0.5f));
        course.Cursor = course.Cursor.Advanced(BoxDoorPiece.Length);
    }
}
