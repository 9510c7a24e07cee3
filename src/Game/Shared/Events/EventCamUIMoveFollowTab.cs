using AccessorySystem;

namespace Game.Shared;

/// <summary>The shop's preview camera should frame a category.</summary>
public struct EventCamUIMoveFollowTab
{
    public EquipType equipType;

    public static ref EventCamUIMoveFollowTab e => ref EventRecordSlot<EventCamUIMoveFollowTab>.Current;

    public static void Trigger(EquipType equipType)
    {
        e.equipType = equipType;
        PulseEventManager.TriggerEvent(e);
    }
}
