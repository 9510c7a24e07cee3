using System.Numerics;
using CourseBuilder.Course;
using Engine;
using Game.Mechanics;
using Game.Pieces;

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
        Decks.Deck(course, "Trapdoor approach", 0f, Approach, Width);
        for (int i = 0; i < Doors; i++) Door(course, Approach + Depth * i);
        float end = Approach + Depth * Doors;
        course.WayPoints(new Vector3(0f, 0f, Approach + Depth / 2f), new Vector3(0f, 0f, end - Depth / 2f));
        Decks.Deck(course, "Trapdoor landing", end, end + Landing, Width);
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
        var hinge = Parts.Ground(course, "Trapdoor", new Vector3(0f, -Thickness / 2f, nearZ + Depth / 2f), solid, Surface.Trapdoor, drawn: false);
        hinge.Transform.Position = course.Cursor.World(0f, -Thickness / 2f, nearZ);
        hinge.Transform.LocalScale = Vector3.One;
        var collider = hinge.GetComponent<CollisionBox>()!;
        collider.Size = solid;
        collider.Center = new Vector3(0f, 0f, Depth / 2f);
        var size = solid with { Z = Depth - 0.08f };
        Plate(course, hinge, "Trapdoor plate", new Vector3(0f, 0f, Depth / 2f), size, Surface.Trapdoor);
        foreach (float x in new[] { -0.9f, 0f, 0.9f })
            Plate(course, hinge, "Trapdoor stripe", new Vector3(x, Thickness / 2f, Depth / 2f), new Vector3(0.3f, 0.02f, size.Z), Surface.Cannon);
        var door = hinge.AddComponent<BrightBreak>();
        door._addRoation = new Vector3(Tilt, 0f, 0f);
        door._timeDelay = Delay;
        door._duration = Swing;
        door._timeReturn = Return;
        door._ease = Easing.QuadIn;
        var warning = hinge.AddComponent<MotionWarning>();
        var step = Parts.Child(hinge.Transform, "Trapdoor step", new Vector3(0f, 0.5f, Depth / 2f));
        step.Layer = PhysicsLayers.Trigger;
        Parts.Trigger(step, new Vector3(size.X - 0.2f, 0.8f, Depth - 0.2f));
        var trigger = step.AddComponent<BoxEventTrigger>();
        trigger.Event.Calls.Add(new EventCall(door, nameof(BrightBreak.Break)));
        trigger.Event.Calls.Add(new EventCall(warning, nameof(MotionWarning.Warn), Delay + Swing));
    }

    static void Plate(CourseBuild course, SceneObject hinge, string name, Vector3 position, Vector3 size, Surface surface) =>
        Parts.Renderer(Parts.Child(hinge.Transform, name, position, scale: size), course.Material(surface));
}
