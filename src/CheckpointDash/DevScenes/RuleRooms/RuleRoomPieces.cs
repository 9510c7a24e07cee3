using System.Numerics;
using Engine;
using Game.Bots;
using Game.LevelFlow;
using Game.Mechanics;
using static CheckpointDash.DevScenes.Hazards.HazardLooks;
using static CheckpointDash.DevScenes.Playground.PlaygroundBlocks;

namespace CheckpointDash.DevScenes.RuleRooms;

/// <summary>
/// The three rule rooms, each built as a level holds it, along +Z from its entry at <c>foot</c>: the colour room
/// over a pit, the red-green room with its watching figure, and the keyboard floor. The rooms drive the in-level
/// interface's panels, or the panels given.
/// </summary>
internal static class RuleRoomPieces
{
    public const float TileSize = 2.5f;
    public const float KeyPitch = 1.6f;
    static readonly Color Wall = new(0.86f, 0.84f, 0.8f);
    static readonly Color Floor = new(0.93f, 0.9f, 0.82f);
    static readonly Color RedZone = new(0.95f, 0.1f, 0.1f, 0.35f);
    static readonly Color DollDress = new(1f, 0.55f, 0.1f);
    static readonly Color Skin = new(1f, 0.86f, 0.72f);
    static readonly Color Hair = new(0.12f, 0.08f, 0.06f);
    static readonly Color EyeGlow = new(1f, 0.1f, 0.05f);

    /// <summary>A colour room of <paramref name="columns"/> by <paramref name="rows"/> tiles over a pit whose floor kills.</summary>
    public static ColorRoomTrigger ColorRoom(Vector3 foot, int columns = 4, int rows = 5, ColorGUI? gui = null)
    {
        float width = columns * TileSize, length = rows * TileSize;
        var room = Inactive("Colour room", foot);
        var volume = room.AddComponent<CollisionBox>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(width, 3f, length);
        volume.Center = new Vector3(0f, 1.2f, length / 2f);
        room.Layer = PhysicsLayers.Trigger;
        for (int row = 0; row < rows; row++)
        {
            var group = new SceneObject($"Tile row {row}", room.Transform);
            for (int column = 0; column < columns; column++)
                Tile(group.Transform, new Vector3((column + 0.5f) * TileSize - width / 2f, -0.2f, (row + 0.5f) * TileSize));
        }
        Volume("Colour pit floor", foot + new Vector3(0f, -6f, length / 2f), new Vector3(width + 4f, 1f, length + 2f), TagConst.TRAP);
        foreach (float side in new[] { -1f, 1f })
            Block("Colour room wall", foot + new Vector3(side * (width / 2f + 0.25f), 1f, length / 2f), new Vector3(0.5f, 3f, length), Wall);
        var trigger = room.AddComponent<ColorRoomTrigger>();
        trigger._colorGUI = gui;
        trigger._callSound = Clip("colour_call");
        trigger._removeSound = Clip("tiles_away");
        room.SetActive(true);
        return trigger;
    }

    static void Tile(Transform group, Vector3 at)
    {
        var tile = new SceneObject("Tile", group) { Layer = GroundLayer };
        tile.Transform.LocalPosition = at;
        tile.Transform.LocalScale = new Vector3(TileSize - 0.12f, 0.4f, TileSize - 0.12f);
        tile.AddComponent<MeshRenderer>().Material = new Material("Colour tile", Color.White);
        // The solid reaches the neighbours' edges, so the floor is one walkable surface.
        tile.AddComponent<CollisionBox>().Size = new Vector3(TileSize / (TileSize - 0.12f), 1f, TileSize / (TileSize - 0.12f));
    }

