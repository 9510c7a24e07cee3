using System.Collections;
using System.Numerics;
using Engine;
using Game.Mechanics;
using Game.Player;

namespace Game.Bots;

/// <summary>
/// A guard: it patrols random points of its walk area, runs after the player its chase area sees on the navigation
/// mesh, and catches the player on contact — the player dies, the guard's own camera shows its face for a moment and
/// the guard walks on. Enough hits kill it (through <see cref="BotDamageCount"/>). The robots build on it.
/// </summary>
public class BotController : Behaviour
{
    /// <summary>How close (metres, across the ground) to its patrol point the guard has arrived.</summary>
    public const float ArrivalReach = 0.5f;

    public static readonly WaitSeconds RestDelay = Wait.Seconds(2f);
    public static readonly WaitSeconds CatchDelay = Wait.Seconds(1.8f);
    public static readonly WaitSeconds ResetAttackDelay = Wait.Seconds(0.8f);
    public static readonly WaitSeconds DeathDelay = Wait.Seconds(3f);

    /// <summary>How far below the player the chase looks for the ground a jumping player will land on.</summary>
    const float GroundProbe = 5f;

    /// <summary>Its bounds are the patrol area.</summary>
    public Collider? WalkArea;
    public Chasing? Chasing;
    public float _walkSpeed = 1.5f;
    public float _runSpeed = 3.5f;
    public AnimState? _animState;

    /// <summary>The jump-scare camera, shown only while catching.</summary>
    public SceneObject? _camera;

    public EventList OnDead = new();

    /// <summary>The last chase path could be computed.</summary>
    [NonSerialized] public bool canCompletePath;

    /// <summary>The patrol point; zero while there is none.</summary>
    [NonSerialized] protected Vector3 _currentRandomPos;
    [NonSerialized] protected NavAgent? _agent;
    [NonSerialized] protected PlayerController? _player;
    [NonSerialized] protected bool _isAttack;
    [NonSerialized] protected AudioSource? _audioSource;
    [NonSerialized] protected bool _canPlayFx;
    [NonSerialized] protected bool _isDead;
    [NonSerialized] readonly NavPath _chasePath = new();
    [NonSerialized] bool _reportedNoArea;
    [NonSerialized] RoutineHandle? _rest;

    /// <summary>Running after the player this frame.</summary>
    public bool IsChasing { get; protected set; }

    /// <summary>A catch is under way.</summary>
    public bool IsAttacking => _isAttack;

    public bool IsDead => _isDead || _animState is { State: PlayerAnimState.dead };

    public NavAgent? Agent => _agent;

    /// <summary>Raised when the guard first sees the player after having lost them (its alert sound plays then).</summary>
    public event Action? OnSpotted;

    protected override void OnCreated()
    {
        _agent = GetComponent<NavAgent>();
        _audioSource = GetComponent<AudioSource>();
        if (_agent == null) Log.Error($"{this} has no navigation agent; it stands still.");
    }

    protected override void OnBegin()
    {
        Chasing?.ResetTargetChasing();
        _player = null;
        PickPatrolPoint();
        _camera?.SetActive(false);
        _canPlayFx = true;
        _animState?.MatchRunSpeed(_runSpeed);
    }

    protected override void OnFrame()
    {
        if (_isAttack || IsDead) return;
        if (Chasing?.Player != null)
        {
            Alert();
            CaculateChasing();
        }
        else
        {
            _canPlayFx = true;
            RandomWalk();
        }
    }

    /// <summary>The alert sound and mark, once each time the player is seen after having been lost.</summary>
    protected void Alert()
    {
        if (!_canPlayFx) return;
        _canPlayFx = false;
        _audioSource?.Play();
        OnSpotted?.Invoke();
    }

    public virtual void ChasingPlayer(Vector3 target)
    {
        _currentRandomPos = Vector3.Zero;
        IsChasing = true;
        EndRest();
        if (_agent == null) return;
        _agent.Halted = false;
        _agent.Speed = _runSpeed;
        SetAnim(PlayerAnimState.run);
        _agent.GoTo(target);
    }

    /// <summary>Chases the ground under the player when a complete path leads there; otherwise patrols on.</summary>
    public virtual void CaculateChasing()
    {
        if (ChaseTarget(GroundProbe) is { } target && ChasePathIsComplete) ChasingPlayer(target);
        else RandomWalk();
    }

    /// <summary>The last chase path reaches the point under the player.</summary>
    protected bool ChasePathIsComplete => canCompletePath && _chasePath.Status == NavPathStatus.Complete;

    /// <summary>
    /// The point under the player (so a jumping player is chased on the ground below), with the path to it planned
    /// into <see cref="canCompletePath"/>; none without a player or an agent.
    /// </summary>
    protected Vector3? ChaseTarget(float probeLength)
    {
        var player = Chasing?.Player;
        if (player == null || _agent == null) return null;
        var target = player.Position;
        if (PhysicsQuery.RayCast(target + MathX.Up * 0.5f, -MathX.Up, out var hit, probeLength, PhysicsLayers.Everything, ignoreTriggers: true)) target = hit.Point;
        canCompletePath = _agent.PlanPath(target, _chasePath);
        return target;
    }

