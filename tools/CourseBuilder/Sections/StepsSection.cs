using System.Numerics;
using CourseBuilder.Course;
using Game.LevelFlow;
using Game.Links;
using Game.Pieces;

namespace CourseBuilder.Sections;

/// <summary>
/// A flight of steps, up (positive <see cref="Rise"/>) or down. Steps no higher than a stride are walked; higher
/// ones are jumped, and each gets a jump link for the bots.
/// </summary>
public sealed record StepsSection(int Count, float Rise, float Tread = 1.2f, float Width = Decks.Width) : ISection
{
    /// <summary>The highest step that is walked up rather than jumped.</summary>
    public const float Stride = 0.3f;

    public void Build(CourseBuild course)
    {
        float bottom = MathF.Min(0f, Rise * Count) - 1f;
        bool jumped = MathF.Abs(Rise) > Stride;
        for (int i = 0; i < Count; i++)
        {
            float top = Rise * (i + 1), from = Tread * i;
            Decks.Block(course, $"Step {i + 1}", from, from + Tread, top, bottom, Width);
            if (!jumped) continue;
            CourseLinks.Jump.Place(course, "Step jump", course.Cursor.World(0f, top - Rise, from - 0.9f), course.Cursor.World(0f, top, from + 0.6f), twoWay: true);
            course.WayPoints(new Vector3(0f, top, from + Tread / 2f));
        }
        if (!jumped) course.WayPoints(new Vector3(0f, Rise * Count, Tread * Count - 0.4f));
        course.Cursor = course.Cursor.Advanced(Tread * Count, Rise * Count);
    }
}
