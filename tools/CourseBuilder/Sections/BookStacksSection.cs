using System.Numerics;
using CourseBuilder.Course;
using CourseBuilder.Levels;
using Game.Pieces;

namespace CourseBuilder.Sections;

/// <summary>
/// Piles of giant books crossed pile to pile: each jump (see <see cref="GapSection"/>) lands on the top book of a
/// pile, its cover in the theme's book colours, the books below it turned a little each.
/// </summary>
public sealed record BookStacksSection(IReadOnlyList<Jump> Piles) : ISection
{
    public void Build(CourseBuild course)
    {
        var at = course.Cursor;
        course.Add(new GapSection(Piles, Sides: Surface.Step));
        int pile = 0;
        foreach (var (jump, from, top, x) in GapSection.Islands(Piles))
        {
            for (int book = 0; book < 3; book++)
                LibraryProps.Book(course, at.World(x, top - Decks.Depth - 0.45f - book * 0.9f, from + jump.Island / 2f),
                    new Vector3(jump.Width + 0.3f + book * 0.2f, 0.85f, jump.Island + 0.2f + book * 0.2f), at.Yaw + (book - 1) * 9f, pile + book);
            pile++;
        }
    }
}
