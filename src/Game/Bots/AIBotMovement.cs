using System.Collections;
using Engine;
using Game.Characters;
using Game.LevelFlow;
using Game.Player;

namespace Game.Bots;

/// <summary>
/// One racing bot: it drives its navigation agent toward one way point at a time, plays its model's animation, rests
/// at points, crosses links through its link mover, dies on traps, comes back (shielded after every second death)
/// and ends its race by waving. The manager decides where it goes next through <see cref="OnCompleted"/> and where
/// it is placed through <see cref="OnRespawn"/>.
/// </summary>
public sealed class AIBotMovement : Behaviour
{
    public enum AIState
    {
        run = 0,
        jump = 1,
        lader = 2,
        waving = 3,
    }

    /// <summary>How close (metres) to its point a bot has arrived.</summary>
    const float ArrivalReach = 0.3f;

    const float ShieldedRest = 0.1f;
    const float DeathTime = 1f;
    const float WaveTime = 2f;

    /// <summary>Moves a bot that ended a section ahead of the player far enough away for the manager to re-place it.</summary>
    const int AheadOfPlayer = 10;

    static readonly string[] Names = Enum.GetNames<NameBot>();

    public Transform? _modelParent;
    public List<AnimState> _models = new();

    /// <summary>Characters of the catalogue built into the model parent on creation, after the models already listed.</summary>
    public List<string> _modelCharacters = new();

    public ParticleEffect? ShieldFX;
    public ParticleEffect? DieFX;
    public TextLabel? _txtName;
    public float _shieldTimeout = 15f;
    public bool _canChangeModel = true;

    [NonSerialized] public AiPoint? CurrentAIPoint;
    [NonSerialized] public int CheckPoint;
    [NonSerialized] public bool IsEnd;
    [NonSerialized] public int Id;
    [NonSerialized] public BotCallback? OnCompleted;
    [NonSerialized] public BotCallback? OnRespawn;
    [NonSerialized] bool _isCompleted;
    [NonSerialized] AIState _state = AIState.run;
    [NonSerialized] bool _isShield;
    [NonSerialized] float _shieldTimeDelta;
    [NonSerialized] NavAgent? _agent;
    [NonSerialized] AgentLinkMover? _linkMover;
    [NonSerialized] AnimState? _anim;
    [NonSerialized] bool _canMove;
    [NonSerialized] bool _isDead;
    [NonSerialized] int _deadCount = 1;
    [NonSerialized] RoutineHandle? _tween;
    [NonSerialized] OffMeshLinkMoveMethod _moveMethod;
    [NonSerialized] readonly WaitSeconds _deathWait = Wait.Seconds(DeathTime);
    [NonSerialized] readonly WaitSeconds _waveWait = Wait.Seconds(WaveTime);
    [NonSerialized] readonly WaitSeconds _shieldedRest = Wait.Seconds(ShieldedRest);
    [NonSerialized] bool _isHeld;

    public NavAgent? Agent => _agent;
    public AgentLinkMover? LinkMover => _linkMover;
    public bool IsShield => _isShield;
    public float ShieldTimeLeft => _shieldTimeDelta;
    public AIState State => _state;
    public bool CanMove => _canMove;
    public bool IsCompleted => _isCompleted;
    public AnimState? Model => _anim;
    public string DisplayName => _txtName?.Text ?? "";
    public IReadOnlyList<AnimState> Models => _models;

    /// <summary>The bot lies dead: it neither walks nor takes another death.</summary>
    public bool IsDead => _isDead;

    /// <summary>Held still by a red light.</summary>
    public bool IsHeld => _isHeld;

    protected override void OnCreated()
    {
        _agent = GetComponent<NavAgent>();
        _linkMover = GetComponent<AgentLinkMover>();
        if (_agent == null) Log.Error($"{this} has no navigation agent; it cannot race.");
        if (_linkMover != null)
        {
            _linkMover.OnLinkStart += HandleLinkStart;
            _linkMover.OnLinkEnd += HandleLinkEnd;
        }
        else Log.Error($"{this} has no link mover; it will wait at every link.");
        if (_agent != null)
        {
            _agent.DrivesPosition = true;
            _agent.DrivesRotation = true;
        }
        BuildModels();
        if (_modelParent != null)
            foreach (var child in _modelParent.Children) child.Object.SetActive(false);
    }

