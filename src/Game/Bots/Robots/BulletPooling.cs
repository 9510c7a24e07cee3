using Engine;
using VellEngine;

namespace Game.Bots;

/// <summary>
/// The scene's one pool of shots: a gun asks for a shot of a template and gets an idle one of that name, or a new copy
/// made under the pool. Shots are never destroyed, so steady firing reuses the same few objects.
/// </summary>
public sealed class BulletPooling : Behaviour
{
    [NonSerialized] readonly List<Bullet> _bullets = new();

    /// <summary>The pool of the scene; the last one created wins.</summary>
    public static BulletPooling? Instance
    {
        get => SingleInstanceSlot<BulletPooling>.Current.Instance;
        private set => SingleInstanceSlot<BulletPooling>.Current.Instance = value;
    }

    public IReadOnlyList<Bullet> Bullets => _bullets;

    protected override void OnCreated() => Instance = this;

    /// <summary>An idle shot made from <paramref name="template"/> (shots of templates with one name are shared).</summary>
    public Bullet GetBullet(Bullet template)
    {
        var name = template.Object.Name;
        foreach (var bullet in _bullets)
            if (!bullet.Object.ActiveInHierarchy && bullet.Object.Name == name) return bullet;
        var copy = SceneObject.Spawn(template.Object, Transform);
        copy.Name = name;
        copy.SetActive(false);
        var made = copy.GetComponent<Bullet>()!;
        _bullets.Add(made);
        return made;
    }

    /// <summary>
    /// The pool of the scene, or a shot taken from it; a gun with no pool in its scene logs it and does not fire.
    /// </summary>
    public static Bullet? Take(Component gun, Bullet? template)
    {
        if (template == null)
        {
            Log.Error($"{gun} has no shot to fire.");
            return null;
        }
        if (Instance is not { IsAlive: true } pool)
        {
            Log.Error($"{gun} fires, but the scene has no shot pool.");
            return null;
        }
        return pool.GetBullet(template);
    }
}
