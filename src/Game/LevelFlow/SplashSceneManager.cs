using Engine;
using VellEngine;

namespace Game.LevelFlow;

/// <summary>
/// The persistent scene switcher: remembers the current <see cref="SceneType"/> (or, right after a switch to the
/// loading scene, the one to load next) and loads scenes by type through the catalogue.
/// </summary>
public sealed class SplashSceneManager : MMPersistentSingleton<SplashSceneManager>
{
    public SceneSO? SceneSO;

    public SceneType CurrentScene { get; set; }

    /// <summary>The catalogued scene the switcher last left for another; none before its first switch.</summary>
    public SceneType? PreviousScene { get; set; }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (SceneSO != null) return;
        SceneSO = BuiltInResources.Load<SceneSO>(SceneSO.ResourceName);
        CurrentScene = SceneOfActiveScene();
    }

    protected override void OnActivated() => Runtime.Current.Scenes.SceneLoaded += ReturnHomeFromBrokenMap;

    protected override void OnDeactivated() => Runtime.Current.Scenes.SceneLoaded -= ReturnHomeFromBrokenMap;

    // A map that cannot be read leaves the player on the home screen with a message, never in front of an empty scene.
    void ReturnHomeFromBrokenMap(Scene scene)
    {
        if (scene.LoadFailure == null || SceneSO?.TypeOfScene(scene.Name) is not { } type || type is SceneType.Home or SceneType.SecondLoading) return;
        Game.Screens.HomeNotice.Show($"{Game.Screens.MapTitles.Of(type)} could not be opened: {scene.LoadFailure}");
        LoadSence(SceneType.Home);
    }

    /// <summary>
    /// Creates the switcher when the game starts straight in a scene the catalogue lists, as the boot scene would
    /// have, so the level's progress keys, rules and analytics names follow it. Other scenes run without a switcher.
    /// </summary>
    public static void StartInCataloguedScene()
    {
        if (HasInstance) return;
        var catalogue = BuiltInResources.Load<SceneSO>(SceneSO.ResourceName);
        if (catalogue?.TypeOfScene(SceneLoader.ActiveScene.Name) == null) return;
        _ = Instance;
    }

    /// <summary>Makes <paramref name="scene"/> current and loads it, replacing the active scene at the end of the frame.</summary>
    public void LoadSence(SceneType scene)
    {
        CurrentScene = scene;
        Load(scene);
    }

    /// <summary>Loads the scene of <see cref="CurrentScene"/> again.</summary>
    public void ReloadSence() => Load(CurrentScene);

    /// <summary>The enumeration name of the current scene (not its file name).</summary>
    public string GetCurrentSceneName() => CurrentScene.ToString();

    public string? GetCurrentSceneImage() => SceneSO?.GetSceneImage(CurrentScene);

    void Load(SceneType scene)
    {
        var name = SceneSO?.GetSceneName(scene) ?? "";
        if (name.Length == 0)
        {
            Log.Error($"The scene catalogue has no scene for {scene}; staying in '{SceneLoader.ActiveScene.Name}'.");
            return;
        }
        PreviousScene = SceneSO?.TypeOfScene(SceneLoader.ActiveScene.Name);
        SceneLoader.Load(name);
    }

    SceneType SceneOfActiveScene()
    {
        if (SceneSO?.TypeOfScene(SceneLoader.ActiveScene.Name) is { } scene) return scene;
        Log.Error("No active scene found in SceneSO, defaulting to Home scene.");
        return SceneType.Home;
    }
}
