namespace AccessorySystem;

/// <summary>A shop category and tab.</summary>
public enum EquipType
{
    AccessoryPack = 0,
    CharacterSkin = 1,
    Head = 2,
    Body = 3,
    Hand = 4,
    Foot = 5,
    Back = 6,
}
