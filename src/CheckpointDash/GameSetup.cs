using Engine;

namespace CheckpointDash;

/// <summary>Registers the scenes the program can start in.</summary>
internal static class GameSetup
{
    public static void Register(Runtime runtime)
    {
        runtime.Scenes.AddSource(DevScenes.DeveloperScenes.Source);
    }
}
