using System.Globalization;
using Engine;
using Game.Shared;

namespace AccessorySystem;

/// <summary>
/// The accessory system's saved state, read from and written to the preference store on every access: the
/// character and pack worn, the item equipped per category, ownership and watched adverts per catalogue entry, and
/// the currency balance. Ownership and advert keys name only the unlock type and the id, not the kind of entry.
/// Every change asks the store to save at the end of the frame, so what one frame changes (a price paid and the
/// entry owned) reaches the disk together, and a kill at any moment loses neither.
/// </summary>
public static class ASPref
{
    public const int DefaultCharacter = 1;
    public const int DefaultAccessoryPack = 0;
    public const int NoItem = -1;

    static readonly Dictionary<EquipType, string> EquipKeys = Enum.GetValues<EquipType>()
        .ToDictionary(type => type, type => ASPrefKey.ACCESSORY_PREF_KEY + "_" + type);

    static PreferenceStore Store => PreferenceStore.Current;

    public static int Character
    {
        get => Store.GetInt(ASPrefKey.CHARACTER_PREF_KEY, DefaultCharacter);
        set => Keep(ASPrefKey.CHARACTER_PREF_KEY, value);
    }

    /// <summary>The pack worn; -1 for none.</summary>
    public static int AccessoryPack
    {
        get => Store.GetInt(ASPrefKey.ACCESSORY_PACK_KEY, DefaultAccessoryPack);
        set => Keep(ASPrefKey.ACCESSORY_PACK_KEY, value);
    }

    /// <summary>The item equipped in a category; -1 for none.</summary>
    public static int GetAccessoryEquip(EquipType equipSlot) => Store.GetInt(EquipKey(equipSlot), NoItem);

    public static void SetAccessoryEquip(EquipType equipSlot, int id) => Keep(EquipKey(equipSlot), id);

    /// <summary>The balance; setting it announces the new value with <see cref="EventUpdateCurrency"/>, also when it is unchanged.</summary>
    public static float CurrentCurrency
    {
        get => Store.GetFloat(ASPrefKey.CURRENCY_KEY, 0f);
        set
        {
            Store.SetFloat(ASPrefKey.CURRENCY_KEY, value);
            Store.RequestSave();
            EventUpdateCurrency.Trigger(value);
        }
    }

    internal static bool IsUnlocked(EquipItemUnlockType unlockType, int itemId) => Store.GetInt(UnlockKey(unlockType, itemId), 0) == 1;

    internal static void SetUnlocked(EquipItemUnlockType unlockType, int itemId, bool owned) => Keep(UnlockKey(unlockType, itemId), owned ? 1 : 0);

    internal static int GetCurrentAds(int itemId) => Store.GetInt(AdsKey(itemId), 0);

    internal static void SetCurrentAds(int itemId, int count) => Keep(AdsKey(itemId), count);

    static void Keep(string key, int value)
    {
        Store.SetInt(key, value);
        Store.RequestSave();
    }

    static string EquipKey(EquipType type) => EquipKeys.TryGetValue(type, out var key) ? key : ASPrefKey.ACCESSORY_PREF_KEY + "_" + (int)type;

    static string UnlockKey(EquipItemUnlockType unlockType, int itemId) =>
        ASPrefKey.ITEM_UNLOCK + unlockType + itemId.ToString(CultureInfo.InvariantCulture);

    static string AdsKey(int itemId) => ASPrefKey.ITEM_CURRENT_ADS + itemId.ToString(CultureInfo.InvariantCulture);
}
