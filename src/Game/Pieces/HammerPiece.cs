using System.Numerics;
using Engine;
using Game.Mechanics;

namespace Game.Pieces;

/// <summary>
/// A gantry across the way with a hammer as wide as a deck: at rest its head sticks out level above the way before
/// the gantry; it winds up, swings down onto the way, rests there and swings back, 2.5 s a loop, dust rising where
/// it strikes.
/// </summary>
public static class HammerPiece
{
    public const float PivotHeight = 3.7f;
    const float Reach = 2.8f;

    /// <summary>The gantry and its hammer, pivoting <see cref="PivotHeight"/> metres above the way at <paramref name="pivotZ"/> ahead of the cursor.</summary>
    public static Hammer Build(PieceSite site, float pivotZ, float delay)
    {
        foreach (float x in new[] { -1f, 1f })
            Parts.Solid(site, "Gantry post", new Vector3(x * (Decks.Width / 2f + 0.3f), PivotHeight / 2f - 0.5f, pivotZ), new Vector3(0.4f, PivotHeight + 1f, 0.4f), Surface.GlassFrame);
        Parts.Solid(site, "Gantry beam", new Vector3(0f, PivotHeight + 0.2f, pivotZ), new Vector3(Decks.Width + 1f, 0.3f, 0.4f), Surface.GlassFrame);
        var root = Parts.Item(site, "Hammer", new Vector3(0f, PivotHeight, pivotZ));
        var arm = Parts.Child(root.Transform, "Hammer arm", rotation: new Vector3(90f, 0f, 0f));
        Parts.Shape(site, arm.Transform, "Handle", new Vector3(0f, -Reach / 2f, 0f), new Vector3(0.22f, Reach, 0.22f), Surface.Crate, PrimitiveShape.Cylinder);
        var head = HazardParts.Trap(arm.Transform, "Hammer head", new Vector3(0f, -Reach, 0f), new Vector3(Decks.Width - 0.2f, 1f, 1f));
        Parts.Shape(site, head.Transform, "Head", Vector3.Zero, new Vector3(Decks.Width - 0.2f, 1f, 1f), Surface.Hammer);
        Parts.Shape(site, head.Transform, "Head band", Vector3.Zero, new Vector3(Decks.Width - 0.1f, 0.3f, 1.05f), Surface.Warning);
        var dust = HazardParts.Burst(root.Transform, "Impact dust", new Vector3(0f, 0.2f - PivotHeight, 0f), new Color(0.85f, 0.78f, 0.62f), 40, playWhenShown: true);
        dust.Object.AddComponent<Destructure>();
        var audio = Parts.Sound(root, site.Clip("hammer_hit"));
        var hammer = root.AddComponent<Hammer>();
        hammer._hammer = arm.Transform;
        hammer._effect = dust.Object;
        hammer._timeDelay = delay;
        hammer._audio = audio;
        return hammer;
    }
}
