using CheckpointDash;
using Engine;
using Game.LevelFlow;

namespace Soak.Bench;

/// <summary>
/// Plays the levels one after another through the autopilot: when the saved checkpoint is a level's last (or the
/// level has run for <see cref="MaxPlaySeconds"/>), the next level starts from checkpoint 0.
/// </summary>
internal sealed class LevelRotation(HeadlessHost host, IReadOnlyList<LevelRow> levels)
{
    /// <summary>Seconds of play after which a level that the autopilot cannot finish is left for the next one.</summary>
    const double MaxPlaySeconds = 20 * 60;

    int _index;
    double _startedAt;
    GameManager? _level;

    public int LevelsFinished { get; private set; }
    public string Current => levels[_index].Document;

    public void Start()
    {
        host.LoadFirstScene(levels[0].Document);
        GameSetup.BeginPlay(levels[0].Document, autoplay: true);
        StartRun();
    }

    public void AfterFrame()
    {
        var level = GameManager.Instance;
        if (level == null || level != _level) return;
        bool finished = level.ListCheckPoints.Count > 0 && Pref.CheckPoint >= level.ListCheckPoints.Count - 1;
        bool timedOut = host.Runtime.Time.UnscaledTime - _startedAt > MaxPlaySeconds;
        if (!(finished || timedOut)) return;
        if (timedOut) Console.WriteLine($"{Current} was not finished within {MaxPlaySeconds / 60} min of play; on to the next level.");
        LevelsFinished++;
        _index = (_index + 1) % levels.Count;
        var switcher = SplashSceneManager.Current;
        if (switcher == null)
        {
            SceneLoader.Load(Current);
        }
        else
        {
            switcher.CurrentScene = levels[_index].Scene;
            switcher.ReloadSence();
        }
        _level = null;
        StartRun();
    }

    /// <summary>The level about to play starts over from checkpoint 0.</summary>
    void StartRun()
    {
        if (SplashSceneManager.Current is { } switcher) switcher.CurrentScene = levels[_index].Scene;
        LevelExit.ResetRun();
        _startedAt = host.Runtime.Time.UnscaledTime;
        host.Step();
        _level = GameManager.Instance;
    }
}
