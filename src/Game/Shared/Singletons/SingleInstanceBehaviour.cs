using Engine;

namespace VellEngine;

/// <summary>
/// The accessors shared by the single-instance bases: the registered instance, and on demand the first one in the
/// loaded scenes or a new object named after the type with "_AutoCreated" appended.
/// </summary>
public abstract class SingleInstanceBehaviour<T> : Behaviour where T : Behaviour
{
    static SingleInstanceSlot<T> Slot => SingleInstanceSlot<T>.Current;

    /// <summary>An instance is registered.</summary>
    public static bool HasInstance => Slot.Instance != null;

    /// <summary>The registered instance or none, without any search.</summary>
    public static T? Current => Slot.Instance;

    /// <summary>The registered instance; else the first in the loaded scenes; else a new one. Never none.</summary>
    public static T Instance
    {
        get
        {
            var slot = Slot;
            if (slot.Instance is { } registered) return registered;
            var found = Find.Component<T>() ?? (T)new SceneObject(typeof(T).Name + "_AutoCreated").AddComponent(typeof(T));
            slot.Instance = found;
            return found;
        }
    }

    protected void Register() => Slot.Instance = (T)(object)this;

    /// <summary>Runs the single-instance step; a derived class that overrides it calls it first to be registered on creation.</summary>
    protected override void OnCreated() => InitializeSingleton();

    protected abstract void InitializeSingleton();
}
