using System.Numerics;
using CourseBuilder.Course;
using Game.Pieces;

namespace CourseBuilder.Sections;

/// <summary>
/// A narrow rope bridge over a drop: a landing at each end with two posts, planks across the span, a rope along
/// each side at hand height and one sagging below each of them. The ropes only draw, so a careless runner can fall off.
/// </summary>
public sealed record RopeBridgeSection(float Span, float Width = 1.8f) : ISection
{
    const float Landing = 1.5f;
    const float PlankEvery = 0.5f;
    const float RopeHeight = 1.1f;

    public void Build(CourseBuild course)
    {
        float far = Landing + Span;
        Decks.Deck(course, "Bridge landing", 0f, Landing);
        Decks.Deck(course, "Bridge landing", far, far + Landing);
        Parts.Ground(course, "Bridge span", new Vector3(0f, -0.1f, Landing + Span / 2f), new Vector3(Width, 0.2f, Span + 0.2f), Surface.BridgePlank, drawn: false);
        var at = course.Cursor;
        var plank = course.Material(Surface.BridgePlank);
        for (float z = Landing + PlankEvery / 2f; z < far; z += PlankEvery)
            Parts.Decor(course, "Bridge plank", at.World(0f, -0.06f, z), new Vector3(Width + 0.3f, 0.1f, PlankEvery - 0.08f), plank, at.Yaw);
        var rope = course.Material(Surface.Rope);
        float side = Width / 2f + 0.15f;
        foreach (float x in new[] { -side, side })
        {
            foreach (float z in new[] { Landing - 0.2f, far + 0.2f })
                Parts.Decor(course, "Bridge post", at.World(x, RopeHeight / 2f, z), new Vector3(0.18f, (RopeHeight + 0.3f) / 2f, 0.18f), rope, at.Yaw, Engine.PrimitiveShape.Cylinder);
            Parts.Decor(course, "Hand rope", at.World(x, RopeHeight, Landing + Span / 2f), new Vector3(0.06f, 0.06f, Span + 0.4f), rope, at.Yaw, castsShadows: false);
            Parts.Decor(course, "Side rope", at.World(x, 0.35f, Landing + Span / 2f), new Vector3(0.05f, 0.05f, Span + 0.4f), rope, at.Yaw, castsShadows: false);
        }
        course.WayPoints(new Vector3(0f, 0f, Landing + Span / 2f));
        course.WayPoints(new Vector3(0f, 0f, far + Landing - 0.5f));
        course.Cursor = course.Cursor.Advanced(far + Landing);
    }
}
