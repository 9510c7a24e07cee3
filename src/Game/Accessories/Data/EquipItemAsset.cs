namespace AccessorySystem;

/// <summary>A hat, a piece of clothing, a hand-held thing, shoes or a back item.</summary>
[Serializable]
public class EquipItemAsset : ItemAsset
{
    public List<EquipSlot> slots = new();
    public EquipType equipType;
    public string localPrefab = "";
}
