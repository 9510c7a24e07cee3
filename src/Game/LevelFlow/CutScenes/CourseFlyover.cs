using System.Collections;
using Engine;
using Game.Player;

namespace Game.LevelFlow;

/// <summary>
/// At a level's first start, a camera flies over the course to show the player where it goes, while the world holds
/// still (the time scale is 0, so bots, movers and the clock wait) and every section of the course shown; then the
/// player takes over where they stand.
/// It plays once per level: skipped or seen, it is not shown again.
/// </summary>
public sealed class CourseFlyover : Behaviour
{
    const string SeenKeyPrefix = "FLYOVER_SEEN_";

    public TimelinePlayer? _timeline;
    public PlayerController? _player;
    public SceneObject? _interface;

    [NonSerialized] bool _isPlaying;
    [NonSerialized] float _timeScaleBefore = 1f;

    public bool IsPlaying => _isPlaying;

    string SeenKey => SeenKeyPrefix + (Object.Scene?.Name ?? "");

    /// <summary>
    /// The player came to the level from the map list (through the loading screen), nothing is saved for it yet and
    /// the fly-over has not been shown. A level started straight away (the team's tools, a restart) goes to play.
    /// </summary>
    public bool IsFirstStart =>
        SplashSceneManager.Current?.PreviousScene == SceneType.SecondLoading && Pref.CheckPoint == 0 && PreferenceStore.Current.GetInt(SeenKey, 0) == 0;

    protected override void OnBegin()
    {
        if (_timeline == null || !IsFirstStart) return;
        _isPlaying = true;
        StartRoutine(Fly());
    }

    IEnumerator Fly()
    {
        yield return null;
        var stage = new CutSceneStage(_player ?? GameManager.LevelPlayer, _interface);
        var level = GameManager.Instance;
        bool wasPlaying = level?.IsPlaying ?? false;
        _timeScaleBefore = GameTime.TimeScale;
        stage.Hold();
        ShowWholeCourse(level, true);
        if (level != null) level.IsPlaying = false;
        GameTime.TimeScale = 0f;
        _timeline!.UnscaledTime = true;
        yield return stage.Play(_timeline);
        PreferenceStore.Current.SetInt(SeenKey, 1);
        ShowWholeCourse(level, false);
        GameTime.TimeScale = _timeScaleBefore;
        if (level != null) level.IsPlaying = wasPlaying;
        stage.ReleasePlayer();
        stage.ShowInterface();
        _isPlaying = false;
    }

    /// <summary>A level left during the flight (the pause menu's home or restart) gives the next scene its clock back.</summary>
    protected override void OnDeactivated()
    {
        if (!_isPlaying) return;
        _isPlaying = false;
        GameTime.TimeScale = _timeScaleBefore;
    }

    // The level shows only the sections near the player; the flight passes over all of them.
    static void ShowWholeCourse(GameManager? level, bool whole)
    {
        if (level == null) return;
        if (!whole)
        {
            level.LoadMap(Math.Clamp(Pref.CheckPoint, 0, Math.Max(0, level.ListCheckPoints.Count - 1)));
            return;
        }
        foreach (var map in level.Maps)
            map?.Show(true);
    }
}
