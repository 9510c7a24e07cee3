using System.Numerics;
using CourseBuilder.Course;
using Game.Bots;
using Game.Links;
using Game.Pieces;

namespace CourseBuilder.Sections;

/// <summary>
/// A wide room two guards walk across, each between posts at either wall, seeing the way ahead of them on the floor.
/// The way over the room is a timed link: a runner waits at its start until neither guard will look at the way while
/// it crosses, then runs; a guard that sees the runner gives chase.
/// </summary>
public sealed record GuardedRoomSection(float Room = 8f, float Span = 7f) : ISection
{
    public const float Approach = 3f;
    const float Exit = 3f;

    public void Build(CourseBuild course)
    {
        float roomEnd = Approach + Room;
        Decks.Deck(course, "Guarded room approach", 0f, Approach);
        Decks.Deck(course, "Guarded room", Approach, roomEnd, 2f * Span + 2f);
        Decks.Deck(course, "Guarded room exit", roomEnd, roomEnd + Exit);
        var guards = new[]
        {
            GuardPiece.Posts(course, new Vector3(-Span, 0f, Approach + Room * 0.3f), new Vector3(Span, 0f, Approach + Room * 0.3f)),
            GuardPiece.Posts(course, new Vector3(-Span, 0f, Approach + Room * 0.7f), new Vector3(Span, 0f, Approach + Room * 0.7f)),
        };
        var watch = Parts.Item(course, "Guard watch", new Vector3(0f, 0f, Approach)).AddComponent<GuardWatch>();
        watch._guards.AddRange(guards);
        watch._from = EnemyParts.Marker(course, "Watched way start", new Vector3(0f, 0f, Approach - 0.5f));
        watch._to = EnemyParts.Marker(course, "Watched way end", new Vector3(0f, 0f, roomEnd + 0.8f));
        var start = new Vector3(0f, 0f, Approach - 0.5f);
        MoverParts.Gate(course, start, watch);
        CourseLinks.Timed.Place(course, "Guarded room crossing", course.Cursor.World(start), course.Cursor.World(0f, 0f, roomEnd + 0.8f), twoWay: false);
        course.WayPoints(new Vector3(0f, 0f, roomEnd + Exit - 1f));
        course.Cursor = course.Cursor.Advanced(roomEnd + Exit);
    }
}
