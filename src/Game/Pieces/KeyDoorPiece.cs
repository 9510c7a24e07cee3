using System.Numerics;
using Engine;
using Game.LevelFlow;
using Game.Links;
using Game.Mechanics;

namespace Game.Pieces;

/// <summary>
/// A key on a plinth and, further on, a wall whose door opens with it, ahead of the cursor: a tap takes the key; a tap
/// on the door turns the key in its lock and swings the door a quarter turn. Without the key on its plinth, the door
/// opens with a key taken earlier. The racing bots have no key: a teleport link takes them through the doorway.
/// </summary>
public static class KeyDoorPiece
{
    public const float Length = 14f;
    public const float WallZ = Length - 3f;
    const float Doorway = 1.6f;

    public static KeyDoor Build(PieceSite site, bool withKey = true)
    {
        Decks.Deck(site, "Key deck", 0f, Length);
        if (withKey) Key(site, new Vector3(-1.3f, 0f, 2.5f));
        DoorParts.Wall(site, "Key door", WallZ, Doorway);
        var door = Door(site, new Vector3(0f, 0f, WallZ));
        var at = site.Cursor;
        CourseLinks.Teleport.Place(site, "Key doorway", at.World(0f, 0f, WallZ - 1.4f), at.World(0f, 0f, WallZ + 1.2f), twoWay: false);
        return door;
    }

    /// <summary>The key on a plinth at <paramref name="foot"/> (cursor frame); a tap gives it to the player.</summary>
    public static KeyEquip Key(PieceSite site, Vector3 foot)
    {
        TouchPoints.Plinth(site, foot);
        var prompt = TouchPoints.Item(site, "Key", TagConst.KEY, foot + new Vector3(0f, 0.75f, 0f), new Vector3(0.2f, 0.4f, 0.08f), Surface.Key, PrimitiveShape.Box,
            multiClick: false, reach: 1.2f);
        var key = prompt.Object.AddComponent<KeyEquip>();
        prompt.Calls(key, nameof(KeyEquip.Equip));
        TouchPoints.Label(site, "Key", foot + new Vector3(0f, 1.6f, 0f));
        return key;
    }

    /// <summary>
    /// A door hinged at the right of a doorway centred at <paramref name="foot"/> (cursor frame), opening away from the
    /// approach against the right side, clear of a way that comes from the key on the left; its lock is on the wall at the left.
    /// </summary>
    public static KeyDoor Door(PieceSite site, Vector3 foot)
    {
        var hinge = Parts.Item(site, "Key door hinge", foot + new Vector3(Doorway / 2f, 0f, 0f));
        var leaf = DoorParts.Leaf(site, hinge.Transform, "Key door leaf", new Vector3(-Doorway / 2f, DoorParts.LeafHeight / 2f, 0f),
            new Vector3(Doorway - 0.05f, DoorParts.LeafHeight, 0.15f));
        leaf.Layer = PhysicsLayers.Trigger;
        Parts.Trigger(leaf, new Vector3(1f + 2.4f / Doorway, 1f, 1f + 2.4f / 0.15f));
        var prompt = leaf.AddComponent<ObjClick>();
        var lockPlate = Parts.Item(site, "Key door lock", foot + new Vector3(-Doorway / 2f - 0.3f, 1.2f, -DoorParts.Thickness / 2f - 0.06f));
        Parts.Shape(site, lockPlate.Transform, "Lock", Vector3.Zero, new Vector3(0.25f, 0.35f, 0.05f), Surface.FanHousing);
        var lockKey = Parts.Shape(site, lockPlate.Transform, "Key in the lock", new Vector3(0f, 0f, -0.08f), new Vector3(0.08f, 0.3f, 0.05f), Surface.Key).Object;
        lockKey.SetActive(false);
        var door = hinge.AddComponent<KeyDoor>();
        door._door = hinge.Transform;
        door._key = lockKey.Transform;
        door._objClick = prompt;
        Parts.Sound(hinge, site.Clip("chest_creak"));
        prompt.Calls(door, nameof(KeyDoor.Open));
        TouchPoints.Label(site, "Locked", foot + new Vector3(0f, DoorParts.Height + 0.5f, -0.4f));
        return door;
    }
}
