using System.Numerics;
using CourseBuilder.Course;
using Game.Pieces;

namespace CourseBuilder.Sections;

/// <summary>
/// A wall of <see cref="Height"/> metres with a ladder up its face and a jetpack pickup at its foot: a player may fly
/// up instead of climbing. Walking onto the pickup's spot also offers the jetpack, while the walk-in offer is on.
/// </summary>
public sealed record JetpackClimbSection(float Height = 6f) : ISection
{
    const float RunUp = 6f;
    const float Top = 3f;

    public void Build(CourseBuild course)
    {
        LadderPiece.Build(course, Height, RunUp, Top);
        var pad = new Vector3(-0.95f, 0f, 2.2f);
        JetpackPickupPiece.Pickup(course, pad);
        JetpackPickupPiece.Offer(course, pad, new Vector3(1.6f, 2f, 1.6f));
        course.WayPoints(new Vector3(0.6f, 0f, RunUp - 1f));
        course.WayPoints(new Vector3(0f, Height, RunUp + 1.5f));
        course.Cursor = course.Cursor.Advanced(RunUp + Top, Height);
    }
}
