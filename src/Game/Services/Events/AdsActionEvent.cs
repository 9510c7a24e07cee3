using Game.Shared;

namespace Game.Services;

/// <summary>An advert was requested, watched or clicked, with the placement it was asked for.</summary>
public struct AdsActionEvent
{
    public AnalyticsEventMKTEnum EventName;
    public string Placement;

    public static ref AdsActionEvent e => ref EventRecordSlot<AdsActionEvent>.Current;

    public static void Trigger(AnalyticsEventMKTEnum eventName, string placement)
    {
        e.EventName = eventName;
        e.Placement = placement;
        PulseEventManager.TriggerEvent(e);
    }
}
