using System.Numerics;
using CourseBuilder.Course;
using Game.Pieces;

namespace CourseBuilder.Sections;

/// <summary>
/// A pile of giant books climbed book by book: each book is a jumped step (see <see cref="StepsSection"/>) dressed as
/// a book lying flat, its cover in one of the theme's "Book0" to "Book3" looks over the cream "Pages" between, turned
/// a little this way and that as a pile is.
/// </summary>
public sealed record BookStackSection(int Books = 4, float Rise = 0.8f, float Length = 2.4f) : ISection
{
    static readonly float[] Skew = [0f, 4f, -3f, 6f, -5f, 2f];

    public void Build(CourseBuild course)
    {
        var at = course.Cursor;
        course.Add(new StepsSection(Books, Rise, Length));
        for (int i = 0; i < Books; i++) Book(course, at, i);
    }

    void Book(CourseBuild course, Cursor at, int index)
    {
        var theme = course.Theme;
        float top = Rise * (index + 1), middle = Length * index + Length / 2f;
        float yaw = at.Yaw + Skew[index % Skew.Length];
        var centre = at.World(0f, top - Rise / 2f, middle);
        Parts.Decor(course, "Book cover", centre, new Vector3(Decks.Width + 0.5f, Rise - 0.02f, Length + 0.25f), theme.PropMaterial($"Book{index % 4}"), yaw);
        Parts.Decor(course, "Book pages", centre + at.Right * 0.06f, new Vector3(Decks.Width + 0.42f, Rise - 0.16f, Length + 0.29f), theme.PropMaterial("Pages"), yaw,
            castsShadows: false);
    }
}
