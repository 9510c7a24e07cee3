using AccessorySystem;
using Engine;
using Game.LevelFlow;
using Game.Player;
using Game.Screens;
using Game.Services;
using Services;

namespace CheckpointDash;

/// <summary>Installs the outside services, starts the game's fronts to them, and registers the scenes the program can start in: the scene documents of the content folder and the developer scenes built in code.</summary>
public static class GameSetup
{
    /// <param name="applyDisplay">Put the player's stored window mode and size into effect (not when the command line gave a size).</param>
    public static void Register(Runtime runtime, string? contentUrl = null, bool applyDisplay = false)
    {
        var settings = ServiceSettings.LoadBundled();
        if (contentUrl != null) settings.RemoteConfig.ContentLoadPath = contentUrl;
        ServiceHub.Install(runtime, settings);
        ServiceFronts.Start();
        UseContentLoadPath(runtime, contentUrl ?? settings.RemoteConfig.ContentLoadPath);
        AccessoryManager.Create();
        Game.Settings.SettingsEffects.ApplyStored(applyDisplay);
        runtime.Scenes.AddSource(Game.Screens.ScreenScenes.Source);
        runtime.Scenes.AddSource(DevScenes.DeveloperScenes.Source);
        runtime.Scenes.AddSource(new DocumentSceneSource(runtime.System<ContentLibrary>().Folder));
    }

    /// <summary>Points the content loader at the server or folder given; one that is refused is logged and the bundled folder serves.</summary>
    static void UseContentLoadPath(Runtime runtime, string loadPath)
    {
        var loader = runtime.System<ContentLoader>();
        if (ContentLoadPath.Parse(loadPath, ContentFolder.Default.Root, out var problem) is { } path) loader.LoadPath = path;
        else Log.Error($"The remote content is read from the bundled folder: {problem}.");
        Log.Info($"Remote content comes from {loader.LoadPath}.");
    }

    /// <summary>
    /// Finishes start-up once the first scene has loaded, as the boot screen would have: the scene switcher when the
    /// catalogue lists the scene, the start-up adverts' rule unless the boot screen itself runs, and the autopilot when
    /// asked for.
    /// </summary>
    public static Autopilot? BeginPlay(string scene, bool autoplay)
    {
        SplashSceneManager.StartInCataloguedScene();
        if (scene != BootScene.Name) DirectStartUp.Begin();
        return autoplay ? Autopilot.Engage() : null;
    }

    /// <summary>The names <c>--scene</c> accepts, in alphabetical order.</summary>
    public static IEnumerable<string> SceneNames(Runtime runtime) =>
        DevScenes.DeveloperScenes.Source.Names
            .Concat(Game.Screens.ScreenScenes.Source.Names)
            .Concat(runtime.System<ContentLibrary>().Folder.Names(ContentFolder.Scenes))
            .Distinct()
            .Order(StringComparer.Ordinal);
}
