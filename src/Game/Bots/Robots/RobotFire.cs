using Engine;

namespace Game.Bots;

/// <summary>
/// The gun of the robot mode: <see cref="Shoot"/> fires its big shot (template 0) from the second muzzle, and
/// <see cref="ShootBullet"/> starts a burst of small shots (template 1), one every 0.2 s, until
/// <see cref="StopBullet"/>. It fires only when called, never by itself.
/// </summary>
public sealed class RobotFire : Bazooka
{
    public const float BurstInterval = 0.2f;

    public Transform? _hitPointBazookaPrefab;

    [NonSerialized] bool _isBurst;
    [NonSerialized] float _burstTime;

    public bool IsBursting => _isBurst;

    public override void Shoot()
    {
        if (!Object.ActiveInHierarchy) return;
        Flash();
        FireStraight(0, _hitPointBazookaPrefab);
    }

    /// <summary>Starts the burst; its first shot leaves at once.</summary>
    public void ShootBullet()
    {
        if (!Object.ActiveInHierarchy) return;
        _isBurst = true;
        _burstTime = 0f;
    }

    public void StopBullet() => _isBurst = false;

    protected override void OnDeactivated() => _isBurst = false;

    protected override void OnFrame()
    {
        if (!_isBurst) return;
        _burstTime -= GameTime.Delta;
        if (_burstTime > 0f) return;
        _burstTime += BurstInterval;
        FireStraight(1, _hitPointPrefab);
    }
}
