using System.Numerics;
using CourseBuilder.Course;
using CourseBuilder.Documents;
using Engine;

namespace CourseBuilder.Sections;

/// <summary>
/// A walkway of yellow trapdoors striped black over the void, each hinged at its near edge: stepped on, a trapdoor blinks, then
/// drops its far edge away, lets go of whoever still stands on it and snaps back a moment later. A runner who keeps
/// going crosses; one who stops falls. The doors are in the bots' mesh, which the doors never drop.
/// </summary>
public sealed record TrapdoorSection(int Doors = 4, float Depth = 1.8f) : ISection
{
    const float Approach = 2f;
    const float Landing = 3f;
    const float Width = 3f;
    const float Thickness = 0.2f;
    const float Tilt = 80f;
    const float Delay = 0.5f;
    const float Swing = 0.5f;
    const float Return = 1.5f;

    public void Build(CourseBuild course)
    {
        Pieces.Deck(course, "Trapdoor approach", 0f, Approach, Width);
        for (int i = 0; i < Doors; i++) Door(course, Approach + Depth * i);
        float end = Approach + Depth * Doors;
        course.WayPoints(new Vector3(0f, 0f, Approach + Depth / 2f), new Vector3(0f, 0f, end - Depth / 2f));
        Pieces.Deck(course, "Trapdoor landing", end, end + Landing, Width);
        course.WayPoints(new Vector3(0f, 0f, end + Landing - 1f));
        course.Cursor = course.Cursor.Advanced(end + Landing);
    }

    /// <summary>
    /// A trapdoor whose hinge runs across the way at <paramref name="nearZ"/>: the hinge object carries the solid
    /// collider and the tilt; its children draw the plate and its dark warning stripes, and the step volume above it breaks it.
    /// </summary>
    void Door(CourseBuild course, float nearZ)
    {
        // The solid doors touch end to end, so the mesh runs on over them; the drawn plates leave a seam between.
        var solid = new Vector3(Width - 0.1f, Thickness, Depth);
        var hinge = course.Ground("Trapdoor", new Vector3(0f, -Thickness / 2f, nearZ + Depth / 2f), solid, Surface.Trapdoor);
        hinge.Id = course.NewId("trapdoor");
        hinge.Position = course.Cursor.World(0f, -Thickness / 2f, nearZ);
        hinge.Scale = Vector3.One;
        hinge.Components.Clear();
        hinge.Add("CollisionBox").Set("Size", Values.Vector(solid)).Set("Center", Values.Vector(new Vector3(0f, 0f, Depth / 2f)));
        var size = solid with { Z = Depth - 0.08f };
        Plate(course, hinge, "Trapdoor plate", new Vector3(0f, 0f, Depth / 2f), size, Surface.Trapdoor);
        foreach (float x in new[] { -0.9f, 0f, 0.9f })
            Plate(course, hinge, "Trapdoor stripe", new Vector3(x, Thickness / 2f, Depth / 2f), new Vector3(0.3f, 0.02f, size.Z), Surface.Cannon);
        hinge.Add("BrightBreak").Set("_addRoation", Values.Vector(new Vector3(Tilt, 0f, 0f))).Set("_timeDelay", Delay)
            .Set("_duration", Swing).Set("_timeReturn", Return).Set("_ease", nameof(Easing.QuadIn));
        hinge.Add("MotionWarning");
        var step = hinge.Child("Trapdoor step");
        step.Layer = PhysicsLayers.Trigger;
        step.Position = new Vector3(0f, 0.5f, Depth / 2f);
        step.Add("CollisionBox").Set("IsTrigger", true).Set("Size", Values.Vector(new Vector3(size.X - 0.2f, 0.8f, Depth - 0.2f)));
        step.Add("BoxEventTrigger").Set("Event", Values.List([
            Values.Call(Values.Ref(hinge.Id, "BrightBreak"), "Break"),
            Values.Call(Values.Ref(hinge.Id, "MotionWarning"), "Warn", Values.Number(Delay + Swing)),
        ]));
    }

    static void Plate(CourseBuild course, SceneNode hinge, string name, Vector3 position, Vector3 size, Surface surface)
    {
        var plate = hinge.Child(name);
        plate.Position = position;
        plate.Scale = size;
        plate.Add("MeshRenderer").Set("Material", Values.Asset(course.Theme.MaterialName(surface)));
    }
}
