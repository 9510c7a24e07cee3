using CourseBuilder.Course;
using CourseBuilder.Levels;
using Game.Pieces;

namespace CourseBuilder.Sections;

/// <summary>
/// The library's shelves climbed top to top: each shelf is a jumped step (see <see cref="StepsSection"/>) in the
/// theme's step wood, rows of coloured books showing on its shelves down both sides (see <see cref="LibraryProps"/>).
/// </summary>
public sealed record ShelfClimbSection(int Shelves = 3, float Rise = 0.8f, float Length = 2.4f) : ISection
{
    public void Build(CourseBuild course)
    {
        var at = course.Cursor;
        course.Add(new StepsSection(Shelves, Rise, Length));
        float bottom = MathF.Min(0f, Rise * Shelves) - 1f;
        int row = 0;
        for (int i = 0; i < Shelves; i++)
            foreach (float side in new[] { -1f, 1f })
                for (float y = bottom + 0.1f; y < Rise * (i + 1) - 1f; y += 1.3f)
                    LibraryProps.BookRow(course, at.World(side * (Decks.Width / 2f), y, Length * (i + 0.5f)), at.Yaw + side * 90f, Length - 0.2f, 0f, 0.06f, row++);
    }
}
