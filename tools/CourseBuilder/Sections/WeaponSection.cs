using System.Numerics;
using CourseBuilder.Course;
using Engine;
using Game.LevelFlow;
using Game.Pieces;
using Test;

namespace CourseBuilder.Sections;

/// <summary>A deck with the weapon, a blade and its guard, on a plinth at its side: a tap takes it, and from then on crates can be broken.</summary>
public sealed record WeaponSection(float Length = 8f) : ISection
{
    public void Build(CourseBuild course)
    {
        Decks.Deck(course, "Weapon deck", 0f, Length, Decks.Width + 2f);
        var foot = new Vector3(2f, 0f, Length / 2f);
        TouchPoints.Plinth(course, foot);
        var prompt = TouchPoints.Item(course, "Weapon", TagConst.WEAPON, foot + new Vector3(0f, 1.05f, 0f), new Vector3(0.12f, 0.9f, 0.12f), Surface.Weapon,
            PrimitiveShape.Box, multiClick: false, reach: 1.5f);
        prompt.Calls(course.HitBox, nameof(HitBoxController.EquipWeapon), prompt.Object);
        Parts.Renderer(Parts.Child(prompt.Transform, "Guard", new Vector3(0f, -0.25f, 0f), scale: new Vector3(0.4f, 0.08f, 0.12f)), course.Material(Surface.Ladder));
        TouchPoints.Label(course, "Weapon", foot + new Vector3(0f, 2.2f, 0f));
        course.RestPoint(new Vector3(0.5f, 0f, Length / 2f));
        course.WayPoints(new Vector3(0f, 0f, Length - 0.5f));
        course.Cursor = course.Cursor.Advanced(Length);
    }
}
