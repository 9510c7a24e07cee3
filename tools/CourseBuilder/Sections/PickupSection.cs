using System.Numerics;
using CourseBuilder.Course;
using Engine;
using Game.Mechanics;
using Game.Pieces;

namespace CourseBuilder.Sections;

/// <summary>An energy drink on a plinth beside the deck: a tap drinks it, and the player runs at full speed from then on.</summary>
public sealed record PickupSection(float Length = 8f) : ISection
{
    public void Build(CourseBuild course)
    {
        Decks.Deck(course, "Drink deck", 0f, Length, Decks.Width + 2f);
        var foot = new Vector3(-2f, 0f, Length / 2f);
        TouchPoints.Plinth(course, foot);
        var prompt = TouchPoints.Item(course, "Energy drink", null, foot + new Vector3(0f, 0.78f, 0f), new Vector3(0.25f, 0.35f, 0.25f), Surface.Drink,
            PrimitiveShape.Cylinder, multiClick: true, reach: 1.5f);
        prompt.Calls(prompt.Object.AddComponent<DinkEnergy>(), nameof(DinkEnergy.Drink));
        TouchPoints.Label(course, "Energy drink", foot + new Vector3(0f, 1.8f, 0f));
        course.RestPoint(new Vector3(-0.5f, 0f, Length / 2f));
        course.WayPoints(new Vector3(0f, 0f, Length - 0.5f));
        course.Cursor = course.Cursor.Advanced(Length);
    }
}
