using Engine;
using Game.Services;
using Services;

namespace CheckpointDash;

/// <summary>Installs the outside services, starts the game's fronts to them, and registers the scenes the program can start in: the scene documents of the content folder and the developer scenes built in code.</summary>
internal static class GameSetup
{
    public static void Register(Runtime runtime)
    {
        ServiceHub.Install(runtime, ServiceSettings.LoadBundled());
        ServiceFronts.Start();
        runtime.Scenes.AddSource(Game.Screens.ScreenScenes.Source);
        runtime.Scenes.AddSource(DevScenes.DeveloperScenes.Source);
        runtime.Scenes.AddSource(new DocumentSceneSource(runtime.System<ContentLibrary>().Folder));
    }

    /// <summary>The names <c>--scene</c> accepts, in alphabetical order.</summary>
    public static IEnumerable<string> SceneNames(Runtime runtime) =>
        DevScenes.DeveloperScenes.Source.Names
            .Concat(Game.Screens.ScreenScenes.Source.Names)
            .Concat(runtime.System<ContentLibrary>().Folder.Names(ContentFolder.Scenes))
            .Distinct()
            .Order(StringComparer.Ordinal);
}
