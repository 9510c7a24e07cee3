using Engine;
using Engine.UI;
using Game.Bots;
using VellEngine;

namespace Game.Screens;

/// <summary>
/// The boss panel of the in-level interface: the boss's health bar and the fire button of the arena's cannon with
/// its reload gauge. The arena the player enters hands it the boss's gun and its cannon.
/// </summary>
public sealed class BossPanel : Behaviour
{
    public UiImage? _hpFill;
    public FireBoss? _fireBoss;
    public SceneObject? _fireButton;

    [NonSerialized] BazookaBoss? _cannon;

    public static BossPanel? Current
    {
        get => SingleInstanceSlot<BossPanel>.Current.Instance;
        private set => SingleInstanceSlot<BossPanel>.Current.Instance = value;
    }

    protected override void OnCreated() => Current = this;

    /// <summary>Shows this boss's health from now on, and the fire button when the arena has a cannon.</summary>
    public void Show(RobotAttack? bossGun, BazookaBoss? cannon)
    {
        _cannon = cannon;
        if (bossGun != null)
        {
            bossGun._hpFill = _hpFill;
            if (_hpFill != null) _hpFill.FillAmount = bossGun.MaxHealth > 0f ? bossGun.Health / bossGun.MaxHealth : 0f;
        }
        _fireButton?.SetActive(cannon != null);
    }

    /// <summary>The fire button: the cannon fires once per reload.</summary>
    public void Fire()
    {
        if (_fireBoss is { CanFire: false }) return;
        _cannon?.Shoot();
        _fireBoss?.Shoot();
    }
}
