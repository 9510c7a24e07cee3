namespace AccessorySystem;

/// <summary>How a catalogue entry is obtained.</summary>
public enum EquipItemUnlockType
{
    Free = 0,
    Gem = 1,
    Reward = 2,
    IAP = 3,
}
