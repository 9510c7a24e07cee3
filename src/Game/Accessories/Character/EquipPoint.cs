using Engine;

namespace AccessorySystem;

/// <summary>Where a character wears what goes in one slot.</summary>
[Serializable]
public class EquipPoint
{
    public EquipSlot type;
    public Transform? point;
}
