using System.Numerics;
using CourseBuilder.Course;
using Game.LevelFlow;
using Game.Links;
using Game.Mechanics;
using Game.Pieces;

namespace CourseBuilder.Sections;

/// <summary>
/// A platform going up and down beside a wall, half a second's rest at the top and the bottom: the player steps on
/// at the bottom and off onto the deck on top of the wall. A ride link runs from the foot to the top.
/// </summary>
public sealed record LiftSection(float Rise, float Speed = 2f) : ISection
{
    const float Approach = 2f;
    const float Top = 3f;
    static readonly Vector3 PlatformSize = new(3f, 0.4f, 3f);

    public void Build(CourseBuild course)
    {
        float shaftEnd = Approach + PlatformSize.Z, y = -PlatformSize.Y / 2f;
        Decks.Deck(course, "Lift approach", 0f, Approach);
        Decks.Deck(course, "Lift top", shaftEnd, shaftEnd + Top, top: Rise, depth: Rise + 1f);
        var lift = MoverParts.Platform(course, "Lift", new Vector3(0f, y, Approach + PlatformSize.Z / 2f), PlatformSize).AddComponent<LoopPlatform>();
        lift._target = MoverParts.Stop(course, "Lift top stop", new Vector3(0f, Rise + y, Approach + PlatformSize.Z / 2f));
        lift._speed = Speed;
        lift._canMove = true;
        var boarding = new Vector3(0f, 0f, Approach - 0.5f);
        MoverParts.Gate(course, boarding, lift);
        CourseLinks.Ride.Place(course, "Lift ride", course.Cursor.World(boarding), course.Cursor.World(0f, Rise, shaftEnd + 0.8f), twoWay: false);
        course.WayPoints(new Vector3(0f, Rise, shaftEnd + Top - 1f));
        course.Cursor = course.Cursor.Advanced(shaftEnd + Top, Rise);
    }
}