    /// <summary>
    /// A red-green room <paramref name="length"/> long: the watched floor, the red zone over it, and the figure in the
    /// far right corner, its back to the room until it turns.
    /// </summary>
    public static RedGreenRoom RedGreenRoom(Vector3 foot, float length = 14f, float width = 8f, RedGreenGUI? gui = null)
    {
        Block("Red-green floor", foot + new Vector3(0f, -0.5f, length / 2f), new Vector3(width, 1f, length), Floor);
        foreach (float side in new[] { -1f, 1f })
            Block("Red-green wall", foot + new Vector3(side * (width / 2f + 0.25f), 1.5f, length / 2f), new Vector3(0.5f, 3f, length), Wall);
        var room = Inactive("Red-green room", foot);
        room.Layer = PhysicsLayers.Trigger;
        var volume = room.AddComponent<CollisionBox>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(width, 3f, length);
        volume.Center = new Vector3(0f, 1.5f, length / 2f);
        float watchedFrom = 1.5f, watchedTo = length - 3f;
        var watched = new SceneObject("Watched area", room.Transform) { Layer = PhysicsLayers.Trigger };
        watched.Transform.LocalPosition = new Vector3(0f, 1.5f, (watchedFrom + watchedTo) / 2f);
        var watchedBox = watched.AddComponent<CollisionBox>();
        watchedBox.IsTrigger = true;
        watchedBox.Size = new Vector3(width, 3f, watchedTo - watchedFrom);
        var zone = Shape("Red zone", room.Transform, PrimitiveShape.Box, new Vector3(0f, 0.02f, (watchedFrom + watchedTo) / 2f),
            new Vector3(width - 0.1f, 0.03f, watchedTo - watchedFrom), RedZone, glow: new Color(0.5f, 0f, 0f));
        zone.CastsShadows = false;
        var doll = Doll(room.Transform, new Vector3(width / 2f - 1.3f, 0f, length - 1.5f));
        var roomBehaviour = room.AddComponent<RedGreenRoom>();
        roomBehaviour._gui = gui;
        roomBehaviour._redZone = zone.Object;
        roomBehaviour._dolly = doll;
        roomBehaviour._chasing = watched.AddComponent<Chasing>();
        roomBehaviour._redSound = Clip("light_red");
        roomBehaviour._greenSound = Clip("light_green");
        room.SetActive(true);
        return roomBehaviour;
    }

    /// <summary>The watching figure, over 4 m tall, its back to the room until it turns; its eyes glow red while it watches.</summary>
    static DollRedGreen Doll(Transform room, Vector3 at)
    {
        var doll = Inactive("Figure", at, room);
        // Its face is on its −Z side: placed facing away down +Z, a half turn makes it watch the room.
        doll.Transform.LocalRotation = MathX.Euler(0f, 180f, 0f);
        doll.Transform.LocalScale = new Vector3(1.4f);
        Shape("Dress", doll.Transform, PrimitiveShape.Cylinder, new Vector3(0f, 0.9f, 0f), new Vector3(1.5f, 1.8f, 1.5f), DollDress);
        Shape("Body", doll.Transform, PrimitiveShape.Cylinder, new Vector3(0f, 2.05f, 0f), new Vector3(0.9f, 0.6f, 0.9f), new Color(1f, 0.9f, 0.3f));
        Shape("Head", doll.Transform, PrimitiveShape.Sphere, new Vector3(0f, 2.7f, 0f), new Vector3(0.8f), Skin);
        Shape("Hair", doll.Transform, PrimitiveShape.Sphere, new Vector3(0f, 2.8f, 0.08f), new Vector3(0.86f, 0.75f, 0.8f), Hair);
        var dollBehaviour = doll.AddComponent<DollRedGreen>();
        Shape("Mouth", doll.Transform, PrimitiveShape.Box, new Vector3(0f, 2.55f, -0.37f), new Vector3(0.22f, 0.04f, 0.04f), Hair);
        foreach (float x in new[] { -0.16f, 0.16f })
        {
            Shape("Eye socket", doll.Transform, PrimitiveShape.Sphere, new Vector3(x, 2.75f, -0.34f), new Vector3(0.12f), Hair);
            var eye = Shape("Eye", doll.Transform, PrimitiveShape.Sphere, new Vector3(x, 2.75f, -0.36f), new Vector3(0.15f), EyeGlow, glow: EyeGlow);
            dollBehaviour._eyes.Add(eye.Object);
        }
        doll.SetActive(true);
        return dollBehaviour;
    }

