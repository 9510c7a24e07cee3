/*
 * Lays a deck with a tappable box near its start and a tappable shelf 2 m before its end, both
 * calling the course's hit box controller: the box starts the carry, the shelf ends it. Positions
 * are relative to the cursor, so it advances only after everything is placed.
 */
using System.Numerics;
using CourseBuilder.Course;
using Engine;
using Game.LevelFlow;
using Game.Pieces;
using Test;

namespace CourseBuilder.Sections;

/// <summary>
/// A stretch that starts with a box to pick up and carry, and ends at a shelf where a tap puts it down.
/// </summary>
public sealed record CarryBoxSection(float Length = 16f) : ISection
{
    public void Build(CourseBuild course)
    {
        Decks.Deck(course, "Box run", 0f, Length);
        var pile = new Vector3(-1.2f, 0f, 2f);
        var box = TouchPoints.Item(course, "Box", TagConst.BOX, pile + new Vector3(0f, 0.3f, 0f), new Vector3(0.6f, 0.5f, 0.6f), Surface.Box, PrimitiveShape.Box,
            multiClick: true, reach: 1.2f);
        // The box passes its own object as the argument, which tells the controller what to carry.
        box.Calls(course.HitBox, nameof(HitBoxController.CarryBox), box.Object);
        TouchPoints.Label(course, "Box", pile + new Vector3(0f, 1.4f, 0f));
        var shelf = new Vector3(1.4f, 0f, Length - 2f);
        TouchPoints.Item(course, "Shelf", null, shelf + new Vector3(0f, 0.4f, 0f), new Vector3(1f, 0.8f, 0.8f), Surface.Shelf, PrimitiveShape.Box,
            multiClick: true, reach: 1.2f).Calls(course.HitBox, nameof(HitBoxController.StopCarryBox));
        TouchPoints.Label(course, "Shelf", shelf + new Vector3(0f, 1.6f, 0f));
        course.Theme.Decorate(course, course.Cursor, Length, Decks.Width / 2f);
        // Each rest point stands 0.9 m sideways from its prompt's centre (here -0.3 + 1.2), less
        // than the 1.2 reach.
        course.RestPoint(new Vector3(-0.3f, 0f, 2f));
        course.RestPoint(new Vector3(0.5f, 0f, Length - 2f));
        course.WayPoints(new Vector3(0f, 0f, Length - 0.5f));
        course.Cursor = course.Cursor.Advanced(Length);
    }
}
