using System.Numerics;
using CourseBuilder.Course;
using CourseBuilder.Documents;
using Engine;
using Game.LevelFlow;
using Test;

namespace CourseBuilder.Sections;

/// <summary>A deck with the weapon, a blade and its guard, on a plinth at its side: a tap takes it, and from then on crates can be broken.</summary>
public sealed record WeaponSection(float Length = 8f) : ISection
{
    public void Build(CourseBuild course)
    {
        Pieces.Deck(course, "Weapon deck", 0f, Length, Pieces.Width + 2f);
        var foot = new Vector3(2f, 0f, Length / 2f);
        Prompts.Plinth(course, foot);
        var weapon = Prompts.Item(course, "Weapon", TagConst.WEAPON, foot + new Vector3(0f, 1.05f, 0f), new Vector3(0.12f, 0.9f, 0.12f), Surface.Weapon,
            PrimitiveShape.Box, multiClick: false, reach: 1.5f,
            item => [Values.Call(Prompts.HitBox(), nameof(HitBoxController.EquipWeapon), Values.Ref(item.Id!))]);
        var guard = weapon.Child("Guard");
        guard.Position = new Vector3(0f, -0.25f, 0f);
        guard.Scale = new Vector3(0.4f, 0.08f, 0.12f);
        guard.Add("MeshRenderer").Set("Material", Values.Asset(course.Theme.MaterialName(Surface.Ladder)));
        Prompts.Label(course, "Weapon", foot + new Vector3(0f, 2.2f, 0f));
        course.RestPoint(new Vector3(0.5f, 0f, Length / 2f));
        course.WayPoints(new Vector3(0f, 0f, Length - 0.5f));
        course.Cursor = course.Cursor.Advanced(Length);
    }
}
