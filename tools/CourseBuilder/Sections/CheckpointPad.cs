using CourseBuilder.Course;
using Game.Pieces;

namespace CourseBuilder.Sections;

/// <summary>
/// Checkpoint <see cref="Number"/> (see <see cref="CheckpointPiece"/>) on a square pad; the course may leave the pad
/// turned by <see cref="Turn"/> degrees (positive to the right). The number is the one the level manager gives it,
/// written out so a course reads as its checkpoints: the builder stops when it is not the next one. A checkpoint that
/// <see cref="FacesBack"/> faces against the course, for a level whose player turns round at its first checkpoint.
/// </summary>
public sealed record CheckpointPad(int Number, float Turn = 0f, bool FacesBack = false) : ISection
{
    public void Build(CourseBuild course)
    {
        if (Number != course.CheckpointCount)
            throw new InvalidOperationException($"The checkpoint pad numbered {Number} comes where checkpoint {course.CheckpointCount} does.");
        var heading = course.Cursor.Advanced(CheckpointPiece.PadSize / 2f).Turned(Turn);
        course.Cursor = FacesBack ? heading.Turned(180f) : heading;
        course.BeginCheckpoint();
        course.Cursor = heading;
        Decks.Deck(course, "Checkpoint pad", -CheckpointPiece.PadSize / 2f, CheckpointPiece.PadSize / 2f, CheckpointPiece.PadSize, surface: Surface.Pad);
        course.Theme.Decorate(course, course.Cursor.Advanced(-CheckpointPiece.PadSize / 2f), CheckpointPiece.PadSize, CheckpointPiece.PadSize / 2f);
        course.Cursor = course.Cursor.Advanced(CheckpointPiece.PadSize / 2f);
    }
}
