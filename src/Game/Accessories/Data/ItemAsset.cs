using System.Globalization;
using System.Text.Json.Serialization;

namespace AccessorySystem;

/// <summary>The catalogue record fields every kind of shop entry shares; field names are the catalogue files' keys.</summary>
[Serializable]
public class ItemAsset
{
    /// <summary>The id of the shop's "remove item" entry.</summary>
    public const int RemoveItemId = -1;

    public int itemId;
    public string avatarPath = "";
    public EquipItemUnlockType UnlockType;
    public EquipItemRank ItemRank;
    public float Cost;

    /// <summary>Whether the player owns the entry; kept in the preference store under the unlock type and id.</summary>
    [JsonIgnore]
    public bool IsUnlock
    {
        get => ASPref.IsUnlocked(UnlockType, itemId);
        set => ASPref.SetUnlocked(UnlockType, itemId, value);
    }

    /// <summary>Rewarded adverts watched towards the entry; kept in the preference store under the id.</summary>
    [JsonIgnore]
    public int CurrentAds
    {
        get => ASPref.GetCurrentAds(itemId);
        set => ASPref.SetCurrentAds(itemId, value);
    }

    /// <summary>The price label: "5$", "120", "Free", "1/3", or nothing for the remove entry.</summary>
    [JsonIgnore]
    public string TxtProcess
    {
        get
        {
            if (itemId == RemoveItemId) return "";
            return UnlockType switch
            {
                EquipItemUnlockType.IAP => Whole(Cost) + "$",
                EquipItemUnlockType.Gem => Whole(Cost),
                EquipItemUnlockType.Free => "Free",
                EquipItemUnlockType.Reward => (IsUnlock ? Whole(Cost) : CurrentAds.ToString(CultureInfo.InvariantCulture)) + "/" + Whole(Cost),
                _ => "",
            };
        }
    }

    /// <summary>The icon's name in the icon registry: the file name of <see cref="avatarPath"/> without its extension.</summary>
    [JsonIgnore]
    public string IconName => Path.GetFileNameWithoutExtension(avatarPath.Replace('\\', '/')) ?? "";

    static string Whole(float value) => value.ToString("F0", CultureInfo.InvariantCulture);
}
