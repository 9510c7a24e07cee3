using System.Numerics;
using Engine;
using Game.Mechanics;

namespace CheckpointDash.DevScenes.Hazards;

/// <summary>The colours, effects and sounds the hazard pieces share, so every danger reads the same way.</summary>
internal static class HazardLooks
{
    public static readonly Color Danger = new(0.86f, 0.12f, 0.1f);
    public static readonly Color Warning = new(1f, 0.55f, 0.05f);
    public static readonly Color Steel = new(0.62f, 0.64f, 0.68f);
    public static readonly Color Dark = new(0.16f, 0.16f, 0.18f);
    public static readonly Color Wood = new(0.58f, 0.4f, 0.24f);
    public static readonly Color Glass = new(0.55f, 0.85f, 1f, 0.45f);

    /// <summary>A shape of <paramref name="size"/> without a collider; <paramref name="glow"/> makes it shine whatever the light.</summary>
    public static MeshRenderer Shape(string name, Transform parent, PrimitiveShape shape, Vector3 position, Vector3 size, Color color,
        Vector3 rotation = default, Color? glow = null)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalEulerAngles = rotation;
        // The cylinder mesh is two units tall.
        obj.Transform.LocalScale = shape == PrimitiveShape.Cylinder ? size with { Y = size.Y / 2f } : size;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.Material = new Material(name, color) { Transparent = color.A < 1f };
        if (glow is { } g) renderer.Material.Emission = g;
        return renderer;
    }

    /// <summary>A warning light that blinks while it is shown.</summary>
    public static SceneObject BlinkingLight(string name, Transform parent, PrimitiveShape shape, Vector3 position, Vector3 size, float period = 0.2f)
    {
        var renderer = Shape(name, parent, shape, position, size, Warning);
        renderer.CastsShadows = false;
        var blink = renderer.Object.AddComponent<WarningBlink>();
        blink._renderer = renderer;
        blink._glow = Warning;
        blink._period = period;
        return renderer.Object;
    }

    /// <summary>A one-off burst of particles that plays when shown, or when told to when <paramref name="playWhenShown"/> is off.</summary>
    public static ParticleEffect Burst(string name, Transform parent, Vector3 position, Color color, int count = 40, bool playWhenShown = true)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = position;
        var effect = obj.AddComponent<ParticleEffect>();
        effect.Looping = false;
        effect.PlayOnActivate = playWhenShown;
        effect.Duration = 0.6f;
        effect.EmissionRate = 0f;
        effect.Bursts.Add(new ParticleBurst(0f, count));
        effect.StartColor = color;
        effect.StartSpeedMin = 2f;
        effect.StartSpeedMax = 5f;
        effect.StartLifetimeMin = 0.4f;
        effect.StartLifetimeMax = 0.8f;
        effect.StartSizeMin = 0.15f;
        effect.StartSizeMax = 0.35f;
        effect.SpreadAngle = 180f;
        effect.Gravity = 1f;
        return effect;
    }

    /// <summary>An audio source on the object, in the effects group, holding <paramref name="clip"/> when given.</summary>
    public static AudioSource Sound(SceneObject obj, string? clip = null)
    {
        var source = obj.AddComponent<AudioSource>();
        source.Group = Game.Audio.AudioSystem.Instance.GetMixerGroup(Game.Audio.AudioSystem.AudioMixerGroupType.SFX);
        if (clip != null) source.Clip = Clip(clip);
        return source;
    }

    public static AudioClip Clip(string name) => SoundLibrary.Get(name) ?? throw new InvalidOperationException($"There is no sound '{name}'.");
}
