namespace AccessorySystem;

/// <summary>The catalogue record fields every kind of shop entry shares; field names are the catalogue files' keys.</summary>
[Serializable]
public class ItemAsset
{
    public int itemId;
    public string avatarPath = "";
    public EquipItemUnlockType UnlockType;
    public EquipItemRank ItemRank;
    public float Cost;
}
