using System.Numerics;
using CourseBuilder.Course;
using Game.Pieces;

namespace CourseBuilder.Sections;

/// <summary>
/// A counter swept by a giant stand mixer's beater (see <see cref="MixerPiece"/>): it stands beside the way on the
/// left (<see cref="Side"/> -1) or the right (+1), and its paddle comes round across the counter; the stretch it
/// sweeps is a timed link from a gate before it, so a runner waits for the paddle to pass.
/// </summary>
public sealed record MixerSection(float Speed = 30f, float Side = -1f) : ISection
{
    const float Approach = 3f;
    const float Arm = 3.8f;
    const float Landing = 3f;
    const float HubOffset = 1f;

    public void Build(CourseBuild course)
    {
        float swept = 2f * Arm;
        Decks.Deck(course, "Mixer approach", 0f, Approach);
        Decks.Deck(course, "Mixer landing", Approach + swept, Approach + swept + Landing);
        var hub = new Vector3(Side * (Decks.Width / 2f + HubOffset), 0f, Approach + Arm);
        Parts.Solid(course, "Mixer stand", new Vector3(Side * (Decks.Width / 2f + 0.9f), -0.5f, hub.Z), new Vector3(1.8f, 1f, 2f), Surface.DeckSide);
        var mixer = MixerPiece.Build(course, hub, Arm, Speed);
        HazardParts.TimedStretch(course, "Mixer counter", Approach, Approach + swept, mixer);
        course.WayPoints(new Vector3(0f, 0f, Approach + swept + Landing - 1f));
        course.Cursor = course.Cursor.Advanced(Approach + swept + Landing);
    }
}
