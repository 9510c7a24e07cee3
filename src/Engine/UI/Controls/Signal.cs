namespace Engine.UI;

/// <summary>
/// The listeners a control calls when something happens (a click, a new value). Listeners may be added or removed
/// while it is raised: those present when it was raised are all called, and one that throws is logged without
/// stopping the others.
/// </summary>
public abstract class ListenerList<TListener> where TListener : Delegate
{
    /// <summary>Replaced, never changed in place, so a raise in progress keeps the list it started with.</summary>
    protected TListener[] Listeners = [];

    public int Count => Listeners.Length;

    public void Add(TListener listener) => Listeners = [.. Listeners, listener];

    /// <summary>Removes the last-added copy of a listener; nothing happens when it is not there.</summary>
    public void Remove(TListener listener)
    {
        int index = Array.LastIndexOf(Listeners, listener);
        if (index < 0) return;
        Listeners = [.. Listeners.AsSpan(0, index), .. Listeners.AsSpan(index + 1)];
    }

    public void RemoveAll() => Listeners = [];

    protected static void Report(Exception e) => Log.Exception("An interface listener failed", e);
}

/// <summary>Listeners called with no value.</summary>
public sealed class Signal : ListenerList<Action>
{
    public void Raise()
    {
        var listeners = Listeners;
        for (int i = 0; i < listeners.Length; i++)
        {
            try { listeners[i](); }
            catch (Exception e) { Report(e); }
        }
    }
}

/// <summary>Listeners called with a value.</summary>
public sealed class Signal<T> : ListenerList<Action<T>>
{
    public void Raise(T value)
    {
        var listeners = Listeners;
        for (int i = 0; i < listeners.Length; i++)
        {
            try { listeners[i](value); }
            catch (Exception e) { Report(e); }
        }
    }
}
