using System.Numerics;
using CourseBuilder.Course;
using Game.Pieces;

namespace CourseBuilder.Sections;

/// <summary>
/// A key on a plinth and, further on, the door it opens (see <see cref="KeyDoorPiece"/>); without <see cref="WithKey"/>
/// only the door, which opens with the key taken before.
/// </summary>
public sealed record KeyDoorSection(bool WithKey = true) : ISection
{
    public void Build(CourseBuild course)
    {
        KeyDoorPiece.Build(course, WithKey);
        course.RestPoint(new Vector3(0f, 0f, KeyDoorPiece.WallZ - 1.4f));
        course.WayPoints(new Vector3(0f, 0f, KeyDoorPiece.Length - 0.5f));
        course.Cursor = course.Cursor.Advanced(KeyDoorPiece.Length);
    }
}
