namespace AccessorySystem;

/// <summary>A character skin and the items it wears by default.</summary>
[Serializable]
public class CharacterDataAsset : ItemAsset
{
    public string characterName = "";
    public string characterModelPath = "";
    public List<EquipItemAsset> defaultEquipments = new();
}
