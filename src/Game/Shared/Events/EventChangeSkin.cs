/*
 * Announces a skin change through one shared record that two triggers fill differently. Listeners
 * receive a copy of the whole record, so a field the chosen trigger skips still shows what an
 * earlier call left there.
 */
using AccessorySystem;

namespace Game.Shared;

/// <summary>The player's character skin changed.</summary>
public struct EventChangeSkin
{
    public CharacterDataAsset? Asset;
    public bool IsEquipFromPrefs;
    public int ItemID;
    public bool IsRefreshItem;

    public static ref EventChangeSkin e => ref EventRecordSlot<EventChangeSkin>.Current;

    public static void Trigger(CharacterDataAsset asset, bool isInitItem)
    {
        // ItemID and IsRefreshItem keep the values of the last three-argument trigger.
        e.Asset = asset;
        e.IsEquipFromPrefs = isInitItem;
        PulseEventManager.TriggerEvent(e);
    }

    /// <summary>Leaves <see cref="Asset"/> as the last two-argument trigger set it.</summary>
    public static void Trigger(int itemID, bool isInitItem, bool isRefreshItem)
    {
        e.ItemID = itemID;
        e.IsEquipFromPrefs = isInitItem;
        e.IsRefreshItem = isRefreshItem;
        PulseEventManager.TriggerEvent(e);
    }
}
