using System.Numerics;
using CourseBuilder.Course;
using Game.Pieces;

namespace CourseBuilder.Sections;

/// <summary>
/// A gantry over the way with a hammer as wide as the deck: at rest its head sticks out level above the approach; it
/// winds up, swings down onto the way, rests there and swings back, 2.5 s a loop. A timed link runs under it, from a
/// gate just short of where the swinging head comes low (see <see cref="HammerPiece"/>).
/// </summary>
public sealed record HammerSection(float Delay = 2f) : ISection
{
    const float Approach = 3f;
    /// <summary>How far before the pivot the head comes low enough to hit a runner, and the stretch it sweeps.</summary>
    const float LowReach = 2.6f;
    const float Swept = LowReach + 0.6f;
    const float Landing = 3f;

    public void Build(CourseBuild course)
    {
        float pivotZ = Approach + LowReach;
        Decks.Deck(course, "Hammer approach", 0f, Approach);
        Decks.Deck(course, "Hammer landing", Approach + Swept, Approach + Swept + Landing);
        var hammer = HammerPiece.Build(course, pivotZ, Delay);
        HazardParts.TimedStretch(course, "Hammer floor", Approach, Approach + Swept, hammer);
        course.WayPoints(new Vector3(0f, 0f, Approach + Swept + Landing - 1f));
        course.Cursor = course.Cursor.Advanced(Approach + Swept + Landing);
    }
}
