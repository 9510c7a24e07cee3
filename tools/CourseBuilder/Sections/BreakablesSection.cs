using System.Numerics;
using CourseBuilder.Course;
using CourseBuilder.Documents;
using Engine;
using Game.LevelFlow;
using Test;

namespace CourseBuilder.Sections;

/// <summary>
/// A wall across the deck whose doorway is blocked by crates ("ObjBreak"): each tap with the weapon breaks one.
/// The bots' mesh runs through the doorway, as the crates are not part of it.
/// </summary>
public sealed record BreakablesSection(int Crates = 1, float Length = 6f) : ISection
{
    const float Doorway = 1.6f;
    const float WallHeight = 3f;

    public void Build(CourseBuild course)
    {
        Pieces.Deck(course, "Crate deck", 0f, Length);
        float wallZ = Length / 2f, side = (Pieces.Width - Doorway) / 2f;
        foreach (float sign in new[] { -1f, 1f })
            course.Ground("Crate wall", new Vector3(sign * (Doorway + side) / 2f, WallHeight / 2f, wallZ), new Vector3(side, WallHeight, 0.5f), Surface.DeckSide);
        course.Ground("Crate lintel", new Vector3(0f, WallHeight - 0.3f, wallZ), new Vector3(Doorway, 0.6f, 0.5f), Surface.DeckSide);
        for (int i = 0; i < Crates; i++)
        {
            var centre = new Vector3(0f, 0.75f, wallZ - 0.9f * i);
            Prompts.Item(course, "Crate", TagConst.OBJ_BREAK, centre, new Vector3(Doorway - 0.1f, 1.5f, 0.8f), Surface.Crate, PrimitiveShape.Box,
                multiClick: true, reach: 1.2f, item => [Values.Call(Prompts.HitBox(), nameof(HitBoxController.BreakObj), Values.Ref(item.Id!))]);
        }
        course.RestPoint(new Vector3(0f, 0f, wallZ - 0.9f * Crates - 0.6f));
        course.WayPoints(new Vector3(0f, 0f, Length - 0.5f));
        course.Cursor = course.Cursor.Advanced(Length);
    }
}
