using Engine;
using Game.Audio;
using Game.Player;
using Game.Screens;
using Game.Services;
using VellEngine;

namespace Game.LevelFlow;

/// <summary>
/// The level manager of one level scene: numbers the checkpoints, restores the saved one with its map sections,
/// saves progress when the player reaches a new checkpoint, respawns the player, counts play time into the store
/// and plays the level's music. The boosters, revive and skip live in the other part of this class.
/// </summary>
public sealed partial class GameManager : Behaviour
{
    /// <summary>Which death popup is open.</summary>
    public enum TypePopup
    {
        Revive = 0,
        Teleport = 1,
    }

    public const string ID_BG_MUSIC = "ID_BG_MUSIC";
    const int TargetFrameRate = 60;

    public PlayerController? _player;
    public Transform? _checkPointParent;
    public ParticleEffect? _checkPointFX;
    public List<Map> _maps = new();
    public List<AudioClip> _bgMusic = new();
    public bool _isPlaying;

    [NonSerialized] readonly List<CheckPoint> _listCheckPoints = new();
    [NonSerialized] float _timeStart, _timeEnd;
    [NonSerialized] int _initPopupCheckPoint, _showRating;
    [NonSerialized] bool _warnedBeyondLast;

    public TypePopup TypePopupDie { get; set; }

    /// <summary>Raised with the checkpoint's number each time a new checkpoint is saved.</summary>
    public event Action<int>? CheckPointReached;

    /// <summary>The level manager of the loaded level, or none.</summary>
    public static GameManager? Instance
    {
        get => SingleInstanceSlot<GameManager>.Current.Instance;
        private set => SingleInstanceSlot<GameManager>.Current.Instance = value;
    }

    public List<Map> Maps => _maps;
    public IReadOnlyList<CheckPoint> ListCheckPoints => _listCheckPoints;

    public bool IsPlaying
    {
        get => _isPlaying;
        set => _isPlaying = value;
    }

    /// <summary>Seconds played in this scene's run, kept in the store under the scene's play-time key.</summary>
    public float TimePlayGame
    {
        get => PreferenceStore.Current.GetFloat(PlayTimeKey, 0f, 0f, Pref.MaxPlayTime);
        set => PreferenceStore.Current.SetFloat(PlayTimeKey, value);
    }

    /// <summary>Sets the current scene's play time to 0 without a level manager.</summary>
    public static void ClearPlayTime() => PreferenceStore.Current.SetFloat(PlayTimeKey, 0f);

    public int IdBgMusic
    {
        get => PreferenceStore.Current.GetInt(ID_BG_MUSIC, 0);
        set => PreferenceStore.Current.SetInt(ID_BG_MUSIC, value);
    }

    /// <summary>The best checkpoint ever reached in this scene; 0 without a scene switcher.</summary>
    public int CheckPointCurrent => CurrentScene is { } scene ? PreferenceStore.Current.GetInt(KeyPref.CheckPointCurrentForScene(scene), 0) : 0;

    /// <summary>The saved checkpoint has a next one to skip to.</summary>
    public bool HasNextCheckPoint => Pref.CheckPoint + 1 < _listCheckPoints.Count;

    static SceneType? CurrentScene => SplashSceneManager.Current?.CurrentScene;

    static string PlayTimeKey => LevelTable.PlayTimeKeyOf(CurrentScene);

    /// <summary>The level's player, found in the scene when it was not set.</summary>
    public PlayerController? Player => _player ??= Find.Component<PlayerController>();

    /// <summary>The player of the loaded level, through its level manager, else the first in the scene.</summary>
    public static PlayerController? LevelPlayer => Instance?.Player ?? Find.Component<PlayerController>();

    protected override void OnCreated()
    {
        Runtime.Current.System<DeviceServices>().TargetFrameRate = TargetFrameRate;
        Instance = this;
        _player ??= Find.Component<PlayerController>();
    }

    protected override void OnBegin()
    {
        var remote = AnalyticsUtil.Instance;
        _initPopupCheckPoint = remote.InitPopupCheckPoint;
        _showRating = remote.ShowRating;
        NumberCheckPoints();
        if (CurrentScene is { } scene) PreferenceStore.Current.SetInt(KeyPref.CheckPointMaxForScene(scene), _listCheckPoints.Count - 1);
        if (_listCheckPoints.Count > 0) LoadMap(SpawnIndex);
        Respawn();
        _timeStart = TimePlayGame;
        PlayBGMusic(IdBgMusic);
        if (IsFinish(SpawnIndex)) FinishLevel();
    }

    void NumberCheckPoints()
    {
        _listCheckPoints.Clear();
        if (_checkPointParent == null)
        {
            Log.Error($"{this} has no checkpoint parent; the level has no checkpoints.");
            return;
        }
        for (int i = 0; i < _checkPointParent.ChildCount; i++)
        {
            var child = _checkPointParent.GetChild(i);
            var checkPoint = child.Object.GetComponent<CheckPoint>();
            if (checkPoint == null)
            {
                Log.Warning($"{this}: the checkpoint parent's child '{child.Object.Name}' is not a checkpoint and is skipped.");
                continue;
            }
            child.Object.Name = _listCheckPoints.Count.ToString(System.Globalization.CultureInfo.InvariantCulture);
            checkPoint.Id = _listCheckPoints.Count;
            _listCheckPoints.Add(checkPoint);
            checkPoint.CheckActive();
        }
    }

