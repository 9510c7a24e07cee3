using Engine;

namespace VellEngine;

/// <summary>
/// The registered instance of a single-instance type in the running host, so every host starts with none.
/// An instance whose object has been destroyed reads as none.
/// </summary>
internal sealed class SingleInstanceSlot<T> where T : Behaviour
{
    T? _instance;

    public static SingleInstanceSlot<T> Current => Runtime.Current.Slot<SingleInstanceSlot<T>>();

    public T? Instance
    {
        get => _instance is { IsAlive: true } ? _instance : null;
        set => _instance = value;
    }
}
