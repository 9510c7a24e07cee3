using System.Numerics;
using CourseBuilder.Course;
using Game.LevelFlow;

namespace CourseBuilder.Sections;

/// <summary>
/// A gap too wide to jump with a platform shuttling across it: it waits at the near edge, carries the player over
/// at 3 m/s, rests 1.5 s at the far edge and comes back. A ride link runs from the near edge to the far deck.
/// </summary>
public sealed record ShuttleSection(float Gap) : ISection
{
    const float Approach = 2f;
    const float Landing = 3f;
    static readonly Vector3 PlatformSize = new(3f, 0.4f, 3f);

    public void Build(CourseBuild course)
    {
        Pieces.Deck(course, "Shuttle approach", 0f, Approach);
        Pieces.Deck(course, "Shuttle landing", Approach + Gap, Approach + Gap + Landing);
        float half = PlatformSize.Z / 2f, y = -PlatformSize.Y / 2f;
        var near = new Vector3(0f, y, Approach + half);
        var platform = MovingPieces.Platform(course, "Shuttle", near, PlatformSize);
        platform.Add("MovingAB")
            .Set("_posA", MovingPieces.Stop(course, "Shuttle far stop", new Vector3(0f, y, Approach + Gap - half)))
            .Set("_posB", MovingPieces.Stop(course, "Shuttle near stop", near));
        var boarding = new Vector3(0f, 0f, Approach - 0.5f);
        MovingPieces.Gate(course, boarding, (platform, "MovingAB"));
        course.Link("Shuttle ride", CourseLinkAreas.Ride, course.Cursor.World(boarding), course.Cursor.World(0f, 0f, Approach + Gap + 0.8f), twoWay: false);
        course.WayPoints(new Vector3(0f, 0f, Approach + Gap + Landing - 1f));
        course.Cursor = course.Cursor.Advanced(Approach + Gap + Landing);
    }
}
