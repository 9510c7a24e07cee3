using System.Diagnostics;
using System.Globalization;

namespace Engine;

/// <summary>Builds a scene's objects by name. Code-registered scenes and scene documents are both sources.</summary>
public interface ISceneSource
{
    bool Contains(string name);

    /// <summary>Fills <paramref name="scene"/>, whose objects are created as its roots while it is the active scene.</summary>
    void Build(string name, Scene scene);

    /// <summary>
    /// The part of loading that may run on a worker thread (reading, parsing); it must not touch the runtime.
    /// Its result is handed to <see cref="Build(string, Scene, object?)"/> on the main thread.
    /// </summary>
    object? Prepare(string name, IProgress<float>? progress) => null;

    /// <summary>Fills <paramref name="scene"/> from what <see cref="Prepare"/> returned.</summary>
    void Build(string name, Scene scene, object? prepared) => Build(name, scene);
}

/// <summary>Scenes registered in code by name.</summary>
public sealed class CodeSceneSource : ISceneSource
{
    readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);

    public CodeSceneSource Register(string name, Action<Scene> build)
    {
        _builders[name] = build;
        return this;
    }

    public bool Contains(string name) => _builders.ContainsKey(name);
    public void Build(string name, Scene scene) => _builders[name](scene);
    public IEnumerable<string> Names => _builders.Keys;
}

/// <summary>
/// The loaded scenes: one active scene plus the persistent scene that holds objects kept across switches.
/// A requested switch takes effect at the end of the frame.
/// </summary>
public sealed class SceneManager
{
    readonly Runtime _runtime;
    readonly List<ISceneSource> _sources = new();
    readonly List<Scene> _loaded = new();
    string? _pendingSwitch;
    Action<Scene>? _pendingBuild;

    internal SceneManager(Runtime runtime)
    {
        _runtime = runtime;
        PersistentScene = new Scene("KeptAcrossScenes", isPersistent: true);
        ActiveScene = new Scene("Untitled");
        _loaded.Add(ActiveScene);
        _loaded.Add(PersistentScene);
    }

    public Scene ActiveScene { get; private set; }
    public Scene PersistentScene { get; }
    public IReadOnlyList<Scene> Loaded => _loaded;
    public string? PendingSwitch => _pendingSwitch;

    /// <summary>Raised after a new scene has been built and activated.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Raised after a scene's objects have been destroyed.</summary>
    public event Action<Scene>? SceneUnloaded;

    public void AddSource(ISceneSource source) => _sources.Insert(0, source);

    public bool Exists(string name) => FindSource(name) != null;

    internal ISceneSource? FindSource(string name)
    {
        foreach (var source in _sources)
            if (source.Contains(name)) return source;
        return null;
    }

    /// <summary>Asks for a switch to <paramref name="name"/> at the end of this frame. Returns false for an unknown scene.</summary>
    public bool RequestSwitch(string name)
    {
        if (FindSource(name) == null)
        {
            Log.Error($"Scene '{name}' is not known; staying in '{ActiveScene.Name}'.");
            return false;
        }
        _pendingSwitch = name;
        _pendingBuild = null;
        return true;
    }

    /// <summary>Asks for a switch at the end of this frame to a scene filled by <paramref name="build"/> (a background load's result).</summary>
    internal void RequestSwitch(string name, Action<Scene> build)
    {
        _pendingSwitch = name;
        _pendingBuild = build;
    }

    /// <summary>Replaces the active scene now. Hosts use it before the first frame; games use <see cref="RequestSwitch"/>.</summary>
    public bool SwitchNow(string name)
    {
        var source = FindSource(name);
        if (source == null)
        {
            Log.Error($"Scene '{name}' is not known; staying in '{ActiveScene.Name}'.");
            return false;
        }
        Replace(name, scene => source.Build(name, scene));
        return true;
    }

    void Replace(string name, Action<Scene> build)
    {
        _pendingSwitch = null;
        _pendingBuild = null;
        UnloadActive();
        var scene = new Scene(name);
        ActiveScene = scene;
        _loaded.Insert(0, scene);
        long started = Stopwatch.GetTimestamp();
        try
        {
            build(scene);
        }
        catch (Exception e)
        {
            Log.Exception($"Scene '{name}' failed to build", e);
            scene.LoadFailure = $"the scene '{name}' failed to build: {e.Message}";
        }
        SceneLoaded?.Invoke(scene);
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"Scene '{name}' loaded in {Stopwatch.GetElapsedTime(started).TotalMilliseconds:0} ms."));
    }

    /// <summary>Builds a scene beside the active one without replacing it.</summary>
    public Scene? LoadAdditive(string name)
    {
        var source = FindSource(name);
        if (source == null)
        {
            Log.Error($"Scene '{name}' is not known.");
            return null;
        }
        var previous = ActiveScene;
        var scene = new Scene(name);
        _loaded.Insert(0, scene);
        ActiveScene = scene;
        try
        {
            source.Build(name, scene);
        }
        catch (Exception e)
        {
            Log.Exception($"Scene '{name}' failed to build", e);
        }
        ActiveScene = previous;
        SceneLoaded?.Invoke(scene);
        return scene;
    }

    public void SetActive(Scene scene)
    {
        if (_loaded.Contains(scene) && !scene.IsPersistent) ActiveScene = scene;
    }

    internal void ApplyPendingSwitch()
    {
        if (_pendingSwitch is not { } name) return;
        if (_pendingBuild is { } build) Replace(name, build);
        else SwitchNow(name);
    }

    void UnloadActive()
    {
        for (int i = _loaded.Count - 1; i >= 0; i--)
        {
            var scene = _loaded[i];
            if (scene.IsPersistent) continue;
            Unload(scene);
        }
    }

    public void Unload(Scene scene)
    {
        if (scene.IsPersistent || !_loaded.Remove(scene)) return;
        var roots = scene.Roots.ToArray();
        foreach (var root in roots) _runtime.Destroyer.DestroyNow(root);
        scene.IsLoaded = false;
        SceneUnloaded?.Invoke(scene);
        if (ActiveScene == scene) ActiveScene = _loaded.FirstOrDefault(s => !s.IsPersistent) ?? new Scene("Untitled");
        if (!_loaded.Contains(ActiveScene)) _loaded.Insert(0, ActiveScene);
    }

    internal void DestroyAll()
    {
        foreach (var scene in _loaded.ToArray())
            foreach (var root in scene.Roots.ToArray()) _runtime.Destroyer.DestroyNow(root);
    }
}