    /// <summary>A pair of doors across the way at <paramref name="at"/>, and the floor switch before them that slides them apart.</summary>
    public static RedGreenSwichDoor DoorSwitch(Vector3 at, float width = 8f)
    {
        float half = width / 4f;
        var left = Block("Door left", at + new Vector3(-half, 1.5f, 0f), new Vector3(width / 2f, 3f, 0.3f), Wall, moves: true);
        var right = Block("Door right", at + new Vector3(half, 1.5f, 0f), new Vector3(width / 2f, 3f, 0.3f), Wall, moves: true);
        var pad = Inactive("Door switch", at + new Vector3(0f, 0f, -1.5f));
        var marker = SwitchMarkers(pad.Transform, out var red, out var green);
        var door = pad.AddComponent<RedGreenSwichDoor>();
        door.Red = red;
        door.Green = green;
        door._door1 = left.Transform;
        door._door2 = right.Transform;
        door._door1Pos = new Vector3(-width / 2f + 0.2f, 0f, 0f);
        door._door2Pos = new Vector3(width / 2f - 0.2f, 0f, 0f);
        StepTrigger(marker, door);
        pad.SetActive(true);
        return door;
    }

    /// <summary>A ladder standing at <paramref name="at"/> that a floor switch lays forward along +Z as a bridge.</summary>
    public static RedGreenSwitchLadder LadderSwitch(Vector3 at, Vector3 switchAt, float length = 4.6f)
    {
        // The ladders' holder faces back along −Z: each switch turn pitches a ladder back by 90°, so the first
        // turn stands up a ladder authored lying toward the switch and the second lays it over the gap.
        var parent = new SceneObject("Folding ladders");
        parent.Transform.Position = at;
        parent.Transform.Rotation = MathX.Euler(0f, 180f, 0f);
        var ladder = new SceneObject("Ladder", parent.Transform);
        ladder.Transform.LocalRotation = MathX.Euler(90f, 0f, 0f);
        var plank = Block("Ladder plank", new Vector3(0f, length / 2f, 0f), new Vector3(1.4f, length, 0.15f), Wood, parent: ladder.Transform, moves: true);
        plank.Transform.LocalRotation = Quaternion.Identity;
        for (float y = 0.4f; y < length; y += 0.5f)
            Shape("Rung", ladder.Transform, PrimitiveShape.Box, new Vector3(0f, y, -0.1f), new Vector3(1.4f, 0.08f, 0.06f), Dark);
        var pad = Inactive("Ladder switch", switchAt);
        var marker = SwitchMarkers(pad.Transform, out var red, out var green);
        var folding = pad.AddComponent<RedGreenSwitchLadder>();
        folding.Red = red;
        folding.Green = green;
        folding.LadderParent = parent.Transform;
        StepTrigger(marker, folding);
        pad.SetActive(true);
        return folding;
    }

    static SceneObject SwitchMarkers(Transform pad, out SceneObject red, out SceneObject green)
    {
        Shape("Switch base", pad, PrimitiveShape.Box, new Vector3(0f, 0.03f, 0f), new Vector3(1.6f, 0.06f, 1.6f), Dark);
        red = Shape("Switch red", pad, PrimitiveShape.Cylinder, new Vector3(0f, 0.1f, 0f), new Vector3(1f, 0.1f, 1f), Danger, glow: new Color(0.5f, 0f, 0f)).Object;
        green = Shape("Switch green", pad, PrimitiveShape.Cylinder, new Vector3(0f, 0.1f, 0f), new Vector3(1f, 0.1f, 1f), new Color(0.1f, 0.9f, 0.2f), glow: new Color(0f, 0.5f, 0f)).Object;
        green.SetActive(false);
        return pad.Object;
    }