    protected override void OnDeactivated()
    {
        StopAllRoutines();
        _tween = null;
        _isHeld = false;
        OnCompleted = null;
        OnRespawn = null;
    }

    void BuildModels()
    {
        if (_modelCharacters.Count == 0 || _modelParent == null) return;
        var catalogue = CharacterCatalogue.Default;
        foreach (var name in _modelCharacters)
        {
            if (catalogue.Find(name) is not { } character)
            {
                Log.Error($"{this}: there is no character '{name}' to dress the bot in.");
                continue;
            }
            var model = CharacterBuilder.Spawn(character, catalogue, _modelParent);
            BotOutfit.Dress(model);
            _models.Add(model.AddComponent<AnimState>());
        }
    }

    /// <summary>Sends the bot toward a way point; it sets off after <paramref name="timeDelay"/> real seconds and rests on arrival by the point's own time.</summary>
    public void SetPosMove(Transform? target, float timeRest, float timeDelay)
    {
        if (target == null)
        {
            Log.Error("SetDestination Target Is NUll");
            return;
        }
        CurrentAIPoint = target.Object.GetComponent<AiPoint>();
        SetAnim(PlayerAnimState.idle);
        _canMove = false;
        IsEnd = false;
        if (_agent == null || !_agent.GoTo(target.Position))
        {
            Log.Error("SetDestination Fail: " + target.Object.Name + " _ " + Object.Name);
            return;
        }
        _agent.Halted = true;
        _linkMover?.Respawn();
        _isCompleted = false;
        CancelStart();
        if (timeDelay > 0f) _tween = StartRoutine(StartAfter(timeDelay));
        else SetOff();
    }

    IEnumerator StartAfter(float delay)
    {
        yield return Wait.UnscaledSeconds(delay);
        _tween = null;
        SetOff();
    }

    void SetOff()
    {
        if (_agent != null) _agent.Halted = _isHeld;
        _canMove = true;
        SetAnim(PlayerAnimState.run);
    }

    void CancelStart()
    {
        StopRoutine(_tween);
        _tween = null;
    }

    /// <summary>Places the bot at <paramref name="newPos"/>, standing, with a fresh look and name, and shielded after every second death.</summary>
    public void Respawn(Transform newPos)
    {
        if (_canChangeModel) ChangeModel();
        if (_deadCount % 3 == 0)
        {
            _deadCount = 1;
            _isShield = true;
            ShieldFX?.Play();
            _shieldTimeDelta = _shieldTimeout;
        }
        _canMove = false;
        _isDead = false;
        _linkMover?.Stop();
        if (_agent != null && !_agent.Teleport(newPos.Position))
            Log.Warning($"{Object.Name} is placed at {newPos.Object.Name}, which is off the navigation mesh.");
        Transform.Rotation = newPos.Rotation;
        Object.SetActive(true);
        _state = AIState.run;
        SetAnim(PlayerAnimState.idle);
    }

    /// <summary>
    /// Shows a model other than the current one and a random name. With a single model the bot keeps it; with none it
    /// stays without one.
    /// </summary>
    void ChangeModel()
    {
        if (_models.Count > 0)
        {
            var current = _anim;
            var pick = _models[Rng.Range(0, _models.Count)];
            if (_models.Count > 1 && pick == current)
            {
                // One draw among the others: uniform over every model but the current one, and always done.
                int others = Rng.Range(0, _models.Count - 1);
                int at = _models.IndexOf(current!);
                pick = _models[others >= at ? others + 1 : others];
            }
            current?.Object.SetActive(false);
            pick.Object.SetActive(true);
            _anim = pick;
            if (_agent != null) pick.MatchRunSpeed(_agent.Speed);
        }
        if (_txtName != null) _txtName.Text = Names[Rng.Range(0, Names.Length)];
    }

