using Engine;
using Game.LevelFlow;

namespace Game.Screens;

/// <summary>The scenes of the game's screens, built in code: the boot screen, the home screen and the loading screen.</summary>
public static class ScreenScenes
{
    public static readonly CodeSceneSource Source = new CodeSceneSource()
        .Register(BootScene.Name, BootScene.Build)
        .Register(LevelTable.Row(SceneType.Home)!.Document, HomeScene.Build)
        .Register(LevelTable.Row(SceneType.SecondLoading)!.Document, LoadingScene.Build);
}
