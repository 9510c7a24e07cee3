/*
 * Raises one record type for all names; listeners subscribe to the type, so they tell events apart
 * by EventName.
 */
namespace Game.Shared;

/// <summary>A named game event.</summary>
public struct PulseGameEvent
{
    public string EventName;

    public PulseGameEvent(string newName) => EventName = newName;

    public static ref PulseGameEvent e => ref EventRecordSlot<PulseGameEvent>.Current;

    public static void Trigger(string newName)
    {
        e.EventName = newName;
        PulseEventManager.TriggerEvent(e);
    }
}
