using System.Numerics;
using CourseBuilder.Course;
using Engine;
using Game.Links;
using Game.Pieces;

namespace CourseBuilder.Sections;

/// <summary>
/// A row of open tape reels lying flat across the void, leader to leader (see <see cref="TapeReelPiece"/>). They
/// turn half round together, so the way across lies open only while they all rest and warn (twice
/// <see cref="Rest"/> seconds, which must outlast a run across the row): a timed link runs from the near deck to the
/// far one.
/// </summary>
public sealed record TapeReelSection(int Reels, float Rest = 1.5f, float Radius = 1.5f, float Turn = 1f) : ISection
{
    const float Approach = 2f;
    const float Landing = 3f;

    public void Build(CourseBuild course)
    {
        float across = Reels * 2f * Radius;
        Decks.Deck(course, "Reel approach", 0f, Approach);
        Decks.Deck(course, "Reel landing", Approach + across, Approach + across + Landing);
        Decks.Edge(course, Approach, Decks.Width, 0f);
        var reels = new List<Behaviour>();
        for (int i = 0; i < Reels; i++)
            reels.Add(TapeReelPiece.Build(course, new Vector3(0f, 0f, Approach + Radius * (2 * i + 1)), Radius, Rest, Turn));
        var start = new Vector3(0f, 0f, Approach - 0.5f);
        MoverParts.Gate(course, start, [.. reels]);
        CourseLinks.Timed.Place(course, "Reel crossing", course.Cursor.World(start), course.Cursor.World(0f, 0f, Approach + across + 0.8f), twoWay: false);
        course.WayPoints(new Vector3(0f, 0f, Approach + across + Landing - 1f));
        course.Cursor = course.Cursor.Advanced(Approach + across + Landing);
    }
}