    /// <summary>Walks to random points of the walk area, resting at each; the guard stands idle while it rests.</summary>
    public virtual void RandomWalk()
    {
        IsChasing = false;
        if (_agent == null || _rest != null) return;
        if (_currentRandomPos == Vector3.Zero) PickPatrolPoint();
        _agent.Speed = _walkSpeed;
        SetAnim(PlayerAnimState.walk);
        if (_currentRandomPos == Vector3.Zero || HorizontalDistance(Transform.Position, _agent.Destination) >= ArrivalReach) return;
        _agent.Halted = true;
        _rest = StartRoutine(SetDes());
    }

    /// <summary>The rest at a patrol point: idle for a moment, then on to a new point.</summary>
    public virtual IEnumerator SetDes()
    {
        SetAnim(PlayerAnimState.idle);
        yield return RestDelay;
        _rest = null;
        PickPatrolPoint();
        SetAnim(GaitAfterRest);
    }

    /// <summary>What the guard shows as it sets off from a rest.</summary>
    protected virtual PlayerAnimState GaitAfterRest => PlayerAnimState.walk;

    /// <summary>A chase cuts a rest short.</summary>
    protected void EndRest()
    {
        StopRoutine(_rest);
        _rest = null;
    }

    /// <summary>Sends the agent to a new random point of the walk area; with no area, or no way there, it tries again next frame.</summary>
    protected void PickPatrolPoint()
    {
        _currentRandomPos = Vector3.Zero;
        if (_agent == null) return;
        if (WalkArea == null)
        {
            if (!_reportedNoArea) Log.Error($"{this} has no walk area to patrol; it stands where it is.");
            _reportedNoArea = true;
            return;
        }
        var point = RandomNewWalkPos(WalkArea.Bounds, _agent.Destination.Y);
        if (!_agent.GoTo(point)) return;
        _currentRandomPos = point;
        _agent.Halted = false;
    }

    /// <summary>A uniform point of the area's ground plan, at height <paramref name="y"/>.</summary>
    public static Vector3 RandomNewWalkPos(Bounds bounds, float y)
    {
        var centre = bounds.Center;
        var extent = bounds.Extents;
        return new Vector3(Rng.Range(centre.X - extent.X, centre.X + extent.X), y, Rng.Range(centre.Z - extent.Z, centre.Z + extent.Z));
    }

    protected static float HorizontalDistance(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();

    /// <summary>Kills the guard once: a door it guards opens, it drops and is gone three seconds later.</summary>
    public virtual void Die()
    {
        if (IsDead)
        {
            Log.Info($"{this} is already dead; the second death is ignored.");
            return;
        }
        _isDead = true;
        EndRest();
        GetComponent<DoorTrigger>()?.OpenDoor();
        DieAnim();
    }

    public virtual void DieAnim()
    {
        if (_agent != null) _agent.Halted = true;
        IsChasing = false;
        SetAnim(PlayerAnimState.dead);
        OnDead.Invoke();
        StartRoutine(Vanish());
    }

    protected IEnumerator Vanish()
    {
        yield return DeathDelay;
        Object.SetActive(false);
    }

    /// <summary>The player touched the guard: a catch, unless the player is shielded or already dead.</summary>
    protected override void OnVolumeEnter(Component other)
    {
        if (IsDead || other.GetComponent<PlayerController>() is not { } player) return;
        _player = player;
        if (player.IsShield) return;
        if (player.IsDead)
        {
            ForgetPlayer();
            return;
        }
        Attack();
    }

    protected void ForgetPlayer()
    {
        _player = null;
        Chasing?.ResetTargetChasing();
    }

    public virtual void Attack()
    {
        if (_isAttack || _player == null) return;
        _isAttack = true;
        EndRest();
        StartRoutine(Catch(_player));
    }

    IEnumerator Catch(PlayerController player)
    {
        IsChasing = false;
        if (_agent != null) _agent.Halted = true;
        player.Die();
        player.Model?.Object.SetActive(false);
        yield return Wait.NextFrame;
        _camera?.SetActive(true);
        SetAnim(PlayerAnimState.attack);
        yield return CatchDelay;
        SetAnim(PlayerAnimState.walk);
        _camera?.SetActive(false);
        yield return Wait.NextFrame;
        if (_agent != null) _agent.Halted = false;
        ForgetPlayer();
        AfterCatch();
        _isAttack = false;
    }

    /// <summary>The last step of a catch, before the guard walks on.</summary>
    protected virtual void AfterCatch()
    {
    }

    public virtual void ResetAttack() => StartRoutine(EndAttackLater());

    IEnumerator EndAttackLater()
    {
        yield return ResetAttackDelay;
        _isAttack = false;
        if (_agent != null) _agent.Halted = false;
    }

    protected void SetAnim(PlayerAnimState state) => _animState?.SetState(state);
}
