namespace AccessorySystem;

/// <summary>An attachment point on a character.</summary>
public enum EquipSlot
{
    Head = 0,
    Body = 1,
    LeftHand = 2,
    Foot = 3,
    Back = 4,
    RightHand = 5,
}
