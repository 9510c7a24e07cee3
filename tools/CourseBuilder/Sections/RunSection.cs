using System.Numerics;
using CourseBuilder.Course;
using Game.Pieces;

namespace CourseBuilder.Sections;

/// <summary>A straight deck to run along, with the theme's props beside it and two lines for the bots.</summary>
public sealed record RunSection(float Length, float Width = Decks.Width) : ISection
{
    public void Build(CourseBuild course)
    {
        Decks.Deck(course, "Run", 0f, Length, Width);
        course.Theme.Decorate(course, course.Cursor, Length, Width / 2f);
        float lane = Width / 4f;
        course.WayPoints(new Vector3(-lane, 0f, Length / 2f), new Vector3(lane, 0f, Length / 2f));
        course.WayPoints(new Vector3(0f, 0f, Length - 0.5f));
        course.Cursor = course.Cursor.Advanced(Length);
    }
}
