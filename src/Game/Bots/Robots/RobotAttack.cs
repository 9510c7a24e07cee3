using Engine;
using Engine.UI;
using Game.Player;

namespace Game.Bots;

/// <summary>
/// A robot's gun and health. Switched on with a target, it fires a pair of shots — one from each muzzle, toward the
/// target's chest give or take half a metre — every <see cref="_speedAttack"/> seconds, the first pair one interval
/// after it was switched on. Bullets that hit the robot take its health; at none it dies.
/// </summary>
public sealed class RobotAttack : Behaviour, IDamageable
{
    /// <summary>The shortest interval between two pairs of shots, whatever the level sets.</summary>
    public const float MinInterval = 0.1f;

    /// <summary>How far above the target's feet the shots aim.</summary>
    const float AimHeight = 0.5f;

    /// <summary>The largest miss on each axis, metres.</summary>
    const float Spread = 0.5f;

    public Transform? _hitPointInit;
    public Transform? _hitPointBazookaInit;
    public Bullet? _bulletPrefab;
    public int _layerBullet = PhysicsLayers.BotBullet;
    public float _speedAttack = 1f;
    public float _maxHealth = 100f;
    public UiImage? _hpFill;

    /// <summary>Plays as each pair of shots leaves.</summary>
    public AudioSource? _shotSound;

    /// <summary>A bar over the robot's head showing the same health.</summary>
    public HitBar? _hitBar;

    [NonSerialized] Transform? _target;
    [NonSerialized] bool _isAttack;
    [NonSerialized] float _time1;
    [NonSerialized] float _health;
    [NonSerialized] RobotBotController? _robotBotController;
    [NonSerialized] bool _reportedInterval;

    public float MaxHealth
    {
        get => _maxHealth;
        set => _maxHealth = value < 0f ? 0f : value;
    }

    public float Health => _health;
    public bool IsFiring => _isAttack && _target != null;
    public Transform? Target => _target;

    /// <summary>Pairs of shots fired since the scene started.</summary>
    public int Volleys { get; private set; }

    protected override void OnCreated()
    {
        _robotBotController = GetComponent<RobotBotController>();
        InitHealth();
    }

    public void Attack(Transform? target)
    {
        _target = target;
        _time1 = Interval;
        _isAttack = true;
    }

    public void StopAttack()
    {
        _target = null;
        _isAttack = false;
    }

    float Interval
    {
        get
        {
            if (_speedAttack >= MinInterval) return _speedAttack;
            if (!_reportedInterval) Log.Error($"{this}: {_speedAttack} s between shots is too fast; it fires every {MinInterval} s.");
            _reportedInterval = true;
            return MinInterval;
        }
    }

    protected override void OnFrame()
    {
        if (!_isAttack || _target == null) return;
        if (_time1 > 0f)
        {
            _time1 -= GameTime.Delta;
            return;
        }
        _time1 = Interval;
        Fire(_hitPointInit);
        Fire(_hitPointBazookaInit);
        _shotSound?.Play();
        Volleys++;
    }

    void Fire(Transform? muzzle)
    {
        if (muzzle == null || _target == null || BulletPooling.Take(this, _bulletPrefab) is not { } bullet) return;
        bullet.Object.Layer = _layerBullet;
        bullet.Shooter = Transform;
        var aim = _target.Position + MathX.Up * AimHeight + new System.Numerics.Vector3(Rng.Range(-Spread, Spread), Rng.Range(-Spread, Spread), Rng.Range(-Spread, Spread));
        bullet.SetupTarget(muzzle.Position, aim);
    }

    public void InitHealth()
    {
        _health = _maxHealth;
        ShowHealth();
    }

    /// <summary>Health falls by <paramref name="damage"/>; at none the robot dies, once. A dead robot takes no more.</summary>
    public void TakeDamage(float damage)
    {
        if (_health <= 0f)
        {
            Log.Info($"{this} is already down; the hit is ignored.");
            return;
        }
        _health -= damage;
        if (_health <= 0f)
        {
            _health = 0f;
            Die();
        }
        ShowHealth();
    }

    public void Die() => _robotBotController?.Die();

    void ShowHealth()
    {
        float fraction = _maxHealth > 0f ? _health / _maxHealth : 0f;
        if (_hpFill != null) _hpFill.FillAmount = fraction;
        _hitBar?.SetFraction(fraction);
    }
}
