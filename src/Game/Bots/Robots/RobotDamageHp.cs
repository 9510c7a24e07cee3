using System.Numerics;
using Engine;

namespace Game.Bots;

/// <summary>A robot's second health bar: hits scale it down by their share of <see cref="_hp"/>; at none the robot dies, once.</summary>
public sealed class RobotDamageHp : Behaviour
{
    public float _hp = 100f;
    public SceneObject? _hpBar;

    [NonSerialized] float _currentHp;
    [NonSerialized] RobotBotController? _robotBotController;

    public float CurrentHp => _currentHp;

    protected override void OnCreated() => _robotBotController = GetComponent<RobotBotController>();

    protected override void OnBegin()
    {
        _currentHp = _hp;
        if (_hpBar != null) _hpBar.Transform.LocalScale = Vector3.One;
    }

    public void BulletTakeDamage(float damage)
    {
        if (_currentHp <= 0f) return;
        _currentHp -= damage;
        if (_currentHp <= 0f)
        {
            _currentHp = 0f;
            _robotBotController?.Die();
        }
        if (_hpBar != null) _hpBar.Transform.LocalScale = new Vector3(_hp > 0f ? _currentHp / _hp : 0f, 1f, 1f);
    }
}
