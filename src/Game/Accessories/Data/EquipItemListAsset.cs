namespace AccessorySystem;

/// <summary>The equip items in shop order; the content of "EquipItems.json".</summary>
[Serializable]
public class EquipItemListAsset
{
    public List<EquipItemAsset>? Items = new();
}
