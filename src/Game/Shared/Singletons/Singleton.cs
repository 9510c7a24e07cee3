using Engine;
using VellEngine;

namespace AccessorySystem;

/// <summary>
/// The accessory system's single instance: found in the loaded scenes on first access, never created. A second
/// instance destroys itself. Not kept across scene loads.
/// </summary>
public abstract class Singleton<T> : Behaviour where T : Behaviour
{
    static readonly object _lock = new();

    /// <summary>The registered instance, or none; looks nowhere else and logs nothing.</summary>
    public static T? Current => SingleInstanceSlot<T>.Current.Instance;

    /// <summary>The registered instance, else the first in the loaded scenes; none (with a logged error) when there is none.</summary>
    public static T? Instance
    {
        get
        {
            var slot = SingleInstanceSlot<T>.Current;
            if (slot.Instance != null) return slot.Instance;
            lock (_lock)
            {
                slot.Instance = Find.Component<T>();
                if (slot.Instance == null) Log.Error($"Singleton of type {typeof(T)} is not present in the scene.");
                return slot.Instance;
            }
        }
    }

    protected override void OnCreated()
    {
        var slot = SingleInstanceSlot<T>.Current;
        if (slot.Instance != null && slot.Instance != this) SceneObject.Destroy(Object);
        else slot.Instance = (T)(object)this;
    }
}
