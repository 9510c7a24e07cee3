/*
 * Builds an approach deck, rows of thorns and a landing deck, then hands the rows to
 * HazardParts.TimedStretch as pairs of node and component name. Thorns makes one row, whose
 * FireThorn component refers by id to a warning light and a group of spikes. Build advances the
 * cursor last, since the pieces are placed from it.
 */
using System.Numerics;
using CourseBuilder.Course;
using CourseBuilder.Documents;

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
        Pieces.Deck(course, "Thorn approach", 0f, Approach);
        Pieces.Deck(course, "Thorn landing", Approach + across, Approach + across + Landing);
        var thorns = new List<(SceneNode, string)>();
        // Rows sit at plate centres: two rows give z = 3 and 5, filling the 2 to 6 stretch between
        // the decks. The name must match the component Thorns adds to its root.
        for (int row = 0; row < Rows; row++) thorns.Add((Thorns(course, new Vector3(0f, 0f, Approach + Plate * (row + 0.5f))), "FireThorn"));
        HazardParts.TimedStretch(course, "Thorn plates", Approach, Approach + across, thorns.ToArray());
        course.WayPoints(new Vector3(0f, 0f, Approach + across + Landing - 1f));
        course.Cursor = course.Cursor.Advanced(Approach + across + Landing);
    }

    static SceneNode Thorns(CourseBuild course, Vector3 centre)
    {
        var root = course.Item("Thorns", centre);
        root.Id = course.NewId("thorns");
        var warning = HazardParts.BlinkingLight(course, root, "Thorn warning", new Vector3(0f, 0.01f, 0f), new Vector3(Pieces.Width - 0.2f, 0.02f, Plate - 0.2f), 0.15f);
        var spikes = root.Child("Spikes");
        spikes.Id = course.NewId("spikes");
        // One box covers the whole plate up to 0.9, just over the spike tips, which end at 0.89;
        // the gaps between spikes are therefore inside it too.
        HazardParts.Trap(spikes, "Spike points", new Vector3(0f, 0.45f, 0f), new Vector3(Pieces.Width, 0.9f, Plate));
        // Four by two spikes; the halves are exact in floating point, so both loops reach their
        // upper bound.
        for (float x = -1.5f; x <= 1.5f; x += 1f)
            for (float z = -0.5f; z <= 0.5f; z += 1f)
            {
                HazardParts.Shape(course, spikes, "Spike", new Vector3(x, 0.4f, z), new Vector3(0.16f, 0.8f, 0.16f), Surface.Thorn, Engine.PrimitiveShape.Cylinder);
                HazardParts.Shape(course, spikes, "Spike tip", new Vector3(x, 0.82f, z), new Vector3(0.14f), Surface.Ball, Engine.PrimitiveShape.Sphere);
            }
        root.Add("FireThorn").Set("_warningFx", Values.Ref(warning.Id!)).Set("_throne", Values.Ref(spikes.Id));
        return root;
    }
}
