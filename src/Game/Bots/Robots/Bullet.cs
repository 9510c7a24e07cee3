using System.Numerics;
using Engine;
using Game.Player;

namespace Game.Bots;

/// <summary>
/// One shot, straight or homing, taken from the scene's <see cref="BulletPooling"/>. It sweeps its path every frame;
/// on the first solid thing it meets it stops, hurts what it hit (a guard's health bar, else anything
/// <see cref="IDamageable"/>), shows its impact for half a second and goes back to the pool. A shot that meets nothing
/// within <see cref="_lifeTime"/>, or whose homing target is gone, goes back to the pool too.
/// </summary>
public sealed class Bullet : Behaviour
{
    public const float StopTime = 0.5f;

    /// <summary>Start and end closer than this (metres) give no direction.</summary>
    const float NoDirection = 0.00001f;

    /// <summary>Shown while the shot stops.</summary>
    public SceneObject? _effect;
    public float _speed = 12f;
    public float _damage = 10f;

    /// <summary>Radius of the sphere swept along the shot's path, metres.</summary>
    public float _radius = 0.15f;

    /// <summary>Seconds a shot flies before it gives up.</summary>
    public float _lifeTime = 6f;

    [NonSerialized] bool _isFire;
    [NonSerialized] bool _isFireTarget;
    [NonSerialized] MeshRenderer? _mesh;
    [NonSerialized] Transform? _target;
    [NonSerialized] Transform? _shooter;
    [NonSerialized] float _flown;
    [NonSerialized] float _stopping = -1f;

    public bool IsFlying => _isFire || _isFireTarget;
    public bool IsHoming => _isFireTarget;
    public bool IsStopping => _stopping >= 0f;

    /// <summary>The shot passes through whatever belongs to this object (its muzzle stands inside it).</summary>
    public Transform? Shooter
    {
        get => _shooter;
        set => _shooter = value;
    }

    protected override void OnCreated() => _mesh = Object.GetComponentInChildren<MeshRenderer>(includeInactive: true);

    protected override void OnDeactivated()
    {
        _isFire = _isFireTarget = false;
        _stopping = -1f;
        _effect?.SetActive(false);
    }

    /// <summary>A homing shot from <paramref name="start"/> at <paramref name="target"/>.</summary>
    public void SetupTarget(Vector3 start, Transform target)
    {
        _target = target;
        Launch(start);
        _isFireTarget = true;
    }

    /// <summary>A straight shot from <paramref name="start"/> toward <paramref name="end"/>.</summary>
    public void SetupTarget(Vector3 start, Vector3 end)
    {
        var direction = end - start;
        Transform.Rotation = direction.Length() < NoDirection ? Quaternion.Identity : MathX.LookRotation(Vector3.Normalize(direction));
        _target = null;
        Launch(start);
        _isFire = true;
    }

    void Launch(Vector3 start)
    {
        Transform.Position = start;
        if (_mesh != null) _mesh.Enabled = true;
        _effect?.SetActive(false);
        _flown = 0f;
        _stopping = -1f;
        Object.SetActive(true);
    }

    protected override void OnFrame()
    {
        if (_stopping >= 0f)
        {
            _stopping += GameTime.Delta;
            if (_stopping >= StopTime) Object.SetActive(false);
            return;
        }
        if (!IsFlying) return;
        _flown += GameTime.Delta;
        if (_flown > _lifeTime)
        {
            Object.SetActive(false);
            return;
        }
        if (_isFireTarget && !TargetIsThere())
        {
            Log.Info($"{Object.Name}: the target it homed on is gone; the shot falls away.");
            Object.SetActive(false);
            return;
        }
        Fly(GameTime.Delta);
    }

    bool TargetIsThere() => _target != null && _target.Object.IsAlive && _target.Object.ActiveInHierarchy;

    void Fly(float delta)
    {
        var position = Transform.Position;
        var next = _isFireTarget ? MathX.MoveTowards(position, _target!.Position, _speed * delta) : position + Transform.Forward * (_speed * delta);
        var step = next - position;
        float length = step.Length();
        if (length > NoDirection)
        {
            if (_isFireTarget) Transform.Rotation = MathX.LookRotation(step / length);
            int mask = PhysicsWorld.Current.CollisionMaskOf(Object.Layer);
            if (PhysicsQuery.SphereCast(position, _radius, step / length, out var hit, length, mask, ignoreTriggers: true) && !IsShooter(hit.Transform))
            {
                Transform.Position = position + step / length * hit.Distance;
                Hit(hit.Object);
                return;
            }
        }
        Transform.Position = next;
        if (_isFireTarget && length <= NoDirection) Hit(_target!.Object);
    }

    bool IsShooter(Transform hit) => _shooter != null && hit.IsChildOf(_shooter);

    /// <summary>A guard's health bar takes the hit if there is one, else whatever can be hurt.</summary>
    void Hit(SceneObject other)
    {
        StopBullet();
        if (other.GetComponentInParent<BotDamageCount>() is { } bar) bar.TakeDamage();
        else if (other.GetComponentInParent<IDamageable>() is { } damageable) damageable.TakeDamage(_damage);
    }

    /// <summary>Ends the flight: the shot hides, its impact shows, and half a second later it is back in the pool.</summary>
    public void StopBullet()
    {
        _isFire = _isFireTarget = false;
        if (_mesh != null) _mesh.Enabled = false;
        _effect?.SetActive(true);
        _stopping = 0f;
    }
}
