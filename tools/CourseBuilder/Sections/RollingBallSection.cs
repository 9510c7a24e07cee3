using System.Numerics;
using CourseBuilder.Course;
using Game.Pieces;

namespace CourseBuilder.Sections;

/// <summary>
/// A long, wide deck down whose two outer lanes red balls roll toward the runner every few seconds, the two lanes out
/// of step, from chutes at the far end. Orange stripes mark the lanes; the middle stays clear, and the bots' mesh
/// leaves the lanes out.
/// </summary>
public sealed record RollingBallSection(float Length = 12f, float Every = 2.5f) : ISection
{
    const float Middle = 2.2f;
    const float LaneWidth = 1.5f;
    const float Ball = 0.7f;

    public void Build(CourseBuild course)
    {
        Decks.Deck(course, "Ball run", 0f, Length, Middle);
        float lane = (Middle + LaneWidth) / 2f;
        foreach (float side in new[] { -1f, 1f })
        {
            Parts.Solid(course, "Ball lane", new Vector3(side * lane, -0.5f, Length / 2f), new Vector3(LaneWidth, 1f, Length), Surface.HazardFloor);
            Parts.Decor(course, "Lane stripe", course.Cursor.World(side * (Middle / 2f + 0.08f), 0.015f, Length / 2f), new Vector3(0.12f, 0.01f, Length - 0.4f),
                course.Material(Surface.Warning), course.Cursor.Yaw, castsShadows: false);
            RollingBallPiece.Build(course, new Vector3(side * lane, Ball / 2f, Length - 0.6f), new Vector3(side * lane, Ball / 2f, 0.4f), side > 0f ? Every * 1.3f : Every, Ball);
        }
        course.WayPoints(new Vector3(0f, 0f, Length / 2f), new Vector3(0f, 0f, Length - 1f));
        course.Cursor = course.Cursor.Advanced(Length);
    }
}