    protected override void OnFrame()
    {
        if (_isPlaying) TimePlayGame += GameTime.UnscaledDelta;
    }

    /// <summary>
    /// The checkpoint the player stands at: the saved one, or the last when the saved one lies beyond the level (a
    /// level changed after progress was saved). The saved value itself is kept.
    /// </summary>
    int SpawnIndex
    {
        get
        {
            int saved = Pref.CheckPoint;
            int last = _listCheckPoints.Count - 1;
            if (saved > last && !_warnedBeyondLast)
            {
                _warnedBeyondLast = true;
                Log.Warning($"The saved checkpoint {saved} lies beyond the level's last ({last}); the player starts at the last one.");
            }
            return Math.Clamp(saved, 0, Math.Max(last, 0));
        }
    }

    /// <summary>Shows exactly the map sections of checkpoint <paramref name="id"/>.</summary>
    public void LoadMap(int id)
    {
        if ((uint)id >= (uint)_listCheckPoints.Count) return;
        var shown = _listCheckPoints[id].MapActive;
        foreach (var map in _maps)
            if (map != null) map.Show(shown.Contains(map));
    }

    /// <summary>
    /// The player touched checkpoint <paramref name="id"/>: its map sections show; when it is beyond the saved one,
    /// progress is saved, logged and lit up to it, the bots re-place and the popups that are due open, or, at the
    /// last checkpoint, the level is finished.
    /// </summary>
    public void SaveCheckPoint(int id)
    {
        if (_listCheckPoints.Count == 0) return;
        id = Math.Clamp(id, 0, _listCheckPoints.Count - 1);
        LoadMap(id);
        int saved = Pref.CheckPoint;
        if (saved >= id) return;
        LogPassed(saved, id);
        Pref.CheckPoint = id;
        if (CurrentScene is { } scene && id >= CheckPointCurrent) PreferenceStore.Current.SetInt(KeyPref.CheckPointCurrentForScene(scene), id);
        for (int i = Math.Max(saved, 0); i <= id; i++) _listCheckPoints[i].CheckActive();
        var checkPoint = _listCheckPoints[id];
        Find.Component<ICheckPointFollower>()?.Reload();
        PlayCheckpointFX(checkPoint.ParentGroup ?? checkPoint.Transform);
        checkPoint.PlayAudio();
        if (Player is { } player) player.DieIndex = 1;
        CheckPointReached?.Invoke(id);
        if (IsFinish(id)) FinishLevel();
        else OpenDuePopups(id, checkPoint);
    }

    void LogPassed(int saved, int id)
    {
        var analytics = AnalyticsUtil.Instance;
        int countPlay = Pref.CountPlay;
        _timeEnd = TimePlayGame;
        analytics.LogEventLevel(AnalyticsEventMKTEnum.level_passed, countPlay, saved, Helper.SecondsToTimeFormat(_timeEnd - _timeStart), id);
        analytics.LogEventLevel(AnalyticsEventMKTEnum.level_start, countPlay, id, Helper.SecondsToTimeFormat(_timeEnd), 0);
        _timeStart = _timeEnd;
    }

    void OpenDuePopups(int id, CheckPoint checkPoint)
    {
        var gui = GuiManager.Current;
        if (gui == null) return;
        if (id == _showRating) gui.ShowRatingGUI();
        if (id >= _initPopupCheckPoint && checkPoint.CanShowPopup) gui.ShowCheckPointGUI(true);
    }

    /// <summary>Puts the player back at the saved checkpoint, carrying over what that checkpoint of this scene needs.</summary>
    public void Respawn()
    {
        var player = Player;
        if (player == null)
        {
            Log.Error($"{this} found no player to respawn.");
            return;
        }
        if (_listCheckPoints.Count == 0)
        {
            Log.Error($"{this} has no checkpoint to respawn the player at.");
            return;
        }
        RespawnCarryOver.Apply(player, CurrentScene, Pref.CheckPoint);
        player.Respawn(_listCheckPoints[SpawnIndex].Transform);
    }

    public void PlayCheckpointFX(Transform at)
    {
        if (_checkPointFX == null) return;
        _checkPointFX.Transform.Position = at.Position;
        _checkPointFX.Play();
    }

    /// <summary>The player died: the level-failed event with the saved checkpoint and the play time.</summary>
    public void LogDead() =>
        AnalyticsUtil.Instance.LogEventLevel(AnalyticsEventMKTEnum.level_failed, Pref.CountPlay, Pref.CheckPoint, Helper.SecondsToTimeFormat(TimePlayGame), 0);

    /// <summary>Plays track <paramref name="id"/> of the level's music unless it already plays; the choice is stored.</summary>
    public void PlayBGMusic(int id)
    {
        if ((uint)id >= (uint)_bgMusic.Count) return;
        var clip = _bgMusic[id];
        var audio = AudioSystem.Instance;
        if (audio.AudioSourceBG.IsPlaying && audio.AudioSourceBG.Clip == clip) return;
        IdBgMusic = id;
        audio.PlayAudio(clip);
    }

    /// <summary>Plays <paramref name="clip"/> as the music; none stops it.</summary>
    public void ChangeBgMusic(AudioClip? clip) => AudioSystem.Instance.PlayAudio(clip);
}
