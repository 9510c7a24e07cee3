namespace AccessorySystem;

/// <summary>How rare a catalogue entry is.</summary>
public enum EquipItemRank
{
    Common = 0,
    Rare = 1,
    Epic = 2,
    Legendary = 3,
}
