using Engine;
using Engine.Tests.Input;
using Game.LevelFlow;
using Game.Services;
using Game.Tests.Services;
using Services;

namespace Game.Tests.Screens.Home;

/// <summary>
/// A headless host with the services installed (offline unless asked otherwise), the game's fronts started and the
/// screens' scenes registered, the accessory manager when asked (and a data folder of its own unless it is given one), beside a built level called "Tapes" that the catalogue lists
/// (or, with <c>levels</c>, every level document of the content folder) and a scene of the test's own.
/// </summary>
internal sealed class ScreensHost : IDisposable
{
    public const string TestScene = "ScreensTest";

    readonly string _remoteFolder = FrontsFixture.NewFolder();
    readonly bool _ownsDataFolder;

    public ScreensHost(Action? build = null, bool online = false, Action<FrontsOptions>? configure = null, string? dataFolder = null, Action? tapes = null, bool withCatalogue = false, int width = 1280, int height = 720, bool levels = false)
    {
        var options = new FrontsOptions { Offline = !online };
        configure?.Invoke(options);
        Directory.CreateDirectory(_remoteFolder);
        File.WriteAllText(Path.Combine(_remoteFolder, "remote-config.json"), options.FileText());
        _ownsDataFolder = dataFolder == null;
        Host = new HeadlessHost(new HostOptions { Seed = 5, Width = width, Height = height, DataFolder = dataFolder ?? FrontsFixture.NewFolder() });
        Host.Runtime.Logs.Capture = true;
        Hub = ServiceHub.Install(Host.Runtime, options.Settings(_remoteFolder));
        ServiceFronts.Start();
        if (withCatalogue) AccessorySystem.AccessoryManager.Create();
        Host.Runtime.Scenes.AddSource(Game.Screens.ScreenScenes.Source);
        var code = new CodeSceneSource().Register(TestScene, _ => build?.Invoke());
        if (levels)
        {
            var content = new ContentFolder(ContentPaths.Root);
            Host.Runtime.System<ContentLibrary>().Folder = content;
            Host.Runtime.Scenes.AddSource(new DocumentSceneSource(content));
        }
        else code.Register("Tapes", _ => (tapes ?? (() => new SceneObject("Tapes ground")))());
        Host.Runtime.Scenes.AddSource(code);
        Input = ScriptedInput.AttachTo(Host);
    }

    public HeadlessHost Host { get; }
    public ServiceHub Hub { get; }
    public ScriptedInput Input { get; }
    public string Active => SceneLoader.ActiveScene.Name;

    public ScreensHost Start(string scene = TestScene)
    {
        Host.LoadFirstScene(scene);
        return this;
    }

    public bool RunUntil(Func<bool> done, float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds / Host.FrameTime);
        for (int i = 0; i < frames && !done(); i++) Host.Step();
        return done();
    }

    public void Dispose()
    {
        var data = Host.Runtime.DataFolder;
        Host.Dispose();
        FrontsFixture.Delete(_remoteFolder);
        if (_ownsDataFolder) FrontsFixture.Delete(data);
    }
}
