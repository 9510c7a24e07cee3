using System.Numerics;
using Engine;
using Game.LevelFlow;
using Game.Links;
using Game.Mechanics;

namespace Game.Pieces;

/// <summary>
/// The parts the hazards share: "Trap" volumes, warning lights that blink, one-off bursts, and the floor of a stretch
/// that is crossed only when its hazard allows.
/// </summary>
public static class HazardParts
{
    /// <summary>A "Trap" volume of <paramref name="size"/> under <paramref name="parent"/>.</summary>
    public static SceneObject Trap(Transform parent, string name, Vector3 position, Vector3 size)
    {
        var obj = Parts.Child(parent, name, position);
        obj.Tag = TagConst.TRAP;
        obj.Layer = PhysicsLayers.Trigger;
        Parts.Trigger(obj, size);
        return obj;
    }

    /// <summary>A warning light that blinks while shown.</summary>
    public static SceneObject BlinkingLight(PieceSite site, Transform parent, string name, Vector3 position, Vector3 size, float period,
        PrimitiveShape shape = PrimitiveShape.Box)
    {
        var renderer = Parts.Shape(site, parent, name, position, size, Surface.Warning, shape);
        renderer.CastsShadows = false;
        var blink = renderer.Object.AddComponent<WarningBlink>();
        blink._renderer = renderer;
        blink._period = period;
        return renderer.Object;
    }

    /// <summary>A short puff of particles of <paramref name="colour"/>, a fifth of a second long, that plays when shown or only when told to.</summary>
    public static ParticleEffect Burst(Transform parent, string name, Vector3 position, Color colour, int count, bool playWhenShown)
    {
        const float puff = 0.2f;
        var effect = Parts.Child(parent, name, position).AddComponent<ParticleEffect>();
        effect.Looping = false;
        effect.Duration = puff;
        effect.EmissionRate = count / puff;
        effect.StartColor = colour;
        effect.StartSpeedMin = 2f;
        effect.StartSpeedMax = 5f;
        effect.StartLifetimeMin = 0.4f;
        effect.StartLifetimeMax = 0.8f;
        effect.StartSizeMin = 0.15f;
        effect.StartSizeMax = 0.35f;
        effect.SpreadAngle = 180f;
        effect.Gravity = 1f;
        effect.PlayOnActivate = playWhenShown;
        return effect;
    }

    /// <summary>
    /// The floor of a stretch from <paramref name="fromZ"/> to <paramref name="toZ"/> that the bots' mesh leaves out,
    /// so the way over it is a timed link from the mover gate just before it, watching <paramref name="hazards"/>.
    /// </summary>
    public static void TimedStretch(PieceSite site, string name, float fromZ, float toZ, params Behaviour[] hazards)
    {
        Parts.Solid(site, name, new Vector3(0f, -0.5f, (fromZ + toZ) / 2f), new Vector3(Decks.Width, 1f, toZ - fromZ), Surface.HazardFloor);
        var start = new Vector3(0f, 0f, fromZ - 0.5f);
        MoverParts.Gate(site, start, hazards);
        CourseLinks.Timed.Place(site, $"{name} crossing", site.Cursor.World(start), site.Cursor.World(0f, 0f, toZ + 0.8f), twoWay: false);
    }
}
