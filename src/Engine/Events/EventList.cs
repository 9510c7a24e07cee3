namespace Engine;

/// <summary>
/// Calls that a component raises, such as a button's clicks: the calls set in its document (a target component, a
/// method name and an optional fixed argument) in order, then the listeners added in code. A call or listener that
/// throws is logged and the rest still run. Copies of an object copy its calls but not its code listeners.
/// </summary>
[Serializable]
public sealed class EventList
{
    public List<EventCall> Calls = new();
    [NonSerialized] readonly List<Action> _listeners = new();

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener) => _listeners.Add(listener);
    public void RemoveListener(Action listener) => _listeners.Remove(listener);
    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke()
    {
        for (int i = 0; i < Calls.Count; i++) Calls[i].Invoke();
        for (int i = 0; i < _listeners.Count; i++)
        {
            try
            {
                _listeners[i]();
            }
            catch (Exception e)
            {
                Log.Exception("An event listener threw", e);
            }
        }
    }
}
