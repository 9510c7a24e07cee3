using Game.Shared;

namespace Game.Services;

/// <summary>The start-up app-open advert was skipped, closed or could not be shown: the boot screen may finish.</summary>
public struct AdsAppOpenFirstEvent
{
    public static ref AdsAppOpenFirstEvent e => ref EventRecordSlot<AdsAppOpenFirstEvent>.Current;

    public static void Trigger() => PulseEventManager.TriggerEvent(e);
}
