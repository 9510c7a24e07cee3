using System.Numerics;
using CourseBuilder.Course;
using Game.Pieces;

namespace CourseBuilder.Sections;

/// <summary>
/// A straight run with a bay beside it on one side (<paramref name="Side"/> 1 the right, -1 the left) holding a row of
/// skin pedestals that face the run; the bots' lines keep to the run, so a racer passes the bay by. The run is at least
/// <paramref name="MinLength"/> long, the row in its middle.
/// </summary>
public sealed record PedestalSection(int Count = 3, float Side = 1f, float MinLength = 0f) : ISection
{
    const float BayWidth = 4.5f;
    const float Spacing = 2.8f;
    const float Margin = 1.6f;

    float RowLength => (Count - 1) * Spacing;

    public float Length => MathF.Max(MinLength, 2f * Margin + RowLength);

    public void Build(CourseBuild course)
    {
        float side = MathF.Sign(Side);
        Decks.Deck(course, "Run", 0f, Length);
        float bayX = side * (Decks.Width + BayWidth) / 2f;
        Decks.Deck(course, "Pedestal bay", 0.6f, Length - 0.6f, BayWidth, x: bayX);
        float padX = side * (Decks.Width / 2f + PedestalPiece.PadRadius + 0.3f);
        PedestalPiece.Row(course, new Vector3(padX, 0f, (Length - RowLength) / 2f), Count, Spacing, -90f * side);
        course.Theme.Decorate(course, course.Cursor, Length, Decks.Width / 2f + BayWidth);
        float lane = Decks.Width / 4f;
        course.WayPoints(new Vector3(-lane, 0f, Length / 2f), new Vector3(lane, 0f, Length / 2f));
        course.WayPoints(new Vector3(0f, 0f, Length - 0.5f));
        course.Cursor = course.Cursor.Advanced(Length);
    }
}
