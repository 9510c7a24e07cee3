using Engine;

namespace Game.Shared;

/// <summary>
/// The typed publish-and-subscribe bus. Subscribers of a record type receive a copy of each record raised, in the
/// order they subscribed. A dispatch walks the live list by index: a subscriber added during it is called later in
/// the same dispatch, and one that leaves during its own call makes the next one miss that dispatch. A subscriber
/// that throws is logged and the others are still called. The table belongs to the running host.
/// </summary>
public static class PulseEventManager
{
    static Dictionary<Type, List<PulseEventListenerBase>> _subscribersList => PulseEventTable.Current.Subscribers;

    public static void AddListener<T>(PulseEventListener<T> listener)
    {
        var key = typeof(T);
        var table = _subscribersList;
        if (!table.TryGetValue(key, out var list)) table[key] = list = new List<PulseEventListenerBase>();
        if (SubscriptionExists(key, listener)) return;
        list.Add(listener);
    }

    public static void RemoveListener<T>(PulseEventListener<T> listener)
    {
        var key = typeof(T);
        var table = _subscribersList;
        if (!table.TryGetValue(key, out var list)) return;
        for (int i = 0; i < list.Count; i++)
        {
            if (!ReferenceEquals(list[i], listener)) continue;
            list.RemoveAt(i);
            if (list.Count == 0) table.Remove(key);
            return;
        }
    }

    public static void TriggerEvent<T>(T newEvent)
    {
        if (!_subscribersList.TryGetValue(typeof(T), out var list)) return;
        for (int i = 0; i < list.Count; i++)
        {
            try
            {
                ((PulseEventListener<T>)list[i]).OnMMEvent(newEvent);
            }
            catch (Exception e)
            {
                Log.Exception($"A listener of {typeof(T).Name} threw", e);
            }
        }
    }

    static bool SubscriptionExists(Type type, PulseEventListenerBase receiver)
    {
        if (!_subscribersList.TryGetValue(type, out var list)) return false;
        foreach (var listener in list)
            if (ReferenceEquals(listener, receiver)) return true;
        return false;
    }
}

/// <summary>The running host's subscriber lists, by record type.</summary>
internal sealed class PulseEventTable
{
    public readonly Dictionary<Type, List<PulseEventListenerBase>> Subscribers = new();

    public static PulseEventTable Current => Runtime.Current.Slot<PulseEventTable>();
}
