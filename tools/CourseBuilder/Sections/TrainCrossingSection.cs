using System.Numerics;
using CourseBuilder.Course;
using Engine;
using Game.LevelFlow;
using Game.Links;
using Game.Mechanics;
using Game.Pieces;

namespace CourseBuilder.Sections;

/// <summary>
/// Rails across the way and a red train that races along them every few seconds: it sounds its horn and blinks
/// yellow a second before it leaves, and touching it kills. A timed link runs over the rails.
/// </summary>
public sealed record TrainCrossingSection(float TimeWait = 3f, float TimeMove = 2f) : ISection
{
    const float Approach = 3f;
    const float Rails = 3f;
    const float Beyond = 3f;
    const float Reach = 14f;
    static readonly Vector3 TrainSize = new(10f, 2.4f, 2.2f);

    public void Build(CourseBuild course)
    {
        Decks.Deck(course, "Crossing approach", 0f, Approach);
        Parts.Solid(course, "Rails", new Vector3(0f, -0.5f, Approach + Rails / 2f), new Vector3(Decks.Width, 1f, Rails), Surface.Rails);
        Decks.Deck(course, "Crossing beyond", Approach + Rails, Approach + Rails + Beyond);
        var rails = new Vector3(0f, TrainSize.Y / 2f, Approach + Rails / 2f);
        var move = CrossingPiece.Build(course, "Train", rails + new Vector3(-Reach, 0f, 0f), rails + new Vector3(Reach, 0f, 0f), TrainSize, Surface.Train,
            new Color(1f, 0.92f, 0.2f), TimeWait, TimeMove);
        var start = new Vector3(0f, 0f, Approach - 0.5f);
        MoverParts.Gate(course, start, move);
        CourseLinks.Timed.Place(course, "Rail crossing", course.Cursor.World(start), course.Cursor.World(0f, 0f, Approach + Rails + 0.8f), twoWay: false);
        course.WayPoints(new Vector3(0f, 0f, Approach + Rails + Beyond - 1f));
        course.Cursor = course.Cursor.Advanced(Approach + Rails + Beyond);
    }
}
