using Game.Shared;

namespace Game.Services;

/// <summary>A fetched remote configuration has been activated: the advert front starts the advert service on it.</summary>
public struct AnalyticsInitEvent
{
    public static ref AnalyticsInitEvent e => ref EventRecordSlot<AnalyticsInitEvent>.Current;

    public static void Trigger() => PulseEventManager.TriggerEvent(e);
}
