using System.Numerics;
using CourseBuilder.Course;
using Engine;
using Game.Mechanics;
using Game.Pieces;

namespace CourseBuilder.Sections;

/// <summary>
/// A run toward a giant fridge standing open at its far end, beside the way: its cold air streams back down the run
/// against the runner at <see cref="Force"/> m/s (a blower's push, see <see cref="WinForceNew"/>), frost drifting on
/// it, so the way is won only by running hard. The fridge wears the theme's "Fridge", "FridgeInside", "FridgeShelf" and
/// "Frost" looks.
/// </summary>
public sealed record FridgeSection(float Length = 12f, float Force = 3f, float Side = -1f) : ISection
{
    const float Tall = 9f;
    const float Wide = 5f;
    const float Deep = 4f;

    public void Build(CourseBuild course)
    {
        var at = course.Cursor;
        var theme = course.Theme;
        Decks.Deck(course, "Fridge run", 0f, Length);
        var wind = Parts.Volume(course, "Fridge cold air", new Vector3(0f, 1.5f, Length / 2f), new Vector3(Decks.Width, 3f, Length), SceneObject.Untagged);
        var push = wind.AddComponent<WinForceNew>();
        push._force = -Force;
        float x = Side * (Decks.Width / 2f + Deep / 2f + 0.3f), z = Length - Wide / 2f;
        // The fridge's open face looks across the way; its door stands open beside the way, back along the run.
        float faceX = x - Side * Deep / 2f;
        Parts.Decor(course, "Fridge back", at.World(x + Side * (Deep / 2f - 0.2f), Tall / 2f - 1f, z), new Vector3(0.4f, Tall, Wide), theme.PropMaterial("Fridge"), at.Yaw);
        foreach (float end in new[] { -1f, 1f })
            Parts.Decor(course, "Fridge side", at.World(x, Tall / 2f - 1f, z + end * (Wide / 2f - 0.2f)), new Vector3(Deep, Tall, 0.4f), theme.PropMaterial("Fridge"), at.Yaw);
        Parts.Decor(course, "Fridge top", at.World(x, Tall - 1.2f, z), new Vector3(Deep, 0.4f, Wide), theme.PropMaterial("Fridge"), at.Yaw);
        Parts.Decor(course, "Fridge inside", at.World(x + Side * (Deep / 2f - 0.45f), Tall / 2f - 1f, z), new Vector3(0.1f, Tall - 0.8f, Wide - 0.8f), theme.PropMaterial("FridgeInside"), at.Yaw,
            castsShadows: false);
        foreach (float y in new[] { 1.5f, 3.8f, 6.1f })
            Parts.Decor(course, "Fridge shelf", at.World(x, y, z), new Vector3(Deep - 0.6f, 0.12f, Wide - 0.8f), theme.PropMaterial("FridgeShelf"), at.Yaw);
        Parts.Decor(course, "Fridge door", at.World(faceX, Tall / 2f - 1f, z - Wide), new Vector3(0.4f, Tall, Wide), theme.PropMaterial("Fridge"), at.Yaw);
        var mouth = Parts.Item(course, "Fridge breath", new Vector3(Side * (Decks.Width / 2f - 0.3f), 1.4f, z));
        AirParts.Stream(mouth.Transform, "Frost", Vector3.Zero, new Vector3(-Side * 0.25f, 0f, -1f), 1.4f, Length, Force + 3f);
        course.WayPoints(new Vector3(0f, 0f, Length / 2f));
        course.WayPoints(new Vector3(0f, 0f, Length - 1f));
        course.Cursor = course.Cursor.Advanced(Length);
    }
}
