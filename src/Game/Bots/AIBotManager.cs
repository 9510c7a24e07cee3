using System.Collections;
using Engine;
using Game.LevelFlow;
using VellEngine;

namespace Game.Bots;

/// <summary>
/// The level's racing bots: it knows the sections (one way-point graph per checkpoint), adds the bots one at a time,
/// decides where each goes next, and keeps them near the player: a bot more than a section behind or ahead of the
/// player's saved checkpoint is taken off the course and placed again at the player's section.
/// </summary>
public sealed class AIBotManager : MMSingleton<AIBotManager>, ICheckPointFollower
{
    /// <summary>A re-placed bot lands in the player's own section when a real draw from [0, 1] is above this.</summary>
    const float StayWithPlayerDraw = 0.6f;

    const float StartDelayMin = 0.5f;
    const float StartDelayMax = 1f;

    public Transform? _checkPointParent;
    public SceneObject? _aiPrefabs;
    public int _maxAi = 5;
    public float _timeAddBot = 2f;

    [NonSerialized] readonly List<AIPointManager> _listPoints = new();
    [NonSerialized] readonly List<AIBotMovement> _listAiBots = new();
    [NonSerialized] readonly List<AIBotMovement> _listAiRespawn = new();
    [NonSerialized] RoutineHandle? _coroutineRespawn;
    [NonSerialized] RoutineHandle? _coroutineAdd;
    [NonSerialized] int _aiIndex;
    [NonSerialized] int _aiIndexRespawn;
    [NonSerialized] WaitSeconds? _addWait;
    [NonSerialized] BotCallback? _onCompleted;
    [NonSerialized] BotCallback? _onRespawn;

    public IReadOnlyList<AIPointManager> ListPoints => _listPoints;
    public IReadOnlyList<AIBotMovement> ListAiBots => _listAiBots;
    public int MaxAi => _maxAi;

    /// <summary>The start delay of a freshly placed bot, seconds.</summary>
    public float timeDelay => Rng.Range(StartDelayMin, StartDelayMax);

    protected override void OnCreated()
    {
        base.OnCreated();
        _onCompleted = OnCompleted;
        _onRespawn = OnRespawn;
        CollectSections();
    }

    void CollectSections()
    {
        _listPoints.Clear();
        if (_checkPointParent == null)
        {
            Log.Error($"{this} has no checkpoint parent; the bots have no course.");
            return;
        }
        foreach (var child in _checkPointParent.Children)
        {
            if (child.Object.GetComponentInChildren<AIPointManager>(includeInactive: true) is { } section) _listPoints.Add(section);
            else Log.Warning($"{this}: checkpoint '{child.Object.Name}' has no bot way points; the sections after it no longer match their checkpoints.");
        }
    }

    protected override void OnBegin()
    {
        _maxAi = BotCount();
        if (_maxAi == 0) return;
        if (_listPoints.Count == 0) Log.Error($"{this} has no sections to race; no bots are added.");
        else StartAdding();
    }

    /// <summary>The level's own number of bots; the remote configuration's bot quantity is not the game's to follow.</summary>
    int BotCount()
    {
        if (_maxAi >= 0) return _maxAi;
        Log.Warning($"{this}: {_maxAi} bots were asked for; the level runs without bots.");
        return 0;
    }

    /// <summary>Restarts the spawning from bot 0.</summary>
    public void AddListBotAi()
    {
        _aiIndex = 0;
        StartAdding();
    }

    void StartAdding()
    {
        StopRoutine(_coroutineAdd);
        _coroutineAdd = StartRoutine(IEAddBots());
    }

    WaitSeconds AddWait => _addWait is { } wait && wait.Duration == _timeAddBot ? wait : _addWait = Wait.Seconds(_timeAddBot);

    IEnumerator IEAddBots()
    {
        while (_aiIndex < _maxAi)
        {
            AddBot();
            _aiIndex++;
            if (_aiIndex < _maxAi) yield return AddWait;
        }
        _coroutineAdd = null;
    }

    void AddBot()
    {
        if (_aiPrefabs == null)
        {
            Log.Error($"{this} has no bot template to make bots from.");
            return;
        }
        var copy = SceneObject.Spawn(_aiPrefabs, Transform);
        copy.SetActive(false);
        copy.Name = "AI_" + _listAiBots.Count;
        var bot = copy.GetComponent<AIBotMovement>();
        if (bot == null)
        {
            Log.Error($"{this}: the bot template '{_aiPrefabs.Name}' has no {nameof(AIBotMovement)}.");
            SceneObject.Destroy(copy);
            return;
        }
        bot.Id = _listAiBots.Count;
        _listAiBots.Add(bot);
        Place(bot, FirstSection());
    }

    /// <summary>The player's section or the next one, evenly.</summary>
    int FirstSection() => ClampSection(Pref.CheckPoint + Rng.Range(0, 2));

    /// <summary>The player's section with seven chances in ten, else the next one.</summary>
    internal int ReplacedSection()
    {
        int p = Pref.CheckPoint;
        return ClampSection(Rng.Value > StayWithPlayerDraw ? p : p + Rng.Range(0, 2));
    }

