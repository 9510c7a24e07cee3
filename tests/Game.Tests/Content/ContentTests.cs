/*
 * Loads the repository's scenes, templates, data assets and materials through the real document
 * sources and fails on any logged warning or error. Host builds a headless runtime with log
 * capture, the content library, both scene sources and the services. Each test then loads its
 * documents and reads the captured log, or checks the scene catalogue against the registered
 * sources.
 */
using Engine;
using Game.LevelFlow;
using Game.Services;
using Services;
using Services.Tests;

namespace Game.Tests.Content;

/// <summary>Every document in the repository's content folder loads without a single logged problem, with the outside services installed as the program installs them.</summary>
public class ContentTests
{
    static readonly ContentFolder Folder = new(ContentPaths.Root);

    /// <summary>
    /// The names come from the folder itself, so a new scene document becomes a test case without a
    /// change here.
    /// </summary>
    public static TheoryData<string> SceneNames => new(new DocumentSceneSource(Folder).Names);

    static HeadlessHost Host()
    {
        // A new GUID in the path gives each host its own data folder, so saved data cannot carry
        // over between tests.
        var host = new HeadlessHost(new HostOptions { DataFolder = Path.Combine(Path.GetTempPath(), "cd-tests", "content-check-" + Guid.NewGuid().ToString("N")) });
        host.Runtime.Logs.Capture = true;
        host.Runtime.System<ContentLibrary>().Folder = Folder;
        host.Runtime.Scenes.AddSource(Game.Screens.ScreenScenes.Source);
        host.Runtime.Scenes.AddSource(new DocumentSceneSource(Folder));
        ServiceHub.Install(host.Runtime, TestSettings.Create());
        ServiceFronts.Start();
        return host;
    }

    /// <summary>
    /// Warnings fail the test as well as errors; the message lists both and leaves out information
    /// entries.
    /// </summary>
    static void AssertNothingLogged(HeadlessHost host) =>
        Assert.True(host.Runtime.Logs.Errors + host.Runtime.Logs.Warnings == 0,
            string.Join("\n", host.Runtime.Logs.Entries.Where(e => e.Level != LogLevel.Info).Select(e => e.Message)));

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void EverySceneLoadsCleanly(string scene)
    {
        using var host = Host();

        Assert.True(host.LoadFirstScene(scene));
        host.Frames(2);

        AssertNothingLogged(host);
        // A scene with nothing in it would also log nothing, so it must have at least one root
        // object.
        Assert.NotEmpty(host.Runtime.Scenes.ActiveScene.Roots);
    }

    [Fact]
    public void EveryTemplateAndDataAssetLoadsCleanly()
    {
        using var host = Host();
        var library = host.Runtime.System<ContentLibrary>();

        foreach (var name in Folder.Names(ContentFolder.Templates)) Assert.NotNull(library.Template(name));
        foreach (var name in Folder.Names(ContentFolder.Data)) Assert.NotNull(library.DataAsset<DataAsset>(name));
        foreach (var name in Folder.Names(ContentFolder.Materials)) Assert.NotNull(library.Material(name));

        AssertNothingLogged(host);
    }

    [Fact]
    public void TheSceneCatalogueNamesOnlyScenesThatExist()
    {
        using var host = Host();
        var catalogue = BuiltInResources.Load<SceneSO>(SceneSO.ResourceName);

        Assert.NotNull(catalogue);
        // Exists can only find scenes from sources the host has registered, so the catalogue check
        // relies on both being added in Host.
        Assert.All(catalogue.SceneList, row => Assert.True(SceneLoader.Exists(row.SceneName), $"{row.SceneType} names the missing scene '{row.SceneName}'"));
    }
}
