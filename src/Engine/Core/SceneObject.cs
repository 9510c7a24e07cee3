using System.Numerics;

namespace Engine;

/// <summary>
/// A node of a scene: a name, a tag, a layer, an active flag, a transform and an ordered list of components.
/// An object outside every scene is a template: its components receive no callbacks until it is spawned.
/// </summary>
public sealed class SceneObject
{
    public const string Untagged = "Untagged";

    readonly List<Component> _components = new();
    bool _activeSelf = true;
    bool _activeInHierarchy;
    int _layer;
    Scene? _scene;

    /// <summary>Creates an active object at the root of the running host's active scene.</summary>
    public SceneObject(string name = "Object") : this(name, Runtime.Current.Scenes.ActiveScene) { }

    /// <summary>Creates an active object under a parent, in the parent's scene.</summary>
    public SceneObject(string name, Transform parent) : this(name, (Scene?)null)
    {
        Transform.SetParent(parent, keepWorldPose: false);
    }

    SceneObject(string name, Scene? scene)
    {
        Name = name;
        Transform = new Transform(this);
        if (scene != null) scene.AddRoot(this);
        RefreshActivation();
    }

    /// <summary>Creates an object that belongs to no scene: a template to spawn copies of.</summary>
    public static SceneObject CreateTemplate(string name) => new(name, (Scene?)null);

    public string Name { get; set; }
    public string Tag { get; set; } = Untagged;
    public Transform Transform { get; }
    public IReadOnlyList<Component> Components => _components;
    public bool IsAlive { get; private set; } = true;
    internal bool IsDestroyRequested { get; set; }

    /// <summary>Collision and query layer, 0 to 31.</summary>
    public int Layer
    {
        get => _layer;
        set => _layer = value is >= 0 and <= 31 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Layers run from 0 to 31.");
    }

    /// <summary>The scene of this object's root; null for templates.</summary>
    public Scene? Scene => Transform.Parent == null ? _scene : Transform.Parent.Object.Scene;

    public bool IsTemplate => Scene == null;
    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy => _activeInHierarchy;

    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        _activeSelf = active;
        RefreshActivation();
    }

    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    /// <summary>Keeps this root object alive across scene switches.</summary>
    public void KeepAcrossScenes()
    {
        if (Transform.Parent != null) Transform.SetParent(null);
        var persistent = Runtime.Current.Scenes.PersistentScene;
        if (_scene == persistent) return;
        _scene?.RemoveRoot(this);
        persistent.AddRoot(this);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AttachComponent(new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"'{type.Name}' is not a concrete component type.", nameof(type));
        return AttachComponent((Component)Activator.CreateInstance(type)!);
    }

    /// <summary>Attaches a component built elsewhere (documents, copies) and runs its lifecycle if the object is active.</summary>
    public Component AttachComponent(Component component)
    {
        if (!IsAlive) throw new InvalidOperationException($"Cannot add {component.GetType().Name} to destroyed object '{Name}'.");
        component.Attach(this);
        component.Sequence = Lifecycle.NextSequence();
        _components.Add(component);
        if (_activeInHierarchy) Lifecycle.Awaken(component);
        return component;
    }

    internal void DetachComponent(Component component) => _components.Remove(component);

    internal void AddCopiedComponent(Component component) => _components.Add(component);

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T match && !_components[i].IsDestroyed) return match;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T match && !_components[i].IsDestroyed) results.Add(match);
    }

    /// <summary>The first component of a type on this object or its descendants, in hierarchy order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy && !IsTemplate) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = children[i].Object.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Every component of a type on this object and its descendants, in hierarchy order.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy && !IsTemplate) return;
        GetComponents(results);
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++) children[i].Object.GetComponentsInChildren(results, includeInactive);
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        GetComponentsInChildren(results, includeInactive);
        return results;
    }

    /// <summary>The first component of a type on this object or its ancestors.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.Object.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Spawns a copy of a template or a live object; see <see cref="ObjectCopier"/>.</summary>
    public static SceneObject Spawn(SceneObject original, Transform? parent = null) => ObjectCopier.Spawn(original, parent, null);

    public static SceneObject Spawn(SceneObject original, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        ObjectCopier.Spawn(original, parent, (position, rotation));

    /// <summary>Destroys an object at the end of this frame, or after a delay in scaled seconds.</summary>
    public static void Destroy(SceneObject? target, float delay = 0f)
    {
        if (target == null || !target.IsAlive) return;
        Runtime.Current.Destroyer.Request(target, delay);
    }

    public static void Destroy(Component? target, float delay = 0f)
    {
        if (target == null || !target.IsAlive) return;
        Runtime.Current.Destroyer.Request(target, delay);
    }

    internal int RootIndex => _scene?.IndexOfRoot(this) ?? 0;
    internal void SetRootIndex(int index) => _scene?.MoveRoot(this, index);

    internal void OnParentChanged(Scene? sceneBefore)
    {
        if (Transform.Parent != null) _scene?.RemoveRoot(this);
        else if (_scene == null) sceneBefore?.AddRoot(this);
        RefreshActivation();
    }

    internal void SetScene(Scene? scene) => _scene = scene;

    internal void RefreshActivation()
    {
        var parent = Transform.Parent;
        bool active = IsAlive && _activeSelf && Scene != null && (parent == null || parent.Object._activeInHierarchy);
        if (active == _activeInHierarchy) return;
        _activeInHierarchy = active;
        if (active)
        {
            for (int i = 0; i < _components.Count; i++) Lifecycle.Awaken(_components[i]);
        }
        else
        {
            for (int i = 0; i < _components.Count; i++) Lifecycle.Deactivate(_components[i]);
            Runtime.CurrentOrNull?.Routines.StopAllOn(this);
        }
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++) children[i].Object.RefreshActivation();
    }

    internal void MarkDestroyed()
    {
        IsAlive = false;
        _activeInHierarchy = false;
    }

    public override string ToString() => Name;
}