    int ClampSection(int section) => MathX.Clamp(section, 0, Math.Max(0, _listPoints.Count - 1));

    void Subscribe(AIBotMovement bot)
    {
        bot.OnCompleted = _onCompleted;
        bot.OnRespawn = _onRespawn;
    }

    /// <summary>Puts a bot in a section and sends it to the section's first point, or parks it.</summary>
    void Place(AIBotMovement bot, int section)
    {
        bot.CheckPoint = section;
        Subscribe(bot);
        if (!RespawnAtSection(bot, section)) return;
        var first = _listPoints[section].PointMove;
        if (first == null && !IsFinish(section))
        {
            SendToNextSection(bot, section);
            return;
        }
        if (first == null || first.IsEnd) Park(bot);
        else bot.SetPosMove(first.Transform, 0f, timeDelay);
    }

    /// <summary>A section without a first point sends its bot on to the next section's root, or parks it at the course's end.</summary>
    void SendToNextSection(AIBotMovement bot, int section)
    {
        Log.Error("Point MOve null??");
        var next = RootOf(section + 1);
        if (next == null)
        {
            Park(bot);
            Log.Error(bot.Object.Name + " spawn NULL");
            return;
        }
        bot.SetPosMove(next.Transform, 0f, 0f);
    }

    /// <summary>Respawns the bot at a spawn point of the section; false, with the bot parked, when there is none.</summary>
    bool RespawnAtSection(AIBotMovement bot, int section)
    {
        if (section < _listPoints.Count && _listPoints[section].PointSpawn is { } spawn)
        {
            bot.Respawn(spawn);
            return true;
        }
        Log.Error($"{bot.Object.Name} has nowhere to spawn in section {section}.");
        Park(bot);
        return false;
    }

    static void Park(AIBotMovement bot)
    {
        bot.IsEnd = true;
        bot.Object.SetActive(false);
    }

    /// <summary>The course's last section may be its root alone, an end point: bots placed there have finished.</summary>
    bool IsFinish(int section) => RootOf(section) is { IsEnd: true };

    AiPoint? RootOf(int section) => section >= 0 && section < _listPoints.Count ? _listPoints[section].CheckPoint : null;

    /// <summary>A bot finished resting at its point: send it on, or re-place it when it strayed from the player.</summary>
    public void OnCompleted(int id, int checkPoint)
    {
        if (BotOf(id) is not { } bot) return;
        int p = Pref.CheckPoint;
        if (checkPoint > p + 1 || checkPoint < p - 1)
        {
            bot.Object.SetActive(false);
            int section = ReplacedSection();
            Subscribe(bot);
            bot.CheckPoint = section;
            OnRespawn(id, section);
            return;
        }
        var next = bot.CurrentAIPoint?.GetNextPoint() ?? RootOf(checkPoint + 1);
        if (next == null)
        {
            Log.Error(bot.Object.Name + " End Game");
            return;
        }
        bot.SetPosMove(next.Transform, 0f, 0f);
    }

    /// <summary>Places a bot again at the spawn points of a section and sends it on its way.</summary>
    public void OnRespawn(int id, int checkPoint)
    {
        if (BotOf(id) is not { } bot) return;
        int section = ClampSection(checkPoint);
        Subscribe(bot);
        if (!RespawnAtSection(bot, section)) return;
        var first = _listPoints[section].PointMove;
        if (first == null && !IsFinish(section)) return;
        if (first == null || first.IsEnd)
        {
            Park(bot);
            return;
        }
        bot.SetPosMove(first.Transform, 0f, timeDelay);
    }

    AIBotMovement? BotOf(int id)
    {
        if (id >= 0 && id < _listAiBots.Count && _listAiBots[id].IsAlive) return _listAiBots[id];
        Log.Error($"{this}: there is no bot {id}.");
        return null;
    }

    /// <summary>The player reached a new checkpoint: bots far from it, parked or still off the course come back one by one near it.</summary>
    public void Reload()
    {
        int p = Pref.CheckPoint;
        _listAiRespawn.Clear();
        foreach (var bot in _listAiBots)
        {
            // A bot still waiting off the course from an earlier reload is queued again, or it would never come back.
            if (!bot.IsAlive || (bot.CheckPoint >= p - 1 && bot.CheckPoint <= p + 2 && !bot.IsEnd && bot.Object.ActiveSelf)) continue;
            _listAiRespawn.Add(bot);
            bot.Object.SetActive(false);
        }
        if (_listAiRespawn.Count == 0) return;
        _aiIndexRespawn = 0;
        StopRoutine(_coroutineRespawn);
        _coroutineRespawn = StartRoutine(IERespawn());
    }

    IEnumerator IERespawn()
    {
        while (_aiIndexRespawn < _listAiRespawn.Count)
        {
            yield return AddWait;
            var bot = _listAiRespawn[_aiIndexRespawn++];
            if (bot.IsAlive) Place(bot, ReplacedSection());
        }
        _coroutineRespawn = null;
    }
}
