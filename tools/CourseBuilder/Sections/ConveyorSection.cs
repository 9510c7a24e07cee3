using System.Numerics;
using CourseBuilder.Course;
using Game.Pieces;

namespace CourseBuilder.Sections;

/// <summary>
/// A counter laid with a conveyor belt <see cref="Length"/> metres long (see <see cref="ConveyorPiece"/>): it carries
/// whoever stands on it at <see cref="Speed"/> m/s, against the runner when negative, so a runner gains ground only
/// by running and loses it standing still.
/// </summary>
public sealed record ConveyorSection(float Length = 10f, float Speed = -2.5f) : ISection
{
    const float Ends = 1f;

    public void Build(CourseBuild course)
    {
        Decks.Deck(course, "Conveyor start", 0f, Ends);
        ConveyorPiece.Build(course, Ends, Ends + Length, Speed);
        Decks.Deck(course, "Conveyor end", Ends + Length, 2f * Ends + Length);
        course.WayPoints(new Vector3(0f, 0f, Ends + Length / 2f));
        course.WayPoints(new Vector3(0f, 0f, Ends + Length + 0.5f));
        course.Cursor = course.Cursor.Advanced(2f * Ends + Length);
    }
}
