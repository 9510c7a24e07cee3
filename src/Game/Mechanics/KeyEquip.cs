using Engine;
using Game.Player;

namespace Game.Mechanics;

/// <summary>The key pickup: bound to an interaction prompt, it gives the player the key and disappears.</summary>
public sealed class KeyEquip : Component
{
    public void Equip()
    {
        PlayerController.Instance.HitBox?.EquipKey();
        SceneObject.Destroy(Object);
    }
}
