using System.Numerics;
using CourseBuilder.Course;
using Game.Bots;
using Game.Links;
using Game.Pieces;

namespace CourseBuilder.Sections;

/// <summary>
/// The arena's hall of stairs: flights of walked steps climb from landing to landing, and on every landing a masked
/// guard paces each side, walking in to the edge of the way and back out, seeing ahead of it. The way over a landing
/// is a timed link from a gate at its start: a runner waits until neither guard will look at the way while it
/// crosses. The way itself is no ground the guards walk, so the only way over it is that link. Candy staircases in
/// the theme's four pastels ("Pastel0" to "Pastel3") rise and fall beyond the guards' floors and arch over the far end
/// of every landing, so the hall reads as a maze of stairs going everywhere.
/// </summary>
public sealed record StairMazeSection(int Landings = 2, float Room = 7f, float Span = 9f) : ISection
{
    public const string Guard = "Masked guard";
    const int Flight = 4;
    const float Approach = 4f;
    /// <summary>How far a guard sees: short of the gate's waiting spot, so a runner waiting there is never seen.</summary>
    const float Sight = 4.5f;
    const float Exit = 3f;
    const float Side = 2.2f;

    public void Build(CourseBuild course)
    {
        for (int landing = 0; landing < Landings; landing++)
        {
            course.Add(new StepsSection(Flight, StepsSection.Stride));
            Landing(course, landing);
        }
    }

    void Landing(CourseBuild course, int landing)
    {
        float roomEnd = Approach + Room, half = Decks.Width / 2f;
        float floorWidth = Span + 1f - half;
        Decks.Deck(course, "Maze landing approach", 0f, Approach, 2f * (Span + 1f));
        foreach (float side in new[] { -1f, 1f })
            Decks.Deck(course, "Guards' floor", Approach, roomEnd - 0.5f, floorWidth, x: side * (half + floorWidth / 2f));
        Parts.Solid(course, "Maze landing way", new Vector3(0f, -0.5f, Approach + Room / 2f), new Vector3(Decks.Width, 1f, Room), Surface.RoomFloor);
        Decks.Deck(course, "Maze landing exit", roomEnd, roomEnd + Exit);
        // Each guard turns back at the way's edge, so it looks at the way only while walking in.
        float edge = half + 0.4f;
        var guards = new[]
        {
            GuardPiece.Posts(course, new Vector3(-Span, 0f, Approach + Room * 0.35f), new Vector3(-edge, 0f, Approach + Room * 0.35f), Sight, Guard),
            GuardPiece.Posts(course, new Vector3(Span, 0f, Approach + Room * 0.65f), new Vector3(edge, 0f, Approach + Room * 0.65f), Sight, Guard),
        };
        var watch = Parts.Item(course, "Guard watch", new Vector3(0f, 0f, Approach)).AddComponent<GuardWatch>();
        watch._guards.AddRange(guards);
        var start = new Vector3(0f, 0f, Approach - 0.5f);
        var end = new Vector3(0f, 0f, roomEnd + 0.8f);
        watch._from = EnemyParts.Marker(course, "Watched way start", start);
        watch._to = EnemyParts.Marker(course, "Watched way end", end);
        MoverParts.Gate(course, start, watch);
        CourseLinks.Timed.Place(course, "Maze landing crossing", course.Cursor.World(start), course.Cursor.World(end), twoWay: false);
        MazeStairs(course, landing);
        course.WayPoints(new Vector3(0f, 0f, roomEnd + Exit - 1f));
        course.Cursor = course.Cursor.Advanced(roomEnd + Exit);
    }

    /// <summary>Stairs climbing away on both sides of a landing and an arch of stairs over its far end.</summary>
    void MazeStairs(CourseBuild course, int landing)
    {
        var at = course.Cursor;
        float outside = Span + 1f + Side / 2f;
        for (int i = 0; i < 6; i++)
        {
            foreach (float side in new[] { -1f, 1f })
            {
                float rise = side < 0f ^ (landing & 1) == 1 ? i : 5 - i;
                var look = course.Theme.PropMaterial($"Pastel{(i + landing + (side < 0f ? 0 : 2)) % 4}");
                float height = 1.6f + 0.9f * rise;
                Parts.Decor(course, "Maze stair", at.World(side * outside, height / 2f - 2f, 2f + i * 1.6f), new Vector3(Side, height, 1.6f), look, at.Yaw);
            }
        }
        float archZ = Approach + Room;
        for (int i = 0; i < 7; i++)
        {
            float y = 5.5f + (3 - MathF.Abs(i - 3)) * 0.7f;
            Parts.Decor(course, "Maze arch stair", at.World((i - 3) * 2f, y, archZ), new Vector3(2f, 0.8f, 2.4f), course.Theme.PropMaterial($"Pastel{(i + landing) % 4}"), at.Yaw);
        }
    }
}
