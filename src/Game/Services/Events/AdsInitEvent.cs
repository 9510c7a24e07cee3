using Game.Shared;

namespace Game.Services;

/// <summary>The advert service has started and the adverts are loading: the attribution front starts on it.</summary>
public struct AdsInitEvent
{
    public static ref AdsInitEvent e => ref EventRecordSlot<AdsInitEvent>.Current;

    public static void Trigger() => PulseEventManager.TriggerEvent(e);
}
