namespace AccessorySystem;

/// <summary>The shop's top-level buttons.</summary>
public enum ShopTabType
{
    AccessoryPack = 0,
    CharacterSkin = 1,
    EquipItems = 2,
}
