using System.Collections;
using Engine;

namespace Game.Bots;

/// <summary>A guard's weapon hit box: off, until the attack animation's event switches it on for a moment.</summary>
public sealed class BotEventAttack : Behaviour
{
    public static readonly WaitSeconds StrikeTime = Wait.Seconds(0.8f);

    public BotController? BotController;
    public SceneObject? Weapon;

    [NonSerialized] CollisionBox? _hitBox;
    [NonSerialized] RoutineHandle? _strike;

    public bool IsStriking => _hitBox is { Enabled: true };

    protected override void OnCreated()
    {
        _hitBox = Weapon?.GetComponent<CollisionBox>();
        if (_hitBox == null) Log.Error($"{this} has no weapon with a box collider to strike with.");
        else _hitBox.Enabled = false;
    }

    /// <summary>Called by the attack animation's event.</summary>
    public void Attack()
    {
        if (_hitBox == null) return;
        _hitBox.Enabled = true;
        StopRoutine(_strike);
        _strike = StartRoutine(Sheathe());
    }

    IEnumerator Sheathe()
    {
        yield return StrikeTime;
        _strike = null;
        if (_hitBox != null) _hitBox.Enabled = false;
    }
}
