using System.Numerics;
using Engine;
using Game.Player;

namespace Game.Bots;

/// <summary>
/// The player's bazooka, held on the model: while it is shown and the player faces a boss, it fires a homing rocket
/// at the boss every <see cref="_timeShoot"/> seconds by itself. The boss and robot cannons build on it and fire
/// straight at a fixed aim point when the level's buttons or animation events call them.
/// </summary>
public class Bazooka : Behaviour
{
    public int _layerBullet = PhysicsLayers.Bullet;
    public Transform? _hitPointPrefab;
    public List<Bullet> _bulletPrefabs = new();

    /// <summary>The fixed aim point of the straight-shooting cannons.</summary>
    public Vector3 _targetPos;
    public float _timeShoot = 1.2f;
    public ParticleEffect? _fx;

    [NonSerialized] bool _canShoot;
    [NonSerialized] protected float _timeShootDetal;
    [NonSerialized] protected AudioSource? _audioSource;
    [NonSerialized] PlayerController? _player;

    public bool CanShoot
    {
        get => _canShoot;
        set => _canShoot = value;
    }

    /// <summary>How far the next rocket has loaded, 0 just fired to 1 ready.</summary>
    public float Loading => _timeShoot > 0f ? 1f - MathX.Clamp01(_timeShootDetal / _timeShoot) : 1f;

    /// <summary>Rockets fired since the scene started.</summary>
    public int Shots { get; protected set; }

    protected override void OnCreated()
    {
        _audioSource = GetComponent<AudioSource>();
        _player = Object.GetComponentInParent<PlayerController>();
    }

    protected override void OnFrame()
    {
        if (_timeShootDetal > 0f) _timeShootDetal -= GameTime.Delta;
        else Shoot();
    }

    /// <summary>A homing rocket at the player's boss, when the bazooka is shown and a live boss is set.</summary>
    public virtual void Shoot()
    {
        var player = _player ?? PlayerController.Current;
        if (!Object.ActiveInHierarchy || player?.Boss is not { } boss || !boss.Object.IsAlive || !boss.Object.ActiveInHierarchy) return;
        Flash();
        _canShoot = false;
        _timeShootDetal = _timeShoot;
        if (Loaded(Rng.Range(0, _bulletPrefabs.Count), _hitPointPrefab) is not { } rocket) return;
        rocket.SetupTarget(_hitPointPrefab!.Position, boss);
    }

    /// <summary>The shot sound and the muzzle flash.</summary>
    protected void Flash()
    {
        _audioSource?.Play();
        _fx?.Play();
    }

    /// <summary>A shot of template <paramref name="index"/> from the pool, on the weapon's layer; none when the template, the muzzle or the pool is missing.</summary>
    protected Bullet? Loaded(int index, Transform? muzzle)
    {
        if (muzzle == null)
        {
            Log.Error($"{this} has no muzzle to fire from.");
            return null;
        }
        var template = index >= 0 && index < _bulletPrefabs.Count ? _bulletPrefabs[index] : null;
        if (BulletPooling.Take(this, template) is not { } bullet) return null;
        bullet.Object.Layer = _layerBullet;
        bullet.Shooter = Topmost(Transform);
        Shots++;
        return bullet;
    }

    static Transform Topmost(Transform transform)
    {
        while (transform.Parent != null) transform = transform.Parent;
        return transform;
    }

    /// <summary>A straight shot of template <paramref name="index"/> from <paramref name="muzzle"/> at the aim point.</summary>
    protected void FireStraight(int index, Transform? muzzle)
    {
        if (Loaded(index, muzzle) is { } bullet) bullet.SetupTarget(muzzle!.Position, _targetPos);
    }
}
