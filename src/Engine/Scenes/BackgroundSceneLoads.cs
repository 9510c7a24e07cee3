/*
 * Start gives the caller an operation and lists it while unfinished; OnInput refreshes the listed
 * ones until Refresh returns false.
 */
namespace Engine;

/// <summary>Watches the running host's background scene loads, once per frame after input.</summary>
internal sealed class BackgroundSceneLoads : EngineSystem
{
    public override int Order => FrameOrder.SceneLoads;

    readonly List<SceneLoadOperation> _watched = new();

    public SceneLoadOperation Start(string name, bool allowActivation)
    {
        var source = Runtime.Scenes.FindSource(name);
        // An unknown name still yields an operation, built with a null source.
        if (source == null) Log.Error($"Scene '{name}' is not known; it cannot be loaded.");
        var operation = new SceneLoadOperation(Runtime, name, source, allowActivation);
        if (!operation.IsDone) _watched.Add(operation);
        return operation;
    }

    protected override void OnInput()
    {
        // Backwards, so RemoveAt shifts only entries already refreshed and none is skipped.
        for (int i = _watched.Count - 1; i >= 0; i--)
            if (!_watched[i].Refresh()) _watched.RemoveAt(i);
    }
}
