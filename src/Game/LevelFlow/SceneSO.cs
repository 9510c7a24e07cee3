using Engine;

namespace Game.LevelFlow;

/// <summary>
/// The scene catalogue: which scene and picture belong to each <see cref="SceneType"/>. Lookups take the first
/// matching row. A new catalogue lists the shipped scenes of the <see cref="LevelTable"/>; a document may list others.
/// </summary>
public sealed class SceneSO : DataAsset
{
    /// <summary>The built-in resource that holds the catalogue.</summary>
    public const string ResourceName = "SceneSO";

    public List<SceneData> SceneList = LevelTable.Rows.Where(r => r.Shipped)
        .Select(r => new SceneData { SceneType = r.Scene, SceneName = r.Document, SceneImage = r.Picture }).ToList();

    public string GetSceneName(SceneType sceneType)
    {
        if (Row(sceneType) is { } row) return row.SceneName;
        Log.Warning($"Scene of type {sceneType} not found in SceneSO.");
        return "";
    }

    /// <summary>Whether the catalogue names a scene for <paramref name="sceneType"/> that can be loaded; asks without logging.</summary>
    public bool HasScene(SceneType sceneType) => Row(sceneType) is { SceneName.Length: > 0 } row && SceneLoader.Exists(row.SceneName);

    public string? GetSceneImage(SceneType sceneType)
    {
        if (Row(sceneType) is { } row) return row.SceneImage;
        Log.Warning($"Image for scene type {sceneType} not found in SceneSO.");
        return null;
    }

    /// <summary>The type of the first row that names <paramref name="sceneName"/>; null when no row does.</summary>
    public SceneType? TypeOfScene(string sceneName)
    {
        foreach (var row in SceneList)
            if (row.SceneName == sceneName) return row.SceneType;
        return null;
    }

    SceneData? Row(SceneType sceneType)
    {
        foreach (var row in SceneList)
            if (row.SceneType == sceneType) return row;
        return null;
    }
}
