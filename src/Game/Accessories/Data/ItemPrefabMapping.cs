using Engine;

namespace AccessorySystem;

/// <summary>The built-in template of an equip item, by its id.</summary>
[Serializable]
public class ItemPrefabMapping
{
    public int itemId;
    public SceneObject? prefab;
}
