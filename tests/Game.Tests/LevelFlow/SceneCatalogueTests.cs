/*
 * Checks how scene types, scene names and the scene switcher fit together. Start builds a host
 * from a small catalogue and empty scene documents and opens the named scene; PrefTests uses it
 * too. The tests then look up catalogue rows, let the switcher recognise the scene it starts in,
 * and send it from scene to scene, where a requested load needs a frame before the active scene is
 * checked.
 */
using Engine;
using Engine.Tests.Scenes;
using Game.LevelFlow;

namespace Game.Tests.LevelFlow;

public class SceneCatalogueTests
{
    /// <summary>
    /// The content holds the special cases on purpose: Squid_1 has two rows, Cat has none, and the
    /// scene Elsewhere exists without being listed. Names and images can therefore be tested for
    /// duplicates and gaps.
    /// </summary>
    internal static HeadlessHost Start(string scene) => new FixtureContent()
        .Data("SceneSO", """
            { "type": "SceneSO", "fields": { "SceneList": [
              { "SceneType": "Home", "SceneName": "HomeScene" },
              { "SceneType": "SecondLoading", "SceneName": "LoadingScene", "SceneImage": "loading" },
              { "SceneType": "Squid_1", "SceneName": "SquidScene", "SceneImage": "squid" },
              { "SceneType": "Squid_1", "SceneName": "Second squid", "SceneImage": "other" },
              { "SceneType": "Worm", "SceneName": "WormScene" } ] } }
            """)
        .Scene("HomeScene", """{ "objects": [] }""")
        .Scene("LoadingScene", """{ "objects": [] }""")
        .Scene("SquidScene", """{ "objects": [] }""")
        .Scene("WormScene", """{ "objects": [] }""")
        .Scene("Elsewhere", """{ "objects": [] }""")
        .Start(scene);

    [Fact]
    public void TheFirstMatchingRowWinsAndAMissingTypeIsAWarning()
    {
        using var host = Start("HomeScene");
        var catalogue = BuiltInResources.Load<SceneSO>(SceneSO.ResourceName)!;

        Assert.Equal(("SquidScene", "squid"), (catalogue.GetSceneName(SceneType.Squid_1), catalogue.GetSceneImage(SceneType.Squid_1)));
        // A missing type gives an empty name but a null image, so callers have to check the two
        // differently.
        Assert.Equal("", catalogue.GetSceneName(SceneType.Cat));
        Assert.Null(catalogue.GetSceneImage(SceneType.Cat));
        Assert.True(host.Runtime.Logs.Contains(LogLevel.Warning, "Scene of type Cat not found in SceneSO."));
        Assert.True(host.Runtime.Logs.Contains(LogLevel.Warning, "Image for scene type Cat not found in SceneSO."));
    }

    [Fact]
    public void StartingInALevelTheSwitcherIsCreatedAndRecognisesTheLevel()
    {
        using var host = Start("SquidScene");
        // Asked before Instance is read, since that read creates the switcher.
        Assert.False(SplashSceneManager.HasInstance);

        var switcher = SplashSceneManager.Instance;
        Pref.CheckPoint = 5;

        Assert.Equal(SceneType.Squid_1, switcher.CurrentScene);
        Assert.Equal("SplashSceneManager_AutoCreated", switcher.Object.Name);
        // The key shows that Pref uses the recognised scene: the value is under the Squid_1 key
        // and the general key was never written.
        Assert.Equal(5, PreferenceStore.Current.GetInt(KeyPref.CHECK_POINT_SQUID_1));
        Assert.False(PreferenceStore.Current.HasKey(KeyPref.CHECK_POINT));
    }

    [Theory]
    [InlineData("SquidScene", true)]
    [InlineData("Elsewhere", false)]
    public void AGameStartedStraightInASceneGetsASwitcherOnlyWhenTheCatalogueListsIt(string scene, bool listed)
    {
        using var host = Start(scene);

        SplashSceneManager.StartInCataloguedScene();

        // Uses HasInstance and Current, which leave a missing switcher missing. For Elsewhere both
        // sides of the next comparison are null.
        Assert.Equal(listed, SplashSceneManager.HasInstance);
        Assert.Equal(listed ? SceneType.Squid_1 : null, SplashSceneManager.Current?.CurrentScene);
        // An unlisted scene is passed over quietly here, whereas reading Instance in such a scene
        // logs this error and falls back to Home.
        Assert.False(host.Runtime.Logs.Contains(LogLevel.Error, "No active scene found"));
    }

    [Fact]
    public void AnActiveSceneOutsideTheCatalogueDefaultsToHome()
    {
        using var host = Start("Elsewhere");

        Assert.Equal(SceneType.Home, SplashSceneManager.Instance.CurrentScene);
        Assert.True(host.Runtime.Logs.Contains(LogLevel.Error, "No active scene found in SceneSO, defaulting to Home scene."));
    }

    [Fact]
    public void GoingToALevelPassesThroughTheLoadingScene()
    {
        using var host = Start("HomeScene");
        var switcher = SplashSceneManager.Instance;

        switcher.LoadSence(SceneType.SecondLoading);
        Assert.Equal("SecondLoading", switcher.GetCurrentSceneName());
        // The type changes at once, before the frame that brings in the loading scene. It now
        // names the level to go to next, so the loading scene can already show that level's image.
        switcher.CurrentScene = SceneType.Squid_1;
        Assert.Equal("Squid_1", switcher.GetCurrentSceneName());
        host.Frames(1);

        Assert.Equal("LoadingScene", SceneLoader.ActiveScene.Name);
        Assert.Equal("squid", switcher.GetCurrentSceneImage());
        // Loads the scene of CurrentScene and not the active one again, which is how the step from
        // LoadingScene to SquidScene happens.
        switcher.ReloadSence();
        host.Frames(1);

        Assert.Equal("SquidScene", SceneLoader.ActiveScene.Name);
        // The same switcher has lived through both scene changes.
        Assert.Same(switcher, SplashSceneManager.Instance);
        Assert.True(switcher.IsAlive);
    }

    [Fact]
    public void ATypeMissingFromTheCatalogueLoadsNothing()
    {
        using var host = Start("HomeScene");
        var switcher = SplashSceneManager.Instance;

        switcher.LoadSence(SceneType.Cat);
        host.Frames(1);

        // The type is taken over even though no load follows, so CurrentScene and the active scene
        // differ after a failed request.
        Assert.Equal(SceneType.Cat, switcher.CurrentScene);
        Assert.Equal("HomeScene", SceneLoader.ActiveScene.Name);
        Assert.True(host.Runtime.Logs.Contains(LogLevel.Error, "The scene catalogue has no scene for Cat"));
    }
}
