namespace Game.Shared;

/// <summary>Anything subscribed to the event bus; the element type of its subscriber lists.</summary>
public interface PulseEventListenerBase
{
}

/// <summary>Receives copies of the event records of type <typeparamref name="T"/>; implement once per record type heard.</summary>
public interface PulseEventListener<T> : PulseEventListenerBase
{
    void OnMMEvent(T eventType);
}
