using System.Numerics;
using CourseBuilder.Course;
using Game.Pieces;

namespace CourseBuilder.Sections;

/// <summary>An energy drink on a plinth beside the deck: a tap drinks it, and the player runs at full speed from then on.</summary>
public sealed record PickupSection(float Length = 8f) : ISection
{
    public void Build(CourseBuild course)
    {
        Decks.Deck(course, "Drink deck", 0f, Length, Decks.Width + 2f);
        SpeedPiece.Drink(course, new Vector3(-2f, 0f, Length / 2f));
        course.RestPoint(new Vector3(-0.5f, 0f, Length / 2f));
        course.WayPoints(new Vector3(0f, 0f, Length - 0.5f));
        course.Cursor = course.Cursor.Advanced(Length);
    }
}
