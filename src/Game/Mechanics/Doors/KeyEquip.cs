using Engine;
using Game.Player;

namespace Game.Mechanics;

/// <summary>
/// The key pickup: bound to a touch point, it gives the player the key and disappears. It is taken once: a second
/// call before the end of the frame (when the pickup really goes) gives nothing more.
/// </summary>
public sealed class KeyEquip : Component
{
    [NonSerialized] bool _taken;

    public bool IsTaken => _taken;

    public void Equip()
    {
        if (_taken || !IsAlive) return;
        _taken = true;
        PlayerController.TryGetInstance()?.HitBox?.EquipKey();
        SceneObject.Destroy(Object);
    }
}
