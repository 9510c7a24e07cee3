using System.Numerics;
using Engine;
using Game.Mechanics;

namespace Game.Pieces;

/// <summary>
/// The red-green room's switches, each a floor pad the player steps on once: its red marker turns green and it opens a
/// pair of doors or lays a standing ladder over a gap as a bridge.
/// </summary>
public static class RedGreenSwitchPieces
{
    const float PadSize = 1.6f;
    const float DoorHeight = 3f;

    /// <summary>A pair of doors across the way at <paramref name="z"/>, and the switch strip across the floor before them that slides them apart.</summary>
    public static RedGreenSwichDoor Doors(PieceSite site, float z, float width)
    {
        var left = Parts.Solid(site, "Door left", new Vector3(-width / 4f, DoorHeight / 2f, z), new Vector3(width / 2f, DoorHeight, 0.3f), Surface.RoomWall);
        var right = Parts.Solid(site, "Door right", new Vector3(width / 4f, DoorHeight / 2f, z), new Vector3(width / 2f, DoorHeight, 0.3f), Surface.RoomWall);
        foreach (var door in new[] { left, right }) door.GetComponent<MeshRenderer>()!.IsStatic = false;
        var doors = Pad<RedGreenSwichDoor>(site, "Door switch", new Vector3(0f, 0f, z - 1.5f), width - 0.2f);
        doors._door1 = left.Transform;
        doors._door2 = right.Transform;
        doors._door1Pos = new Vector3(-width / 2f + 0.2f, 0f, 0f);
        doors._door2Pos = new Vector3(width / 2f - 0.2f, 0f, 0f);
        return doors;
    }

    /// <summary>
    /// A ladder <paramref name="length"/> long whose foot stands at <paramref name="foot"/>, and the pad at
    /// <paramref name="pad"/> that lays it forward over what lies ahead. Each switch turn pitches a ladder back by 90°,
    /// so its holder faces back down the way: the first turn stands up the ladder, authored lying toward the pad, and
    /// the second lays it ahead.
    /// </summary>
    public static RedGreenSwitchLadder Ladder(PieceSite site, Vector3 foot, Vector3 pad, float length)
    {
        var holder = Parts.Item(site, "Folding ladders", foot);
        holder.Transform.Rotation = MathX.Euler(0f, site.Cursor.Yaw + 180f, 0f);
        var ladder = Parts.Child(holder.Transform, "Ladder", rotation: new Vector3(90f, 0f, 0f));
        var plank = Parts.Child(ladder.Transform, "Ladder plank", new Vector3(0f, length / 2f, 0f), scale: new Vector3(1.4f, length, 0.15f));
        plank.Layer = PhysicsLayers.Ground;
        Parts.Renderer(plank, site.Material(Surface.Ladder));
        plank.AddComponent<CollisionBox>();
        for (float y = 0.4f; y < length; y += 0.5f)
            Parts.Shape(site, ladder.Transform, "Rung", new Vector3(0f, y, -0.1f), new Vector3(1.4f, 0.08f, 0.06f), Surface.Rail);
        var folding = Pad<RedGreenSwitchLadder>(site, "Ladder switch", pad, PadSize);
        folding.LadderParent = holder.Transform;
        return folding;
    }

    /// <summary>
    /// A pad <paramref name="width"/> across whose volume flips the switch of type <typeparamref name="T"/> on it when
    /// the player's hit box steps in: a red light on a dark base that turns green.
    /// </summary>
    static T Pad<T>(PieceSite site, string name, Vector3 at, float width) where T : RedGreenSwitch, new()
    {
        var pad = Parts.Item(site, name, at);
        pad.Layer = PhysicsLayers.Trigger;
        var t = pad.Transform;
        Parts.Shape(site, t, "Switch base", new Vector3(0f, 0.03f, 0f), new Vector3(width, 0.06f, PadSize), Surface.SwitchBase);
        var light = new Vector3(width - 0.6f, 0.05f, PadSize - 0.6f);
        var red = Parts.Shape(site, t, "Switch red", new Vector3(0f, 0.07f, 0f), light, Surface.SwitchOff).Object;
        var green = Parts.Shape(site, t, "Switch green", new Vector3(0f, 0.07f, 0f), light, Surface.SwitchOn).Object;
        green.SetActive(false);
        Parts.Trigger(pad, new Vector3(width, 1f, PadSize), new Vector3(0f, 0.5f, 0f));
        var flip = pad.AddComponent<T>();
        flip.Red = red;
        flip.Green = green;
        pad.AddComponent<BoxEventTrigger>().Event.Calls.Add(new EventCall(flip, nameof(RedGreenSwitch.Switch)));
        return flip;
    }
}
