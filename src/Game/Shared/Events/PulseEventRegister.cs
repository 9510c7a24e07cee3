namespace Game.Shared;

/// <summary>Subscribing and unsubscribing written on the listener itself.</summary>
public static class PulseEventRegister
{
    public static void MMEventStartListening<T>(this PulseEventListener<T> caller) => PulseEventManager.AddListener(caller);

    public static void MMEventStopListening<T>(this PulseEventListener<T> caller) => PulseEventManager.RemoveListener(caller);
}
