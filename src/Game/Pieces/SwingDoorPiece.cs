using System.Numerics;
using Engine;
using Game.Mechanics;

namespace Game.Pieces;

/// <summary>
/// Doors in a doorway centred at the cursor-frame foot that other things open: one that swings open on an event (a
/// pad, a switch), one that a tap (or a guard's death) takes away, and an exit that opens only for the key.
/// </summary>
public static class SwingDoorPiece
{
    public const float Doorway = 1.6f;
    static readonly Vector3 Swing = new(0f, -100f, 0f);

    /// <summary>A door that swings open, away from the approach, when <see cref="OpenDoor.Open"/> is called.</summary>
    public static OpenDoor Swinging(PieceSite site, Vector3 foot)
    {
        DoorParts.Wall(site, "Swing door", foot.Z, Doorway);
        var hinge = Parts.Item(site, "Swing door hinge", foot + new Vector3(-Doorway / 2f, 0f, 0f));
        hinge.Transform.Rotation *= MathX.Euler(Swing);
        DoorParts.Leaf(site, hinge.Transform, "Swing door leaf", new Vector3(Doorway / 2f, DoorParts.LeafHeight / 2f, 0f), new Vector3(Doorway - 0.05f, DoorParts.LeafHeight, 0.15f));
        var door = hinge.AddComponent<OpenDoor>();
        door.addRotation = Swing;
        return door;
    }

    /// <summary>A door that vanishes with a creak when <see cref="DoorTrigger.OpenDoor"/> is called.</summary>
    public static DoorTrigger Vanishing(PieceSite site, Vector3 foot)
    {
        DoorParts.Wall(site, "Vanishing door", foot.Z, Doorway);
        var frame = Parts.Item(site, "Vanishing door", foot);
        var leaf = DoorParts.Leaf(site, frame.Transform, "Vanishing door leaf", new Vector3(0f, DoorParts.LeafHeight / 2f, 0f),
            new Vector3(Doorway - 0.05f, DoorParts.LeafHeight, 0.15f));
        var door = frame.AddComponent<DoorTrigger>();
        door._door = leaf;
        door._audioOpenDoor = site.Clip("chest_creak");
        frame.AddComponent<AudioSource>();
        return door;
    }

    /// <summary>An exit that a tap opens when the player holds the key; without it the message line asks for the key.</summary>
    public static DoorExit Exit(PieceSite site, Vector3 foot)
    {
        var door = Vanishing(site, foot);
        var leaf = door._door!;
        leaf.Layer = PhysicsLayers.Trigger;
        Parts.Trigger(leaf, new Vector3(1f + 2.4f / Doorway, 1f, 1f + 2.4f / 0.15f));
        var prompt = leaf.AddComponent<ObjClick>();
        var exit = door.Object.AddComponent<DoorExit>();
        exit.OnOpenDoor.Calls.Add(new EventCall(door, nameof(DoorTrigger.OpenDoor)));
        prompt.Calls(exit, nameof(DoorExit.OpenDoor));
        return exit;
    }
}
