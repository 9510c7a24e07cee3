using System.Numerics;
using CourseBuilder.Course;
using Engine;
using Game.Mechanics;
using Game.Pieces;

namespace CourseBuilder.Sections;

/// <summary>
/// Stairs up over the void that fade away 0.8 s after they are stepped on and come back 2 s later: a runner who
/// keeps going crosses, one who stops falls. Each step's edge is striped orange.
/// </summary>
public sealed record VanishingStairsSection(int Steps = 5, float Rise = 0.3f, float Tread = 1.2f) : ISection
{
    const float Approach = 1.5f;
    const float Landing = 3f;
    const float Depth = 0.4f;

    public void Build(CourseBuild course)
    {
        Decks.Deck(course, "Stairs approach", 0f, Approach);
        for (int i = 0; i < Steps; i++)
        {
            float top = Rise * (i + 1), z = Approach + Tread * (i + 0.5f);
            Step(course, new Vector3(0f, top - Depth / 2f, z), new Vector3(Decks.Width - 0.5f, Depth, Tread));
            course.WayPoints(new Vector3(0f, top, z));
        }
        float end = Approach + Steps * Tread, height = Rise * Steps;
        Decks.Deck(course, "Stairs landing", end, end + Landing, top: height);
        course.WayPoints(new Vector3(0f, height, end + Landing - 1f));
        course.Cursor = course.Cursor.Advanced(end + Landing, height);
    }

    /// <summary>A step: its solid collider and touch volume on the step itself, the tread and its edge drawn by children that fade.</summary>
    static void Step(CourseBuild course, Vector3 centre, Vector3 size)
    {
        var step = Parts.Ground(course, "Vanishing stair", centre, size, Surface.VanishingStair, drawn: false);
        Parts.Trigger(step, new Vector3(0.9f, 1f, 0.9f), new Vector3(0f, 1f, 0f));
        var fade = step.AddComponent<StairTransparent>();
        fade._mesh1 = Parts.Renderer(Parts.Child(step.Transform, "Stair tread"), course.Material(Surface.VanishingStair));
        fade._mesh2 = Parts.Renderer(Parts.Child(step.Transform, "Stair edge", new Vector3(0f, 0.5f, -0.45f), scale: new Vector3(1f, 0.06f / size.Y, 0.1f)),
            course.Material(Surface.VanishingEdge));
        fade.BoxCollison = step.GetComponent<CollisionBox>();
    }
}
