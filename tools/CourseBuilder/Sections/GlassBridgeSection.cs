using System.Numerics;
using CourseBuilder.Course;
using Engine;
using Game.Mechanics;
using Game.Pieces;

namespace CourseBuilder.Sections;

/// <summary>
/// A bridge of glass over the void: rows of two panels that look alike, steel frame beams between the rows. In each
/// row the panel <see cref="Safe"/> names holds; the other shatters under whoever steps on it. The bots' mesh
/// leaves the breaking panels out.
/// </summary>
public sealed record GlassBridgeSection(IReadOnlyList<int> Safe) : ISection
{
    const float Approach = 2f;
    const float Panel = 1.8f;
    const float Beam = 1.4f;
    const float Thickness = 0.1f;
    const float Landing = 3f;

    public void Build(CourseBuild course)
    {
        Decks.Deck(course, "Bridge approach", 0f, Approach);
        float z = Approach;
        for (int row = 0; row < Safe.Count; row++)
        {
            Parts.Ground(course, "Frame beam", new Vector3(0f, -Thickness / 2f, z + Beam / 2f), new Vector3(Decks.Width, Thickness, Beam), Surface.GlassFrame);
            z += Beam;
            for (int column = 0; column < 2; column++) Pane(course, new Vector3((column - 0.5f) * (Decks.Width / 2f), 0f, z + Panel / 2f), column == Safe[row]);
            course.WayPoints(new Vector3((Safe[row] - 0.5f) * (Decks.Width / 2f), 0f, z + Panel / 2f));
            z += Panel;
        }
        Parts.Ground(course, "Frame beam", new Vector3(0f, -Thickness / 2f, z + Beam / 2f), new Vector3(Decks.Width, Thickness, Beam), Surface.GlassFrame);
        z += Beam;
        Decks.Deck(course, "Bridge landing", z, z + Landing);
        course.WayPoints(new Vector3(0f, 0f, z + Landing - 1f));
        course.Cursor = course.Cursor.Advanced(z + Landing);
    }

    /// <summary>
    /// A panel whose top is at the deck's height: walkable when it holds, left out of the mesh when it breaks; a
    /// thin volume over it, which the hit box enters, and a burst of glass beside it for the shattering.
    /// </summary>
    static void Pane(CourseBuild course, Vector3 centreTop, bool holds)
    {
        var centre = centreTop - new Vector3(0f, Thickness / 2f, 0f);
        var size = new Vector3(Decks.Width / 2f - 0.05f, Thickness, Panel);
        var panel = holds ? Parts.Ground(course, "Glass panel", centre, size, Surface.Glass) : Parts.Solid(course, "Glass panel", centre, size, Surface.Glass);
        var look = panel.GetComponent<MeshRenderer>()!;
        look.IsStatic = false;
        look.CastsShadows = false;
        // The volume keeps 0.4 m in from the panel's edges, so a runner going round a breaking panel's corner on the frame does not break it.
        Parts.Trigger(panel, new Vector3(1f - 0.8f / size.X, 3f, 1f - 0.8f / size.Z), new Vector3(0f, 2f, 0f));
        var glass = panel.AddComponent<GlassBreak>();
        glass._canBreak = !holds;
        if (holds) return;
        var shards = Parts.Item(course, "Glass shards", centreTop);
        var burst = HazardParts.Burst(shards.Transform, "Shatter", Vector3.Zero, new Color(0.7f, 0.92f, 1f), 60, playWhenShown: true);
        burst.Object.SetActive(false);
        glass._isFx = true;
        glass._particleSystem = burst;
    }
}
