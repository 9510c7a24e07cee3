using System.Numerics;
using CourseBuilder.Course;
using Game.LevelFlow;

namespace CourseBuilder.Sections;

/// <summary>
/// A wall of <see cref="Height"/> metres with a ladder up its face, and the deck on top. The ladder stands a little
/// proud of the face and reaches exactly to the top, so a climber hops off onto the deck.
/// </summary>
public sealed record LadderSection(float Height, float RunUp = 3f, float Top = 3f) : ISection
{
    public void Build(CourseBuild course)
    {
        Pieces.Deck(course, "Ladder run-up", 0f, RunUp);
        Pieces.Deck(course, "Wall", RunUp, RunUp + Top, top: Height, depth: Height + 1f);
        var at = course.Cursor;
        course.Hazard("Ladder", new Vector3(0f, Height / 2f, RunUp - 0.05f), new Vector3(1.1f, Height, 0.2f), Surface.Ladder, tag: TagConst.LADDERS);
        string rung = course.Theme.MaterialName(Surface.Rail);
        for (float y = 0.3f; y < Height; y += 0.4f)
            course.Decor("Rung", at.World(0f, y, RunUp - 0.17f), new Vector3(1f, 0.06f, 0.06f), rung, at.Yaw);
        course.Link("Ladder climb", CourseLinkAreas.Ladder, at.World(0f, 0f, RunUp - 0.8f), at.World(0f, Height, RunUp + 1f), twoWay: false);
        course.WayPoints(new Vector3(0f, 0f, RunUp - 1f));
        course.WayPoints(new Vector3(0f, Height, RunUp + 1.5f));
        course.Cursor = at.Advanced(RunUp + Top, Height);
    }
}
