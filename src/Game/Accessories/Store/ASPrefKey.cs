namespace AccessorySystem;

/// <summary>The preference keys of the accessory system; stored data depends on them exactly.</summary>
public static class ASPrefKey
{
    public const string CHARACTER_PREF_KEY = "Character";
    public const string ACCESSORY_PACK_KEY = "AccessoryPack";
    public const string ACCESSORY_PREF_KEY = "AccessoryEquip";
    public const string ITEM_UNLOCK = "ItemUnlock";
    public const string ITEM_CURRENT_ADS = "ItemCurrentAds";
    public const string CURRENCY_KEY = "Currency";
}
