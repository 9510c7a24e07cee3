using System.Numerics;
using CourseBuilder.Course;
using Engine;
using Game.Mechanics;
using Game.Pieces;

namespace CourseBuilder.Sections;

/// <summary>
/// A gantry over the way with a hammer as wide as the deck: at rest its head sticks out level above the approach; it
/// winds up, swings down onto the way, rests there and swings back, 2.5 s a loop. A timed link runs under it, from a
/// gate just short of where the swinging head comes low.
/// </summary>
public sealed record HammerSection(float Delay = 2f) : ISection
{
    const float Approach = 3f;
    /// <summary>How far before the pivot the head comes low enough to hit a runner, and the stretch it sweeps.</summary>
    const float LowReach = 2.6f;
    const float Swept = LowReach + 0.6f;
    const float Landing = 3f;
    const float PivotHeight = 3.7f;
    const float Reach = 2.8f;

    public void Build(CourseBuild course)
    {
        float pivotZ = Approach + LowReach;
        Decks.Deck(course, "Hammer approach", 0f, Approach);
        Decks.Deck(course, "Hammer landing", Approach + Swept, Approach + Swept + Landing);
        foreach (float x in new[] { -1f, 1f })
            Parts.Solid(course, "Gantry post", new Vector3(x * (Decks.Width / 2f + 0.3f), PivotHeight / 2f - 0.5f, pivotZ), new Vector3(0.4f, PivotHeight + 1f, 0.4f), Surface.GlassFrame);
        Parts.Solid(course, "Gantry beam", new Vector3(0f, PivotHeight + 0.2f, pivotZ), new Vector3(Decks.Width + 1f, 0.3f, 0.4f), Surface.GlassFrame);
        var hammer = Hammer(course, new Vector3(0f, PivotHeight, pivotZ));
        HazardParts.TimedStretch(course, "Hammer floor", Approach, Approach + Swept, hammer);
        course.WayPoints(new Vector3(0f, 0f, Approach + Swept + Landing - 1f));
        course.Cursor = course.Cursor.Advanced(Approach + Swept + Landing);
    }

    Hammer Hammer(CourseBuild course, Vector3 pivot)
    {
        var root = Parts.Item(course, "Hammer", pivot);
        var arm = Parts.Child(root.Transform, "Hammer arm", rotation: new Vector3(90f, 0f, 0f));
        Parts.Shape(course, arm.Transform, "Handle", new Vector3(0f, -Reach / 2f, 0f), new Vector3(0.22f, Reach, 0.22f), Surface.Crate, PrimitiveShape.Cylinder);
        var head = HazardParts.Trap(arm.Transform, "Hammer head", new Vector3(0f, -Reach, 0f), new Vector3(Decks.Width - 0.2f, 1f, 1f));
        Parts.Shape(course, head.Transform, "Head", Vector3.Zero, new Vector3(Decks.Width - 0.2f, 1f, 1f), Surface.Hammer);
        Parts.Shape(course, head.Transform, "Head band", Vector3.Zero, new Vector3(Decks.Width - 0.1f, 0.3f, 1.05f), Surface.Warning);
        var dust = HazardParts.Burst(root.Transform, "Impact dust", new Vector3(0f, 0.2f - PivotHeight, 0f), new Color(0.85f, 0.78f, 0.62f), 40, playWhenShown: true);
        dust.Object.AddComponent<Destructure>();
        var audio = Parts.Sound(root, course.Clip("hammer_hit"));
        var hammer = root.AddComponent<Hammer>();
        hammer._hammer = arm.Transform;
        hammer._effect = dust.Object;
        hammer._timeDelay = Delay;
        hammer._audio = audio;
        return hammer;
    }
}
