using System.Numerics;
using Engine;

namespace Game.Bots;

/// <summary>The shots the game's guns fire, built as hidden templates under their gun for the pool to copy.</summary>
public static class ShotTemplates
{
    static readonly Color RocketBody = new(0.3f, 0.4f, 0.25f);
    static readonly Color Flame = new(1f, 0.55f, 0.1f);
    static readonly Color Plasma = new(1f, 0.25f, 0.2f);

    /// <summary>A homing rocket of the player's bazooka: an olive shell glowing at the tail end.</summary>
    public static Bullet Rocket(Transform gun)
    {
        var bullet = Shot(gun, "Rocket", speed: 14f, damage: 10f, radius: 0.2f, Flame);
        Part(bullet.Transform, "Shell", PrimitiveShape.Capsule, Vector3.Zero, new Vector3(0.2f, 0.32f, 0.2f), RocketBody, pitch: 90f).Material!.Emission = Flame * 0.35f;
        return bullet;
    }

    /// <summary>
    /// A robot's shot: a small glowing red pellet, of <paramref name="look"/> when given. Shots of one name share the
    /// pool's copies, so guns whose shots differ (the boss's) name theirs apart.
    /// </summary>
    public static Bullet Pellet(Transform gun, Material? look = null, string name = "Robot shot")
    {
        var bullet = Shot(gun, name, speed: 11f, damage: 10f, radius: 0.12f, Plasma);
        var pellet = Part(bullet.Transform, "Pellet", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(0.22f), Plasma);
        if (look != null) pellet.Material = look;
        else pellet.Material!.Emission = Plasma;
        return bullet;
    }

    static Bullet Shot(Transform gun, string name, float speed, float damage, float radius, Color impact)
    {
        var root = new SceneObject(name, gun);
        root.SetActive(false);
        var bullet = root.AddComponent<Bullet>();
        bullet._speed = speed;
        bullet._damage = damage;
        bullet._radius = radius;
        bullet._effect = Impact(root.Transform, impact);
        return bullet;
    }

    /// <summary>The impact: a quick puff of sparks (a short emission rather than a burst, so a level document can hold it).</summary>
    static SceneObject Impact(Transform parent, Color color)
    {
        const float puff = 0.1f;
        var obj = new SceneObject("Impact", parent);
        var effect = obj.AddComponent<ParticleEffect>();
        effect.Looping = false;
        effect.PlayOnActivate = true;
        effect.Duration = puff;
        effect.EmissionRate = 18f / puff;
        effect.MaxParticles = 24;
        effect.StartColor = color;
        effect.StartSpeedMin = 1.5f;
        effect.StartSpeedMax = 4f;
        effect.StartLifetimeMin = 0.2f;
        effect.StartLifetimeMax = 0.4f;
        effect.StartSizeMin = 0.1f;
        effect.StartSizeMax = 0.25f;
        effect.SpreadAngle = 180f;
        effect.Additive = true;
        obj.SetActive(false);
        return obj;
    }

    static MeshRenderer Part(Transform parent, string name, PrimitiveShape shape, Vector3 position, Vector3 size, Color color, float pitch = 0f)
    {
        var part = new SceneObject(name, parent);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = size;
        part.Transform.LocalRotation = MathX.Euler(pitch, 0f, 0f);
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.CastsShadows = false;
        renderer.Material = new Material(name, color);
        return renderer;
    }
}
