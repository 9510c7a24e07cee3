namespace Engine;

/// <summary>
/// A part attached to a scene object. Components are created when their object is first active, enabled each
/// time it becomes active and enabled, disabled when it stops being either, and destroyed at the end of a frame.
/// </summary>
public abstract class Component
{
    bool _enabled = true;
    SceneObject? _object;

    internal long Sequence;
    internal bool IsCreated;
    internal bool IsActivated;
    internal bool IsDestroyRequested;
    internal bool IsDestroyed;

    public SceneObject Object => _object ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object.");
    public Transform Transform => Object.Transform;
    public string Name => Object.Name;

    /// <summary>False once the component or its object has been destroyed (at the end of the frame of the request).</summary>
    public bool IsAlive => !IsDestroyed && _object != null && _object.IsAlive;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (value) Lifecycle.TryActivate(this);
            else Lifecycle.Deactivate(this);
        }
    }

    /// <summary>True while the component is enabled and its object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => IsActivated;

    internal void Attach(SceneObject owner) => _object = owner;
    internal bool EnabledFlag { get => _enabled; set => _enabled = value; }

    public T? GetComponent<T>() where T : class => Object.GetComponent<T>();

    /// <summary>Called once, when the object is first active.</summary>
    protected virtual void OnCreated() { }

    /// <summary>Called each time the component becomes active and enabled.</summary>
    protected virtual void OnActivated() { }

    /// <summary>Called each time the component stops being active and enabled, and before it is destroyed.</summary>
    protected virtual void OnDeactivated() { }

    /// <summary>Called at the end of the frame in which the component or its object was destroyed.</summary>
    protected virtual void OnDestroyed() { }

    internal void RunCreated() => OnCreated();
    internal void RunActivated() => OnActivated();
    internal void RunDeactivated() => OnDeactivated();
    internal void RunDestroyed() => OnDestroyed();

    public override string ToString() => _object == null ? GetType().Name : $"{_object.Name} ({GetType().Name})";
}
