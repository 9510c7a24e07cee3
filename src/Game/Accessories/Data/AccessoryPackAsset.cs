namespace AccessorySystem;

/// <summary>A character skin with the items it puts on, sold together.</summary>
[Serializable]
public class AccessoryPackAsset : ItemAsset
{
    public string packName = "";
    public int characterId;
    public List<EquipItemAsset> items = new();
}
