namespace Engine;

/// <summary>A loaded scene: a name and its ordered root objects.</summary>
public sealed class Scene
{
    readonly List<SceneObject> _roots = new();

    internal Scene(string name, bool isPersistent = false)
    {
        Name = name;
        IsPersistent = isPersistent;
    }

    public string Name { get; }
    public bool IsPersistent { get; }
    public bool IsLoaded { get; internal set; } = true;

    /// <summary>Why the scene came up empty (its document could not be read, or building it threw), or null when it loaded.</summary>
    public string? LoadFailure { get; internal set; }
    public IReadOnlyList<SceneObject> Roots => _roots;

    internal void AddRoot(SceneObject obj)
    {
        _roots.Add(obj);
        obj.SetScene(this);
    }

    internal void AddRootAndActivate(SceneObject obj)
    {
        AddRoot(obj);
        obj.RefreshActivation();
    }

    internal void RemoveRoot(SceneObject obj)
    {
        _roots.Remove(obj);
        obj.SetScene(null);
    }

    internal int IndexOfRoot(SceneObject obj) => _roots.IndexOf(obj);

    /// <summary>
    /// The index counts places after the object is taken out: with roots A, B, C, moving A to 2
    /// gives B, C, A. An index out of range is clamped, and an object that is not a root changes
    /// nothing.
    /// </summary>
    internal void MoveRoot(SceneObject obj, int index)
    {
        if (!_roots.Remove(obj)) return;
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), obj);
    }

    public override string ToString() => Name;
}
