using System.Numerics;
using CourseBuilder.Course;
using CourseBuilder.Documents;
using Engine;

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
        Pieces.Deck(course, "Hammer approach", 0f, Approach);
        Pieces.Deck(course, "Hammer landing", Approach + Swept, Approach + Swept + Landing);
        foreach (float x in new[] { -1f, 1f })
            course.Hazard("Gantry post", new Vector3(x * (Pieces.Width / 2f + 0.3f), PivotHeight / 2f - 0.5f, pivotZ), new Vector3(0.4f, PivotHeight + 1f, 0.4f), Surface.GlassFrame);
        course.Hazard("Gantry beam", new Vector3(0f, PivotHeight + 0.2f, pivotZ), new Vector3(Pieces.Width + 1f, 0.3f, 0.4f), Surface.GlassFrame);
        var hammer = Hammer(course, new Vector3(0f, PivotHeight, pivotZ));
        HazardParts.TimedStretch(course, "Hammer floor", Approach, Approach + Swept, (hammer, "Hammer"));
        course.WayPoints(new Vector3(0f, 0f, Approach + Swept + Landing - 1f));
        course.Cursor = course.Cursor.Advanced(Approach + Swept + Landing);
    }

    SceneNode Hammer(CourseBuild course, Vector3 pivot)
    {
        var root = course.Item("Hammer", pivot);
        root.Id = course.NewId("hammer");
        var arm = root.Child("Hammer arm");
        arm.Id = course.NewId("arm");
        arm.Rotation = new Vector3(90f, 0f, 0f);
        HazardParts.Shape(course, arm, "Handle", new Vector3(0f, -Reach / 2f, 0f), new Vector3(0.22f, Reach, 0.22f), Surface.Crate, PrimitiveShape.Cylinder);
        var head = HazardParts.Trap(arm, "Hammer head", new Vector3(0f, -Reach, 0f), new Vector3(Pieces.Width - 0.2f, 1f, 1f));
        HazardParts.Shape(course, head, "Head", Vector3.Zero, new Vector3(Pieces.Width - 0.2f, 1f, 1f), Surface.Hammer);
        HazardParts.Shape(course, head, "Head band", Vector3.Zero, new Vector3(Pieces.Width - 0.1f, 0.3f, 1.05f), Surface.Warning);
        var dust = HazardParts.Burst(course, root, "Impact dust", new Vector3(0f, 0.2f - PivotHeight, 0f), new Color(0.85f, 0.78f, 0.62f), 40, playWhenShown: true);
        dust.Add("Destructure");
        root.Add("AudioSource").Set("Clip", Values.Asset("hammer_hit"));
        root.Add("Hammer").Set("_hammer", Values.Ref(arm.Id)).Set("_effect", Values.Ref(dust.Id!)).Set("_timeDelay", Delay)
            .Set("_audio", Values.Ref(root.Id, "AudioSource"));
        return root;
    }
}
