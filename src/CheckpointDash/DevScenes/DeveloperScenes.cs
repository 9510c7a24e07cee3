using Engine;

namespace CheckpointDash.DevScenes;

/// <summary>Scenes for the team, registered in code: not part of the map list.</summary>
public static class DeveloperScenes
{
    public static readonly CodeSceneSource Source = new CodeSceneSource()
        .Register("Boxes", BoxesScene.Build)
        .Register("CoreStress", CoreStressScene.Build)
        .Register(ShowcaseScene.Name, ShowcaseScene.Build)
        .Register("TweenBoard", TweenBoardScene.Build)
        .Register("NavStress", NavStressScene.Build)
        .Register("Characters", CharactersScene.Build)
        .Register("PhysicsStress", PhysicsStressScene.Build);
}
