using System.Numerics;
using CourseBuilder.Course;
using Engine;
using Game.LevelFlow;
using Game.Links;
using Game.Mechanics;
using Game.Pieces;

namespace CourseBuilder.Sections;

/// <summary>
/// Planks over the void that roll over together every 3 s: they lie flat 2 s (the second of it blinking red), then
/// turn for 1 s and throw off whoever stands on them. A timed link runs from the near deck to the far one.
/// </summary>
public sealed record FlipPlankSection(int Planks, float PlankLength = 2.5f) : ISection
{
    const float Approach = 2f;
    const float Landing = 3f;
    const float Width = 3f;

    public void Build(CourseBuild course)
    {
        float across = Planks * PlankLength;
        Decks.Deck(course, "Plank approach", 0f, Approach);
        Decks.Deck(course, "Plank landing", Approach + across, Approach + across + Landing);
        var planks = new List<Behaviour>();
        for (int i = 0; i < Planks; i++)
        {
            var plank = MoverParts.Solid(course, "Flipping plank", new Vector3(0f, -0.1f, Approach + PlankLength * (i + 0.5f)),
                new Vector3(Width, 0.2f, PlankLength - 0.05f), Surface.Plank);
            var flip = plank.AddComponent<FlipPlank>();
            flip._addRot = new Vector3(0f, 0f, 180f);
            flip._waitTime = 1f;
            plank.AddComponent<MotionWarning>();
            planks.Add(flip);
        }
        var start = new Vector3(0f, 0f, Approach - 0.5f);
        MoverParts.Gate(course, start, [.. planks]);
        CourseLinks.Timed.Place(course, "Plank crossing", course.Cursor.World(start), course.Cursor.World(0f, 0f, Approach + across + 0.8f), twoWay: false);
        course.WayPoints(new Vector3(0f, 0f, Approach + across + Landing - 1f));
        course.Cursor = course.Cursor.Advanced(Approach + across + Landing);
    }
}