    protected override void OnFrame()
    {
        CountShieldDown();
        if (_state == AIState.waving || IsDead) return;
        if (!_canMove)
        {
            SetAnim(PlayerAnimState.idle);
            return;
        }
        if (_isCompleted) return;
        CheckArrival();
        if (_state != AIState.run || !_canMove) return;
        bool crossingOnFoot = _linkMover != null && _linkMover.IsCrossing && _moveMethod == OffMeshLinkMoveMethod.NormalSpeed;
        bool stands = _agent == null || _agent.Halted || _agent.Velocity == System.Numerics.Vector3.Zero;
        SetAnim(stands && !crossingOnFoot ? PlayerAnimState.idle : PlayerAnimState.run);
    }

    void CountShieldDown()
    {
        if (!_isShield) return;
        _shieldTimeDelta -= GameTime.Delta;
        if (_shieldTimeDelta > 0f) return;
        ShieldFX?.Stop();
        _isShield = false;
    }

    void CheckArrival()
    {
        if (CurrentAIPoint == null || System.Numerics.Vector3.Distance(Transform.Position, CurrentAIPoint.Transform.Position) > ArrivalReach) return;
        _canMove = false;
        _isCompleted = true;
        _state = AIState.run;
        StartRoutine(IERest(CurrentAIPoint));
    }

    IEnumerator IERest(AiPoint point)
    {
        if (_isShield) yield return _shieldedRest;
        else
        {
            float rest = point.TimeRest;
            if (rest > 0f) yield return Wait.Seconds(rest);
        }
        if (point.IsEnd)
        {
            if (Pref.CheckPoint >= CheckPoint)
            {
                End();
                yield break;
            }
            _canMove = false;
            CheckPoint += AheadOfPlayer;
        }
        OnCompleted?.Invoke(Id, CheckPoint);
    }

    /// <summary>Stands the bot still where it is (a red light) or lets it run on; a bot not under way stays as it is.</summary>
    public void Hold(bool hold)
    {
        if (hold == _isHeld) return;
        _isHeld = hold;
        if (_agent != null && _canMove && !_isDead) _agent.Halted = hold;
    }

    /// <summary>Kills the bot unless it is already dead: it drops where it stands and is placed again a second later.</summary>
    public void Die()
    {
        if (IsDead) return;
        _linkMover?.Stop();
        _canMove = false;
        CancelStart();
        if (_agent != null) _agent.Halted = true;
        StartRoutine(IEDie());
    }

    IEnumerator IEDie()
    {
        DieFX?.Play();
        _deadCount++;
        _isDead = true;
        SetAnim(PlayerAnimState.dead);
        yield return _deathWait;
        OnRespawn?.Invoke(Id, CheckPoint);
    }

    /// <summary>Ends the bot's race: it waves for two seconds, then is parked.</summary>
    public void End()
    {
        _state = AIState.waving;
        StopAllRoutines();
        _tween = null;
        if (_agent != null) _agent.Halted = true;
        SetAnim(PlayerAnimState.waving);
        StartRoutine(IEEnd());
    }

    IEnumerator IEEnd()
    {
        yield return _waveWait;
        IsEnd = true;
        Object.SetActive(false);
    }

    /// <summary>Entering a checkpoint's volume puts the bot in that checkpoint's section.</summary>
    protected override void OnVolumeEnter(Component other)
    {
        if (other.GetComponent<CheckPoint>() is { } checkPoint) CheckPoint = checkPoint.Id;
    }

    void HandleLinkStart(OffMeshLinkMoveMethod method)
    {
        _moveMethod = method;
        switch (method)
        {
            case OffMeshLinkMoveMethod.NormalSpeed:
                _state = AIState.run;
                SetAnim(PlayerAnimState.run);
                break;
            case OffMeshLinkMoveMethod.Parabola:
                _state = AIState.jump;
                SetAnim(PlayerAnimState.jump);
                break;
            case OffMeshLinkMoveMethod.Ladder:
                _state = AIState.lader;
                SetAnim(PlayerAnimState.lader);
                break;
        }
    }

    void HandleLinkEnd(OffMeshLinkMoveMethod method)
    {
        _state = AIState.run;
        SetAnim(PlayerAnimState.idle);
    }

    void SetAnim(PlayerAnimState state) => _anim?.SetState(state);
}
