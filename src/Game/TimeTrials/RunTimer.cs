using System.Numerics;
using Engine;
using Game.LevelFlow;
using Game.Player;
using Game.Settings;
using VellEngine;

namespace Game.TimeTrials;

/// <summary>
/// What a finished full run came to: its time, the best before it, whether it is the new best, and whether an assist
/// was on during it (an assisted run is never kept as the best).
/// </summary>
public readonly record struct RunResult(int Milliseconds, int? BestBefore, bool IsNewBest, bool Assisted = false);

/// <summary>
/// The time trial of one level run. A full run starts with the player's first input at checkpoint 0 and ends at the
/// last checkpoint; it is counted in physics steps, so deaths count and loads, cut scenes, full-screen adverts and
/// the pause (which stop the steps, or the play) do not, and two runs of the deterministic simulation agree to the
/// step. Every checkpoint is a split, compared with the best run's; a run that beats the best keeps its time, its
/// splits and its ghost — the player's pose at every step — and the best run's ghost runs beside the next attempt.
/// </summary>
public sealed class RunTimer : Behaviour
{
    [NonSerialized] GameManager? _level;
    [NonSerialized] string? _scene;
    [NonSerialized] readonly GhostTrack _recording = new();
    [NonSerialized] int[] _splits = [];
    [NonSerialized] int[] _bestSplits = [];
    [NonSerialized] readonly List<Behaviour> _cutScenes = new();
    [NonSerialized] bool _full, _started, _finished, _assisted;
    [NonSerialized] int _steps;
    [NonSerialized] float _step = TimeState.DefaultFixedStep;
    [NonSerialized] SplitTimerLink? _link;
    [NonSerialized] bool _linkHeld, _linkFailureLogged;
    [NonSerialized] int _linkTimeShownAt;

    /// <summary>Steps between two game times sent to the speedrun timer between splits: twice a second.</summary>
    const int LinkTimeEvery = 25;

    /// <summary>The run timer of the loaded level, or none.</summary>
    public static RunTimer? Current
    {
        get => SingleInstanceSlot<RunTimer>.Current.Instance;
        private set => SingleInstanceSlot<RunTimer>.Current.Instance = value;
    }

    /// <summary>A split was reached: the checkpoint, the run's time there, and the gap to the best run's split when it had one.</summary>
    public event Action<int, int, int?>? SplitReached;

    public bool IsRunning => _started && !_finished;
    public bool IsFullRun => _full;
    public int Steps => _steps;
    public int Milliseconds => (int)Math.Round(_steps * (double)_step * 1000.0);
    public RunResult? Result { get; private set; }
    public GhostRunner? Ghost { get; private set; }
    public GhostTrack Recording => _recording;

    protected override void OnCreated() => Current = this;

    protected override void OnBegin()
    {
        _level = GameManager.Instance;
        _scene = Object.Scene?.Name;
        if (_level == null || _scene is not { } scene) return;
        _full = Pref.CheckPoint == 0;
        _bestSplits = BestRuns.Splits(scene);
        _level.CheckPointReached += OnCheckPoint;
        _cutScenes.AddRange(Find.Components<CutSceneManager>());
        _cutScenes.AddRange(Find.Components<CourseFlyover>());
        if (_full && PlayerSettings.Ghosts && BestRuns.LoadGhost(scene) is { } ghost) Ghost = GhostRunner.Spawn(ghost, Transform);
        if (_full && PlayerSettings.SplitTimer)
        {
            _link = new SplitTimerLink(PlayerSettings.SplitTimerPort);
            _link.Start();
        }
    }

    protected override void OnDeactivated()
    {
        if (_level != null) _level.CheckPointReached -= OnCheckPoint;
        if (_link == null) return;
        if (IsRunning) _link.Reset();
        _link.Dispose();
        _link = null;
    }

    /// <summary>Keeps the speedrun timer with the run: held while the game is, its game time moving on between splits.</summary>
    protected override void OnFrame()
    {
        if (_link == null) return;
        if (_link.Failure is { } failure && !_linkFailureLogged)
        {
            _linkFailureLogged = true;
            Log.Warning(failure);
        }
        bool held = IsRunning && GameTime.TimeScale == 0f;
        if (held != _linkHeld)
        {
            _linkHeld = held;
            _link.Held(held);
        }
        if (IsRunning && _steps - _linkTimeShownAt >= LinkTimeEvery)
        {
            _linkTimeShownAt = _steps;
            _link.Send("setgametime " + SplitTimerLink.GameTime(Milliseconds));
        }
    }

    protected override void OnPhysicsStep()
    {
        if (_level == null || !_full || _finished) return;
        var player = _level.Player;
        if (player == null) return;
        if (!_started)
        {
            if (!_level.IsPlaying || !HasInput(player)) return;
            _started = true;
            _step = GameTime.FixedStep;
            Log.Info($"The {_scene} run starts.");
            _link?.RunStarted();
        }
        if (InCutScene()) return;
        _assisted |= PlayerSettings.Assisted;
        ShowGhost();
        _recording.Add(PoseOf(player));
        _steps++;
    }

    /// <summary>The ghost takes this step's pose; switched off in the settings meanwhile, it hides.</summary>
    void ShowGhost()
    {
        if (Ghost == null) return;
        bool shown = PlayerSettings.Ghosts;
        if (Ghost.Object.ActiveSelf != shown) Ghost.Object.SetActive(shown);
        Ghost.ShowStep(_steps);
    }

    static bool HasInput(PlayerController player) => player.PlayerInput is { } input && (input.move != Vector2.Zero || input.WantsJump || input.jetpack != 0);

    bool InCutScene()
    {
        foreach (var scene in _cutScenes)
            if (scene.IsAlive && scene is CutSceneManager { IsPlaying: true } or CourseFlyover { IsPlaying: true }) return true;
        return false;
    }

    static GhostPose PoseOf(PlayerController player)
    {
        var body = player.ModelParent ?? player.Transform;
        var forward = body.Forward;
        float yaw = MathF.Atan2(forward.X, forward.Z) * MathX.Rad2Deg;
        return new GhostPose(body.Position, yaw, (byte)(player.Anim?.State ?? PlayerAnimState.idle));
    }

    void OnCheckPoint(int id)
    {
        if (!_started || _finished || id < 0) return;
        if (_splits.Length < _level!.ListCheckPoints.Count) MakeRoomForSplits(_level.ListCheckPoints.Count);
        int now = Milliseconds;
        _splits[id] = now;
        int? gap = id < _bestSplits.Length && _bestSplits[id] >= 0 ? now - _bestSplits[id] : null;
        SplitReached?.Invoke(id, now, gap);
        _link?.Split(now);
        if (_level.IsFinish(id)) Finish(now);
    }

    /// <summary>The level manager numbers its checkpoints as it starts, which may be after this timer started.</summary>
    void MakeRoomForSplits(int count)
    {
        int kept = _splits.Length;
        Array.Resize(ref _splits, count);
        Array.Fill(_splits, -1, kept, count - kept);
    }

    void Finish(int milliseconds)
    {
        _finished = true;
        var scene = _scene!;
        int? before = BestRuns.Best(scene);
        bool best = !_assisted && BestRuns.Offer(scene, milliseconds, _splits);
        Result = new RunResult(milliseconds, before, best, _assisted);
        Log.Info($"The {scene} run ends in {RunClock.Time(milliseconds)}{(_assisted ? ", assisted" : "")}{(best ? ", a new best" : before is { } b ? $", best {RunClock.Time(b)}" : "")}.");
        if (best) BestRuns.SaveGhost(scene, _recording, _step, milliseconds);
    }
}
