using AccessorySystem;

namespace Game.Shared;

/// <summary>The item in one attachment point was taken off.</summary>
public struct EventUnEquipSlot
{
    public EquipSlot EquipSlot;

    public static ref EventUnEquipSlot e => ref EventRecordSlot<EventUnEquipSlot>.Current;

    public static void Trigger(EquipSlot equipSlot)
    {
        e.EquipSlot = equipSlot;
        PulseEventManager.TriggerEvent(e);
    }
}
