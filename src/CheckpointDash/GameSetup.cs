using Engine;
using Services;

namespace CheckpointDash;

/// <summary>Installs the outside services and registers the scenes the program can start in: the scene documents of the content folder and the developer scenes built in code.</summary>
internal static class GameSetup
{
    public static void Register(Runtime runtime)
    {
        ServiceHub.Install(runtime, ServiceSettings.LoadBundled());
        runtime.Scenes.AddSource(DevScenes.DeveloperScenes.Source);
        runtime.Scenes.AddSource(new DocumentSceneSource(runtime.System<ContentLibrary>().Folder));
    }
}
