namespace AccessorySystem;

/// <summary>The accessory packs in shop order; the content of "AccessoryPacks.json". A file without the key has no list.</summary>
[Serializable]
public class AccessoryPackListAsset
{
    public List<AccessoryPackAsset>? packs;
}
