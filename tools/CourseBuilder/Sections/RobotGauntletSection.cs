using System.Numerics;
using CourseBuilder.Course;
using Game.Pieces;

namespace CourseBuilder.Sections;

/// <summary>
/// A corridor between robots on ledges either side: each fires pairs of red shots at a runner in range, so a runner
/// who stops is worn down, and one who runs through takes a hit or two.
/// </summary>
public sealed record RobotGauntletSection(int Robots = 4, float Length = 14f) : ISection
{
    const float Ledge = 3f;

    public void Build(CourseBuild course)
    {
        Decks.Deck(course, "Gauntlet", 0f, Length);
        EnemyParts.Pool(course);
        for (int i = 0; i < Robots; i++)
        {
            float side = i % 2 == 0 ? -1f : 1f;
            float z = Length * (i + 0.75f) / (Robots + 0.5f);
            float x = side * (Decks.Width / 2f + Ledge / 2f);
            Decks.Deck(course, "Gauntlet ledge", z - 1.5f, z + 1.5f, Ledge, x: x);
            var area = EnemyParts.WalkArea(course, new Vector3(x, 0f, z), new Vector3(0.2f, 2f, 0.2f));
            RobotPiece.Robot(course, new Vector3(x, 0f, z), area, turn: -side * 90f, range: 7f, sight: 8f, interval: 1.2f + 0.15f * i);
        }
        course.WayPoints(new Vector3(0f, 0f, Length / 2f));
        course.WayPoints(new Vector3(0f, 0f, Length - 1f));
        course.Cursor = course.Cursor.Advanced(Length);
    }
}
