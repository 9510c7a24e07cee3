using System.Numerics;
using CourseBuilder.Course;
using Game.Pieces;

namespace CourseBuilder.Sections;

/// <summary>
/// A wide drop strung with small floating stepping stones, and jetpack pickups at its start and over every other stone: a
/// player hops stone to stone, or takes a jetpack and flies the whole crossing. The bots hop (see <see cref="GapSection"/>).
/// </summary>
public sealed record JetpackCrossingSection(int Stones = 4, float Gap = 2.3f) : ISection
{
    const float Approach = 4f;
    const float Stone = 1.8f;

    Jump Stepping(int i) => new(Gap, i % 2 == 0 ? 0.4f : -0.4f, Stone, Stone, i % 2 == 0 ? 0.8f : -0.8f);

    public void Build(CourseBuild course)
    {
        Decks.Deck(course, "Jetpack crossing start", 0f, Approach);
        JetpackPickupPiece.Pickup(course, new Vector3(-1.1f, 0f, Approach / 2f));
        course.Cursor = course.Cursor.Advanced(Approach);
        var jumps = Enumerable.Range(0, Stones).Select(Stepping).ToList();
        float z = 0f, top = 0f, x = 0f;
        foreach (var (jump, i) in jumps.Select((j, i) => (j, i)))
        {
            (z, top, x) = (z + jump.Gap + jump.Island, top + jump.Rise, x + jump.Shift);
            if (i % 2 == 0) JetpackPickupPiece.Pickup(course, new Vector3(x, top + 1.2f, z - jump.Island / 2f));
        }
        course.Add(new GapSection(jumps));
    }
}
