using Engine;

namespace Engine.Tests.Scenes;

/// <summary>A content folder of documents written by a test, and a headless host that loads scenes from it.</summary>
internal sealed class FixtureContent
{
    public FixtureContent() => Folder = new ContentFolder(Path.Combine(Path.GetTempPath(), "cd-tests", "content-" + Guid.NewGuid().ToString("N")));

    public ContentFolder Folder { get; }

    public FixtureContent Scene(string name, string json) => Write(ContentFolder.Scenes, name, json);
    public FixtureContent Template(string name, string json) => Write(ContentFolder.Templates, name, json);
    public FixtureContent Data(string name, string json) => Write(ContentFolder.Data, name, json);
    public FixtureContent Material(string name, string json) => Write(ContentFolder.Materials, name, json);

    FixtureContent Write(string kind, string name, string json)
    {
        var path = Path.Combine(Folder.Root, kind, name + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, json);
        return this;
    }

    /// <summary>A host whose scenes and built-in content come from this folder, with its log captured, started in <paramref name="scene"/>.</summary>
    public HeadlessHost Start(string scene)
    {
        var host = new HeadlessHost(new HostOptions { DataFolder = Path.Combine(Folder.Root, "..", "data-" + Guid.NewGuid().ToString("N")) });
        host.Runtime.Logs.Capture = true;
        host.Runtime.System<ContentLibrary>().Folder = Folder;
        host.Runtime.Scenes.AddSource(new DocumentSceneSource(Folder));
        host.LoadFirstScene(scene);
        return host;
    }
}
