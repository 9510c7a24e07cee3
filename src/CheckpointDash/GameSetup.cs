using Engine;

namespace CheckpointDash;

/// <summary>Registers the scenes the program can start in: the scene documents of the content folder and the developer scenes built in code.</summary>
internal static class GameSetup
{
    public static void Register(Runtime runtime)
    {
        runtime.Scenes.AddSource(DevScenes.DeveloperScenes.Source);
        runtime.Scenes.AddSource(new DocumentSceneSource(runtime.System<ContentLibrary>().Folder));
    }
}
