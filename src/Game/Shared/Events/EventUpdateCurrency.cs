/*
 * Writes the new amount into the host's shared record, then raises it so listeners receive a copy.
 */
namespace Game.Shared;

/// <summary>The in-game currency changed.</summary>
public struct EventUpdateCurrency
{
    public float NewCurrency;

    public static ref EventUpdateCurrency e => ref EventRecordSlot<EventUpdateCurrency>.Current;

    public static void Trigger(float newCurrency)
    {
        e.NewCurrency = newCurrency;
        PulseEventManager.TriggerEvent(e);
    }
}
