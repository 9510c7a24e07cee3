using System.Numerics;
using CourseBuilder.Course;
using Game.Pieces;

namespace CourseBuilder.Sections;

/// <summary>
/// The gym's bleachers climbed row by row: each row is a jumped step (see <see cref="StepsSection"/>) with a bench
/// plank along its front edge and a rail at its sides, the rows running on wide to both sides.
/// </summary>
public sealed record BleachersSection(int Rows = 4, float Rise = 0.8f, float Depth = 2.2f) : ISection
{
    const float Wide = 10f;

    public void Build(CourseBuild course)
    {
        var at = course.Cursor;
        course.Add(new StepsSection(Rows, Rise, Depth));
        float bottom = MathF.Min(0f, Rise * Rows) - 1f;
        for (int i = 0; i < Rows; i++)
        {
            float top = Rise * (i + 1), from = Depth * i;
            foreach (float side in new[] { -1f, 1f })
            {
                float x = side * (Decks.Width / 2f + Wide / 2f + 0.2f);
                Parts.Decor(course, "Bleacher row", at.World(x, (top + bottom) / 2f, from + Depth / 2f), new Vector3(Wide, top - bottom, Depth), course.Material(Surface.Step), at.Yaw);
                Parts.Decor(course, "Bleacher bench", at.World(x, top + 0.25f, from + Depth - 0.5f), new Vector3(Wide, 0.1f, 0.5f), course.Material(Surface.Ladder), at.Yaw);
            }
            Parts.Decor(course, "Bleacher edge", at.World(0f, top + 0.005f, from + 0.08f), new Vector3(Decks.Width, 0.04f, 0.16f), course.Material(Surface.Stripe), at.Yaw,
                castsShadows: false);
        }
    }
}
