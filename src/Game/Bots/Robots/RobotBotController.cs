using System.Collections;
using Engine;
using Game.Player;

namespace Game.Bots;

/// <summary>
/// A robot: it patrols and chases like a guard, but once the player is within <see cref="_rangeAttack"/> it stops,
/// faces the player and fires a volley for <see cref="_timeAttack"/> seconds, stands a second, and goes on.
/// </summary>
public sealed class RobotBotController : BotController
{
    public static readonly WaitSeconds AfterVolley = Wait.Seconds(1f);

    public float _rangeAttack;
    public float _timeAttack = 2f;

    [NonSerialized] RobotAttack? _robotAttack;
    [NonSerialized] WaitSeconds? _volley;

    public RobotBotController()
    {
        _walkSpeed = 1.5f;
        _runSpeed = 3.5f;
    }

    /// <summary>A volley is under way (it fires, or stands the second after).</summary>
    public bool IsVolley => _isAttack;

    public RobotAttack? Gun => _robotAttack;

    protected override void OnCreated()
    {
        base.OnCreated();
        _robotAttack = GetComponent<RobotAttack>();
        if (_robotAttack == null) Log.Error($"{this} has no gun to fire.");
    }

    protected override void OnFrame()
    {
        if (IsDead)
        {
            if (_agent != null) _agent.Halted = true;
            return;
        }
        if (Chasing?.Player is { } player)
        {
            Alert();
            if (System.Numerics.Vector3.Distance(player.Position, Transform.Position) <= _rangeAttack)
            {
                IsChasing = true;
                if (_agent != null) _agent.Halted = true;
                SetAnim(PlayerAnimState.idle);
                if (!_isAttack) Attack();
            }
            else CaculateChasing();
            return;
        }
        _canPlayFx = true;
        if (_isAttack) SetAnim(PlayerAnimState.idle);
        else RandomWalk();
    }

    /// <summary>During a volley the robot turns to face the player, upright.</summary>
    protected override void OnAfterFrame()
    {
        if (!_isAttack || Chasing?.Player is not { } player) return;
        var at = player.Position;
        at.Y = Transform.Position.Y;
        var toward = at - Transform.Position;
        if (toward.LengthSquared() > 1e-6f) Transform.Rotation = MathX.LookRotation(toward);
    }

    /// <summary>The chase of a guard, with no limit on how far below the player the ground may be.</summary>
    public override void CaculateChasing()
    {
        if (ChaseTarget(float.PositiveInfinity) is { } target && ChasePathIsComplete) ChasingPlayer(target);
        else RandomWalk();
    }

    protected override PlayerAnimState GaitAfterRest => PlayerAnimState.run;

    /// <summary>A volley at the player: the gun fires for <see cref="_timeAttack"/> seconds, then the robot stands a second.</summary>
    public override void Attack()
    {
        if (_isAttack || _robotAttack == null) return;
        _isAttack = true;
        EndRest();
        StartRoutine(Volley());
    }

    IEnumerator Volley()
    {
        _volley ??= Wait.Seconds(_timeAttack);
        _robotAttack!.Attack(Chasing?.Player);
        yield return _volley;
        _robotAttack.StopAttack();
        yield return AfterVolley;
        if (_agent != null && !IsDead) _agent.Halted = false;
        _isAttack = false;
    }

    /// <summary>A robot falls, lies three seconds, then its death is announced and it is gone.</summary>
    public override void DieAnim()
    {
        if (_agent != null) _agent.Halted = true;
        IsChasing = false;
        _robotAttack?.StopAttack();
        SetAnim(PlayerAnimState.dead);
        StartRoutine(FallAndVanish());
    }

    IEnumerator FallAndVanish()
    {
        yield return DeathDelay;
        OnDead.Invoke();
        Object.SetActive(false);
    }
}
