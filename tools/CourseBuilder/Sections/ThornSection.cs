using System.Numerics;
using CourseBuilder.Course;
using Engine;
using Game.Mechanics;
using Game.Pieces;

namespace CourseBuilder.Sections;

/// <summary>
/// Rows of thorn plates across the way that rise together: an orange warning blinks on the plates half a second
/// before the red-tipped spikes stand for 1.5 s of every 6.2 s. A timed link runs over them.
/// </summary>
public sealed record ThornSection(int Rows = 2) : ISection
{
    const float Approach = 2f;
    const float Plate = 2f;
    const float Landing = 3f;

    public void Build(CourseBuild course)
    {
        float across = Rows * Plate;
        Decks.Deck(course, "Thorn approach", 0f, Approach);
        Decks.Deck(course, "Thorn landing", Approach + across, Approach + across + Landing);
        var thorns = Enumerable.Range(0, Rows).Select(row => (Behaviour)Thorns(course, new Vector3(0f, 0f, Approach + Plate * (row + 0.5f)))).ToArray();
        HazardParts.TimedStretch(course, "Thorn plates", Approach, Approach + across, thorns);
        course.WayPoints(new Vector3(0f, 0f, Approach + across + Landing - 1f));
        course.Cursor = course.Cursor.Advanced(Approach + across + Landing);
    }

    static FireThorn Thorns(CourseBuild course, Vector3 centre)
    {
        var root = Parts.Item(course, "Thorns", centre);
        var warning = HazardParts.BlinkingLight(course, root.Transform, "Thorn warning", new Vector3(0f, 0.01f, 0f), new Vector3(Decks.Width - 0.2f, 0.02f, Plate - 0.2f), 0.15f);
        var spikes = Parts.Child(root.Transform, "Spikes");
        HazardParts.Trap(spikes.Transform, "Spike points", new Vector3(0f, 0.45f, 0f), new Vector3(Decks.Width, 0.9f, Plate));
        for (float x = -1.5f; x <= 1.5f; x += 1f)
            for (float z = -0.5f; z <= 0.5f; z += 1f)
            {
                Parts.Shape(course, spikes.Transform, "Spike", new Vector3(x, 0.4f, z), new Vector3(0.16f, 0.8f, 0.16f), Surface.Thorn, PrimitiveShape.Cylinder);
                Parts.Shape(course, spikes.Transform, "Spike tip", new Vector3(x, 0.82f, z), new Vector3(0.14f), Surface.Ball, PrimitiveShape.Sphere);
            }
        var thorn = root.AddComponent<FireThorn>();
        thorn._warningFx = warning;
        thorn._throne = spikes;
        return thorn;
    }
}
