using System.Numerics;
using Engine;
using Game.Mechanics;

namespace Game.Pieces;

/// <summary>
/// A sliding double door in a doorway centred at the cursor-frame foot: walking into the volume before it slides both
/// leaves apart into the wall.
/// </summary>
public static class SlidingDoorPiece
{
    public const float Doorway = 2f;

    public static TrggerOpenDoor Build(PieceSite site, Vector3 foot)
    {
        DoorParts.Wall(site, "Sliding door", foot.Z, Doorway);
        var volume = Parts.Volume(site, "Sliding door sensor", foot + new Vector3(0f, 1f, -1.6f), new Vector3(Doorway + 1f, 2f, 2f), SceneObject.Untagged);
        var door = volume.AddComponent<TrggerOpenDoor>();
        var frame = Parts.Item(site, "Sliding door frame", foot);
        // The leaves slide along their frame's z, turned across the doorway, a tenth of the frame being a leaf's width.
        float leaf = Doorway / 2f;
        var slides = Parts.Child(frame.Transform, "Door slides", rotation: new Vector3(0f, 90f, 0f), scale: new Vector3(1f, 1f, leaf / door._door1Pos.Z));
        var size = new Vector3(0.15f, DoorParts.LeafHeight, 0.102f);
        door._door1 = DoorParts.Leaf(site, slides.Transform, "Leaf 1", new Vector3(0f, DoorParts.LeafHeight / 2f, 0.05f), size).Transform;
        door._door2 = DoorParts.Leaf(site, slides.Transform, "Leaf 2", new Vector3(0f, DoorParts.LeafHeight / 2f, -0.05f), size).Transform;
        return door;
    }
}
