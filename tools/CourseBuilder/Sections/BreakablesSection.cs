using System.Numerics;
using CourseBuilder.Course;
using Engine;
using Game.LevelFlow;
using Game.Links;
using Game.Pieces;
using Test;

namespace CourseBuilder.Sections;

/// <summary>
/// A wall across the deck whose doorway is blocked by crates ("ObjBreak"): each tap with the weapon breaks one.
/// The bots cannot break the crates: a one-way teleport link carries them from before the crates to past the wall.
/// </summary>
public sealed record BreakablesSection(int Crates = 1, float Length = 6f) : ISection
{
    const float Doorway = 1.6f;
    const float WallHeight = 3f;

    public void Build(CourseBuild course)
    {
        Decks.Deck(course, "Crate deck", 0f, Length);
        float wallZ = Length / 2f, side = (Decks.Width - Doorway) / 2f;
        foreach (float sign in new[] { -1f, 1f })
            Parts.Ground(course, "Crate wall", new Vector3(sign * (Doorway + side) / 2f, WallHeight / 2f, wallZ), new Vector3(side, WallHeight, 0.5f), Surface.Wall);
        Parts.Ground(course, "Crate lintel", new Vector3(0f, WallHeight - 0.3f, wallZ), new Vector3(Doorway, 0.6f, 0.5f), Surface.Wall);
        for (int i = 0; i < Crates; i++)
        {
            var centre = new Vector3(0f, 0.75f, wallZ - 0.9f * i);
            var crate = TouchPoints.Item(course, "Crate", TagConst.OBJ_BREAK, centre, new Vector3(Doorway - 0.1f, 1.5f, 0.8f), Surface.Crate, PrimitiveShape.Box,
                multiClick: true, reach: 1.2f);
            crate.Calls(course.HitBox, nameof(HitBoxController.BreakObj), crate.Object);
            Parts.Renderer(Parts.Child(crate.Transform, "Tape", new Vector3(0f, 0.2f, 0f), scale: new Vector3(Doorway - 0.05f, 0.25f, 0.85f)), course.Material(Surface.Stripe));
        }
        var before = new Vector3(0f, 0f, wallZ - 0.9f * Crates - 0.6f);
        course.RestPoint(before);
        CourseLinks.Teleport.Place(course, "Crate doorway", course.Cursor.World(before), course.Cursor.World(new Vector3(0f, 0f, wallZ + 1f)), twoWay: false);
        course.WayPoints(new Vector3(0f, 0f, Length - 0.5f));
        course.Cursor = course.Cursor.Advanced(Length);
    }
}
