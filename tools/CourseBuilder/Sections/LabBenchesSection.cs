using CourseBuilder.Course;
using CourseBuilder.Levels;
using Game.Pieces;

namespace CourseBuilder.Sections;

/// <summary>
/// The science lab crossed bench to bench: each jump (see <see cref="GapSection"/>) lands on a black lab-bench top
/// over a pale cupboard body, with a sink, a tap and glowing beakers at the side the runner keeps clear of.
/// </summary>
public sealed record LabBenchesSection(IReadOnlyList<Jump> Benches) : ISection
{
    public void Build(CourseBuild course)
    {
        var at = course.Cursor;
        course.Add(new GapSection(Benches, Sides: Surface.Wall));
        int row = 0;
        foreach (var (bench, from, top, x) in GapSection.Islands(Benches))
        {
            float side = row++ % 2 == 0 ? 1f : -1f;
            GymProps.BenchFittings(course, at, new System.Numerics.Vector3(x + side * (bench.Width / 2f - 0.35f), top, from + 0.4f), row);
        }
    }
}
