using Engine;

namespace Game.LevelFlow;

/// <summary>
/// Leaving a level run, by the restart and home buttons: the run's progress is reset and the level reloads, or the
/// home flow starts through the loading scene.
/// </summary>
public static class LevelExit
{
    /// <summary>
    /// One more play, the scene's checkpoint and play time back to 0, the run's flags cleared. Play time stops at once,
    /// so the frames before the switch add nothing to the new run.
    /// </summary>
    public static void ResetRun()
    {
        Pref.CountPlay += 1;
        Pref.CheckPoint = 0;
        if (GameManager.Instance is { } level)
        {
            level.IsPlaying = false;
            level.TimePlayGame = 0f;
        }
        else
        {
            GameManager.ClearPlayTime();
        }
        Pref.ClearData();
    }

    /// <summary>Loads the current level again: through the scene switcher when its catalogue knows the scene, else by the active scene's name.</summary>
    public static void ReloadLevel()
    {
        var switcher = SplashSceneManager.Current;
        if (switcher?.SceneSO is { } catalogue && catalogue.HasScene(switcher.CurrentScene)) switcher.ReloadSence();
        else SceneLoader.Load(SceneLoader.ActiveScene.Name);
    }

    /// <summary>
    /// With the multi-map mode on, loads the loading scene with the home scene as its target; without it, or while the
    /// game has no home or loading scene, the level reloads.
    /// </summary>
    public static void GoHome(bool multiMode)
    {
        var switcher = SplashSceneManager.Current;
        if (multiMode && HomeExists && switcher != null)
        {
            switcher.LoadSence(SceneType.SecondLoading);
            switcher.CurrentScene = SceneType.Home;
            return;
        }
        if (multiMode) HomeMissing.Report();
        ReloadLevel();
    }

    /// <summary>The scene catalogue has the home and the loading scene, so the home button can leave the level.</summary>
    public static bool HomeExists =>
        SplashSceneManager.Current?.SceneSO is { } catalogue && catalogue.HasScene(SceneType.Home) && catalogue.HasScene(SceneType.SecondLoading);

    /// <summary>Says once per run why the home button reloads the level.</summary>
    sealed class HomeMissing
    {
        bool _reported;

        public static void Report()
        {
            var state = Runtime.Current.Slot<HomeMissing>();
            if (state._reported) return;
            state._reported = true;
            Log.Info("The game has no home or loading scene yet: the home button reloads the level.");
        }
    }
}
