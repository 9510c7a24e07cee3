using System.Numerics;
using CourseBuilder.Course;
using Game.Pieces;

namespace CourseBuilder.Sections;

/// <summary>
/// A tunnel through the rock: a deck between solid walls under a solid roof (the camera pulls in at them), timber
/// frames every few metres and a lamp on every other frame, two lines for the bots.
/// </summary>
public sealed record TunnelSection(float Length, float Height = 4.5f) : ISection
{
    const float Inner = Decks.Width / 2f + 0.5f;
    const float Rock = 0.8f;
    const float FrameEvery = 3f;

    public void Build(CourseBuild course)
    {
        Decks.Deck(course, "Tunnel floor", 0f, Length);
        foreach (float side in new[] { -1f, 1f })
            Parts.Solid(course, "Tunnel wall", new Vector3(side * (Inner + Rock / 2f), Height / 2f - 0.5f, Length / 2f), new Vector3(Rock, Height + 1f, Length), Surface.TunnelWall);
        Parts.Solid(course, "Tunnel roof", new Vector3(0f, Height + Rock / 2f, Length / 2f), new Vector3(2f * (Inner + Rock), Rock, Length), Surface.TunnelWall);
        int frames = 0;
        for (float z = 0.4f; z < Length; z += FrameEvery) Frame(course, z, frames++ % 2 == 0);
        float lane = Decks.Width / 4f;
        course.WayPoints(new Vector3(-lane, 0f, Length / 2f), new Vector3(lane, 0f, Length / 2f));
        course.WayPoints(new Vector3(0f, 0f, Length - 0.5f));
        course.Cursor = course.Cursor.Advanced(Length);
    }

    /// <summary>Two posts against the walls and a beam under the roof at <paramref name="z"/>, with a lamp hung from the beam.</summary>
    void Frame(CourseBuild course, float z, bool lamp)
    {
        var at = course.Cursor;
        var rib = course.Material(Surface.TunnelRib);
        foreach (float side in new[] { -1f, 1f })
            Parts.Decor(course, "Tunnel post", at.World(side * (Inner - 0.15f), Height / 2f, z), new Vector3(0.3f, Height, 0.3f), rib, at.Yaw);
        Parts.Decor(course, "Tunnel beam", at.World(0f, Height - 0.2f, z), new Vector3(2f * Inner, 0.4f, 0.35f), rib, at.Yaw);
        if (lamp)
            Parts.Decor(course, "Tunnel lamp", at.World(0f, Height - 0.6f, z), new Vector3(0.35f, 0.35f, 0.35f), course.Material(Surface.Lamp),
                shape: Engine.PrimitiveShape.Sphere, castsShadows: false);
    }
}
