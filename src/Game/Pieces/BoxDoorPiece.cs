using System.Numerics;
using Engine;
using Game.LevelFlow;
using Game.Links;
using Game.Mechanics;
using Test;

namespace Game.Pieces;

/// <summary>
/// Two boxes to carry onto two switches, then a wall whose double door slides open once both switches are on, ahead
/// of the cursor. Each box lies well before its switch, so the way takes a box, sets it down, takes the next. A
/// switch glows red until a box is set on it, then green. The racing bots carry no boxes: a teleport link takes
/// them through the doorway.
/// </summary>
public static class BoxDoorPiece
{
    public const float Spacing = 7.5f;
    public const float Length = 4f * Spacing + 5f;
    public const float WallZ = Length - 2.5f;
    const float Doorway = 2f;
    static readonly Vector3 SwitchSize = new(1.1f, 0.25f, 1.1f);

    public static BoxSwitchDoor Build(PieceSite site)
    {
        Decks.Deck(site, "Box switch deck", 0f, Length);
        var first = Switch(site, Box(site, new Vector3(-1.2f, 0f, 2f)), new Vector3(1.2f, 0f, 2f + Spacing));
        var second = Switch(site, Box(site, new Vector3(-1.2f, 0f, 2f + 2f * Spacing)), new Vector3(1.2f, 0f, 2f + 3f * Spacing));
        DoorParts.Wall(site, "Box door", WallZ, Doorway);
        var door = Door(site, new Vector3(0f, 0f, WallZ), first, second);
        var at = site.Cursor;
        CourseLinks.Teleport.Place(site, "Box doorway", at.World(0f, 0f, WallZ - 1.4f), at.World(0f, 0f, WallZ + 1.2f), twoWay: false);
        return door;
    }

    /// <summary>A box at <paramref name="foot"/> (cursor frame) that a tap picks up.</summary>
    public static ObjClick Box(PieceSite site, Vector3 foot)
    {
        var box = TouchPoints.Item(site, "Box", TagConst.BOX, foot + new Vector3(0f, 0.3f, 0f), new Vector3(0.6f, 0.5f, 0.6f), Surface.Box, PrimitiveShape.Box,
            multiClick: true, reach: 1.2f);
        box.Calls(site.HitBox, nameof(HitBoxController.CarryBox), box.Object);
        TouchPoints.Label(site, "Box", foot + new Vector3(0f, 1.3f, 0f));
        return box;
    }

    /// <summary>A switch at <paramref name="foot"/> (cursor frame): a tap while carrying a box sets the box on it.</summary>
    public static BoxSwitch Switch(PieceSite site, ObjClick box, Vector3 foot)
    {
        var prompt = TouchPoints.Item(site, "Box switch", null, foot + new Vector3(0f, SwitchSize.Y / 2f, 0f), SwitchSize, Surface.Switch, PrimitiveShape.Box,
            multiClick: true, reach: 1.2f);
        var plate = prompt.Object;
        var placed = Parts.Shape(site, plate.Transform, "Box on the switch", new Vector3(0f, SwitchSize.Y / 2f + 0.25f, 0f), new Vector3(0.6f, 0.5f, 0.6f), Surface.Box).Object;
        var boxSwitch = plate.AddComponent<BoxSwitch>();
        boxSwitch._meshRenderer = plate.Transform.Find("Model")?.Object.GetComponent<MeshRenderer>();
        boxSwitch._box = placed;
        boxSwitch._objClick = prompt;
        boxSwitch.PlayEvent.Calls.Add(new EventCall(site.HitBox, nameof(HitBoxController.StopCarryBox)));
        prompt.Calls(boxSwitch, nameof(BoxSwitch.Switch));
        TouchPoints.Label(site, "Switch", foot + new Vector3(0f, 1.1f, 0f));
        return boxSwitch;
    }

    /// <summary>A double door across a doorway centred at <paramref name="foot"/> (cursor frame), opened by the two switches.</summary>
    public static BoxSwitchDoor Door(PieceSite site, Vector3 foot, BoxSwitch first, BoxSwitch second)
    {
        var frame = Parts.Item(site, "Box door", foot);
        // The door's slides are a tenth of its leaves' frame: the frame spans ten times a leaf's width, so each leaf slides its own width.
        float leaf = Doorway / 2f;
        var slides = Parts.Child(frame.Transform, "Door slides", scale: new Vector3(leaf / BoxSwitchDoor.Door1Slide.X, 1f, 1f));
        var size = new Vector3(0.1f * 1.02f, DoorParts.LeafHeight, 0.15f);
        var right = DoorParts.Leaf(site, slides.Transform, "Right leaf", new Vector3(0.05f, DoorParts.LeafHeight / 2f, 0f), size);
        var left = DoorParts.Leaf(site, slides.Transform, "Left leaf", new Vector3(-0.05f, DoorParts.LeafHeight / 2f, 0f), size);
        var door = frame.AddComponent<BoxSwitchDoor>();
        door._door1 = right.Transform;
        door._door2 = left.Transform;
        door._boxSwitch1 = first;
        door._boxSwitch2 = second;
        Parts.Sound(frame, site.Clip("chest_creak"));
        return door;
    }
}
