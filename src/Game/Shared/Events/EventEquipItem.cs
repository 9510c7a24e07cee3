using AccessorySystem;

namespace Game.Shared;

/// <summary>An accessory item was put on or taken off, or everything was taken off.</summary>
public struct EventEquipItem
{
    public EquipItemAsset? ItemAsset;
    public bool IsEquipped;
    public bool IsUnEquipAlls;

    public static ref EventEquipItem e => ref EventRecordSlot<EventEquipItem>.Current;

    public static void Trigger(EquipItemAsset itemAsset, bool isEquipped)
    {
        e.ItemAsset = itemAsset;
        e.IsEquipped = isEquipped;
        e.IsUnEquipAlls = false;
        PulseEventManager.TriggerEvent(e);
    }

    /// <summary>Sets only <see cref="IsUnEquipAlls"/>: the item fields still hold the last item trigger's values.</summary>
    public static void Trigger(bool isUnEquipAlls)
    {
        e.IsUnEquipAlls = isUnEquipAlls;
        PulseEventManager.TriggerEvent(e);
    }
}
