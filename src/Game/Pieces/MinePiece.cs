using System.Numerics;
using Engine;
using Game.Mechanics;

namespace Game.Pieces;

/// <summary>A land mine: a dark disc with a blinking red light that blows up under whoever stays on it.</summary>
public static class MinePiece
{
    /// <summary>A mine lying at <paramref name="foot"/> (cursor frame).</summary>
    public static LandMine Build(PieceSite site, Vector3 foot)
    {
        var mine = Parts.Item(site, "Land mine", foot);
        mine.Layer = PhysicsLayers.Trigger;
        var blast = HazardParts.Burst(mine.Transform, "Mine blast", new Vector3(0f, 0.3f, 0f), new Color(1f, 0.55f, 0.05f), 80, playWhenShown: false);
        Parts.Sound(blast.Object, site.Clip("explosion"));
        Parts.Trigger(mine, new Vector3(1.4f, 0.5f, 1.4f), new Vector3(0f, 0.25f, 0f));
        Parts.Shape(site, mine.Transform, "Mine disc", new Vector3(0f, 0.05f, 0f), new Vector3(0.9f, 0.1f, 0.9f), Surface.Mine, PrimitiveShape.Cylinder);
        HazardParts.BlinkingLight(site, mine.Transform, "Mine light", new Vector3(0f, 0.13f, 0f), new Vector3(0.2f), 0.5f, PrimitiveShape.Sphere);
        return mine.AddComponent<LandMine>();
    }
}
