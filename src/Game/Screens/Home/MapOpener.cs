using Engine;
using Game.LevelFlow;

namespace Game.Screens;

/// <summary>Goes to a map through the loading screen: the switcher loads that screen, then names the map as the scene it loads next.</summary>
public static class MapOpener
{
    public static void Open(SceneType scene)
    {
        var switcher = SplashSceneManager.Current;
        if (switcher == null)
        {
            Log.Error($"There is no scene switcher to open {scene} with.");
            return;
        }
        switcher.LoadSence(SceneType.SecondLoading);
        switcher.CurrentScene = scene;
    }
}
