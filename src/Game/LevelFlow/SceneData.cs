namespace Game.LevelFlow;

/// <summary>One row of the scene catalogue.</summary>
[Serializable]
public sealed class SceneData
{
    public SceneType SceneType;

    /// <summary>The scene's name as the scene loader knows it.</summary>
    public string SceneName = "";

    /// <summary>The name of the map's picture, shown on the loading screen and the map's button.</summary>
    public string? SceneImage;
}
