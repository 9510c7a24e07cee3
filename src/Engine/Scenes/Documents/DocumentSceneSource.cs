namespace Engine;

/// <summary>
/// Scenes written as documents in a content folder's "scenes" folder (see <see cref="DocumentReader"/> for the
/// format). Reading and checking a document can run on a worker thread; building it runs on the main thread,
/// creates every object before any creation callback, then activates the roots in document order.
/// Templates, data assets and materials come from the running host's <see cref="ContentLibrary"/>.
/// </summary>
public sealed class DocumentSceneSource : ISceneSource
{
    public DocumentSceneSource(ContentFolder folder) => Folder = folder;

    public ContentFolder Folder { get; }

    /// <summary>Every scene document of the folder.</summary>
    public List<string> Names => Folder.Names(ContentFolder.Scenes);

    public bool Contains(string name) => Folder.Contains(ContentFolder.Scenes, name);

    public object? Prepare(string name, IProgress<float>? progress)
    {
        var file = $"{ContentFolder.Scenes}/{name}.json";
        var path = Folder.PathOf(ContentFolder.Scenes, name);
        if (path != null) return DocumentReader.ReadFile(path, file, progress);
        var refused = new PreparedDocument(file);
        refused.Problems.Add(new DocumentPlace(file, ""), "is not a name inside the content folder");
        return refused;
    }

    public void Build(string name, Scene scene) => Build(name, scene, Prepare(name, null));

    public void Build(string name, Scene scene, object? prepared)
    {
        var document = (PreparedDocument)prepared!;
        if (document.Unreadable != null) scene.LoadFailure = $"{document.File} {document.Unreadable}";
        var roots = DocumentBuilder.Build(document, Runtime.Current.System<ContentLibrary>());
        foreach (var root in roots) scene.AddRoot(root);
        foreach (var root in roots) root.RefreshActivation();
    }
}
