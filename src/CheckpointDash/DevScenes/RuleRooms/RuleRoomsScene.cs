using System.Numerics;
using Engine;
using Game.LevelFlow;
using Game.Mechanics;
using static CheckpointDash.DevScenes.Playground.PlaygroundBlocks;

namespace CheckpointDash.DevScenes.RuleRooms;

/// <summary>
/// The three rule rooms on one short course along +Z, each between two checkpoints, played as a level with the whole
/// in-level interface: the colour room over a pit, the red-green room with its door switch, and the keyboard floor.
/// Off to the right of the last deck a floor switch lays a standing ladder over a gap. <c>--autoplay</c> plays it through.
/// </summary>
internal static class RuleRoomsScene
{
    public const string Name = "RuleRooms";
    public const string InterfaceTemplate = "LevelInterface";

    public const int TileColumns = 5, TileRows = 8, KeyColumns = 6, KeyRows = 8;
    public const float ColourRoomZ = 6f, RedGreenLength = 30f;
    const float Width = TileColumns * RuleRoomPieces.TileSize;
    static float RedGreenZ => ColourRoomZ + TileRows * RuleRoomPieces.TileSize + 6f;
    static float KeyboardZ => RedGreenZ + RedGreenLength + 6f;
    static readonly Color Deck = new(0.55f, 0.74f, 0.45f);

    static float KeyboardEnd => KeyboardZ + KeyRows * RuleRoomPieces.KeyPitch;

    public static void Build(Scene scene)
    {
        SceneKit.MainCamera(new Vector3(0f, 3f, -6f), new Vector3(0f, 1.5f, 0f)).FarClip = 300f;
        SceneKit.Sun(new Vector3(50f, 35f, 0f));
        new SceneObject("Atmosphere").AddComponent<Atmosphere>();
        var decks = new List<SceneObject>
        {
            DeckBlock("Start deck", -4f, ColourRoomZ),
            DeckBlock("Colour room exit deck", RedGreenZ - 6f, RedGreenZ),
            DeckBlock("Red-green exit deck", RedGreenZ + RedGreenLength, KeyboardZ),
            DeckBlock("Last deck", KeyboardEnd, KeyboardEnd + 8f),
        };
        var colour = RuleRoomPieces.ColorRoom(new Vector3(0f, 0f, ColourRoomZ), TileColumns, TileRows);
        var redGreen = RuleRoomPieces.RedGreenRoom(new Vector3(0f, 0f, RedGreenZ), RedGreenLength, Width);
        RuleRoomPieces.DoorSwitch(new Vector3(0f, 0f, RedGreenZ + RedGreenLength), Width);
        var keyboard = RuleRoomPieces.Keyboard(new Vector3(0f, 0f, KeyboardZ), KeyColumns, KeyRows,
            [GenKeyboardColor.Red, GenKeyboardColor.Yellow, GenKeyboardColor.Blue, GenKeyboardColor.Green, GenKeyboardColor.White, GenKeyboardColor.Purple, GenKeyboardColor.Orange]);
        LadderStation(KeyboardEnd);
        Volume("Trap floor", new Vector3(0f, -8f, 50f), new Vector3(60f, 1f, 160f), TagConst.TRAP);
        var navigation = new SceneObject("Navigation").AddComponent<NavSurface>();
        navigation.Sources.AddRange(decks);
        navigation.Sources.AddRange([colour.Object, redGreen.Object, keyboard.Object, Find.Named("Red-green floor")!]);
        var player = LevelKit.SpawnPlayer(Vector3.Zero, Quaternion.Identity);
        Spawn(InterfaceTemplate);
        LevelKit.Level(player, [
            Vector3.Zero,
            new Vector3(0f, 0f, RedGreenZ - 3f),
            new Vector3(0f, 0f, RedGreenZ + RedGreenLength + 3f),
            new Vector3(0f, 0f, KeyboardEnd + 4f),
        ]);
        Sign("Colour room", new Vector3(-3f, 0f, ColourRoomZ - 1.5f));
        Sign("Red light, green light", new Vector3(-3f, 0f, RedGreenZ - 1.5f));
        Sign("Keyboard", new Vector3(-3f, 0f, KeyboardZ - 1.5f));
    }

    static SceneObject DeckBlock(string name, float fromZ, float toZ) =>
        Block(name, new Vector3(0f, -1f, (fromZ + toZ) / 2f), new Vector3(Width, 2f, toZ - fromZ), Deck);

    /// <summary>A spur to the right of the last deck: a switch on the floor, a gap, and the ladder that falls over it as a bridge.</summary>
    static void LadderStation(float fromZ)
    {
        float x = Width / 2f + 3f;
        Block("Ladder spur", new Vector3(x, -1f, fromZ + 4f), new Vector3(6f, 2f, 8f), Deck);
        Block("Ladder far deck", new Vector3(x, -1f, fromZ + 16f), new Vector3(6f, 2f, 8f), Deck);
        RuleRoomPieces.LadderSwitch(new Vector3(x, 0f, fromZ + 7.8f), new Vector3(x, 0f, fromZ + 4f));
        Sign("Ladder switch", new Vector3(x + 2.5f, 0f, fromZ + 3f));
    }

    static void Spawn(string template)
    {
        if (BuiltInResources.LoadTemplate(template) is not { } source) return;
        SceneObject.Spawn(source, Vector3.Zero, Quaternion.Identity).Name = template;
    }
}