    /// <summary>The switch flips when the player's hit box steps into the pad's volume.</summary>
    static void StepTrigger(SceneObject pad, RedGreenSwitch target)
    {
        pad.Layer = PhysicsLayers.Trigger;
        var box = pad.AddComponent<CollisionBox>();
        box.IsTrigger = true;
        box.Size = new Vector3(1.6f, 1f, 1.6f);
        box.Center = new Vector3(0f, 0.5f, 0f);
        pad.AddComponent<BoxEventTrigger>().Event.Calls.Add(new EventCall(target, nameof(RedGreenSwitch.Switch)));
    }

    /// <summary>
    /// A keyboard floor of <paramref name="columns"/> by <paramref name="rows"/> giant keys of the key catalogue, in
    /// <paramref name="colours"/> by turns, their caps' tops level with the ground; each cap sinks under the player with a click.
    /// </summary>
    public static GenKeyboard Keyboard(Vector3 foot, int columns, int rows, IReadOnlyList<GenKeyboardColor> colours)
    {
        var catalogue = BuiltInResources.Load<GenKeyboardSO>(GenKeyboardSO.ResourceName);
        var board = Inactive("Keyboard", foot);
        var layout = board.AddComponent<GenKeyboard>();
        layout._genKeyboardSO = catalogue;
        layout.x = columns;
        layout.y = rows;
        layout._color = colours[0];
        float width = columns * KeyPitch;
        Block("Keyboard base", foot + new Vector3(0f, -1.5f, rows * KeyPitch / 2f), new Vector3(width + 0.6f, 1f, rows * KeyPitch + 0.6f), Dark);
        for (int row = 0; row < rows; row++)
            for (int column = 0; column < columns; column++)
            {
                int index = row * columns + column;
                Key(board.Transform, new Vector3((column + 0.5f) * KeyPitch - width / 2f, 0f, (row + 0.5f) * KeyPitch), catalogue, index, colours[index % colours.Count]);
            }
        board.SetActive(true);
        return layout;
    }

    /// <summary>
    /// One key, its top level with <paramref name="at"/>: the key object is squashed to a fifth of its height, so the
    /// cap's press offset of 1.1 local units sinks it 0.22 m; it holds the trigger the player's hit box meets.
    /// </summary>
    static KeyboardKey Key(Transform board, Vector3 at, GenKeyboardSO? catalogue, int index, GenKeyboardColor colour)
    {
        const float squash = 0.2f;
        var key = new SceneObject("Key", board) { Layer = PhysicsLayers.Trigger };
        key.Transform.LocalPosition = at;
        key.Transform.LocalScale = new Vector3(1f, squash, 1f);
        var trigger = key.AddComponent<CollisionBox>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(KeyPitch - 0.3f, 0.6f / squash, KeyPitch - 0.3f);
        trigger.Center = new Vector3(0f, 0.3f / squash, 0f);
        var keyBehaviour = key.AddComponent<KeyboardKey>();
        if (catalogue?.GetModel(index) is not { } model) return keyBehaviour;
        var cap = SceneObject.Spawn(model, key.Transform);
        cap.Transform.LocalPosition = new Vector3(0f, -0.5f / squash, 0f);
        cap.Transform.LocalScale = new Vector3(KeyPitch - 0.1f, 1f / squash, KeyPitch - 0.1f);
        if (cap.GetComponent<MeshRenderer>() is { } renderer) renderer.Material = catalogue.GetMaterial(colour);
        // The solid reaches the neighbours' edges, so the floor is one walkable surface.
        if (cap.GetComponent<CollisionBox>() is { } solid) solid.Size = new Vector3(KeyPitch / (KeyPitch - 0.1f), 1f, KeyPitch / (KeyPitch - 0.1f));
        keyBehaviour.BindModelTransform(cap.Transform);
        return keyBehaviour;
    }

    static SceneObject Inactive(string name, Vector3 at, Transform? parent = null)
    {
        var obj = parent == null ? new SceneObject(name) : new SceneObject(name, parent);
        obj.SetActive(false);
        if (parent == null) obj.Transform.Position = at;
        else obj.Transform.LocalPosition = at;
        return obj;
    }
}
