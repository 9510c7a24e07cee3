using Engine;

namespace Game.Bots;

/// <summary>
/// The boss fight's cannon: each call of <see cref="Shoot"/> (the boss fire button, an animation event) fires one
/// of its shots straight at the aim point. It fires only when called, never by itself.
/// </summary>
public sealed class BazookaBoss : Bazooka
{
    protected override void OnFrame()
    {
    }

    public override void Shoot()
    {
        if (!Object.ActiveInHierarchy) return;
        Flash();
        FireStraight(Rng.Range(0, _bulletPrefabs.Count), _hitPointPrefab);
    }
}
