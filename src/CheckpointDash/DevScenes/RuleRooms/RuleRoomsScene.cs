using System.Numerics;
using Engine;
using Game.LevelFlow;
using Game.Mechanics;
using Game.Pieces;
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
    const float Width = TileColumns * ColorRoomPiece.TileSize;
    static float RedGreenZ => ColourRoomZ + TileRows * ColorRoomPiece.TileSize + 6f;
    static float KeyboardZ => RedGreenZ + RedGreenLength + 6f;
    static float KeyboardEnd => KeyboardZ + KeyRows * KeyboardPiece.KeyPitch;

    static readonly GenKeyboardColor[] KeyColours =
        [GenKeyboardColor.Red, GenKeyboardColor.Yellow, GenKeyboardColor.Blue, GenKeyboardColor.Green, GenKeyboardColor.White, GenKeyboardColor.Purple, GenKeyboardColor.Orange];

    public static void Build(Scene scene)
    {
        SceneKit.MainCamera(new Vector3(0f, 3f, -6f), new Vector3(0f, 1.5f, 0f)).FarClip = 300f;
        SceneKit.Sun(new Vector3(50f, 35f, 0f));
        new SceneObject("Atmosphere").AddComponent<Atmosphere>();
        var player = LevelKit.SpawnPlayer(Vector3.Zero, Quaternion.Identity);
        if (player?.HitBox == null) return;
        var site = new YardSite(Name, player.HitBox);
        Deck(site, "Start deck", -4f, ColourRoomZ);
        Deck(site, "Colour room exit deck", RedGreenZ - 6f, RedGreenZ);
        Deck(site, "Red-green exit deck", RedGreenZ + RedGreenLength, KeyboardZ);
        Deck(site, "Last deck", KeyboardEnd, KeyboardEnd + 8f);
        Station(site, ColourRoomZ, () => ColorRoomPiece.Build(site, TileColumns, TileRows));
        Station(site, RedGreenZ, () =>
        {
            RedGreenRoomPiece.Build(site, RedGreenLength, Width);
            RedGreenSwitchPieces.Doors(site, RedGreenLength, Width);
        });
        var catalogue = BuiltInResources.Load<GenKeyboardSO>(GenKeyboardSO.ResourceName);
        Station(site, KeyboardZ, () => KeyboardPiece.Build(site, catalogue, colour => catalogue?.GetMaterial(colour), KeyColumns, KeyRows, KeyColours));
        LadderStation(site, KeyboardEnd);
        Parts.Volume(site, "Trap floor", new Vector3(0f, -8f, 50f), new Vector3(60f, 1f, 160f), TagConst.TRAP);
        var navigation = new SceneObject("Navigation").AddComponent<NavSurface>();
        navigation.Sources.Add(site.Ground.Object);
        site.Open();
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

    /// <summary>Builds a room with the site's cursor at its entry, then puts the cursor back.</summary>
    static void Station(YardSite site, float z, Action build)
    {
        site.Cursor = new Cursor(new Vector3(0f, 0f, z), 0f);
        build();
        site.Cursor = new Cursor(Vector3.Zero, 0f);
    }

    static void Deck(YardSite site, string name, float fromZ, float toZ) => Decks.Deck(site, name, fromZ, toZ, Width, depth: 2f);

    /// <summary>A spur to the right of the last deck: a switch on the floor, a gap, and the ladder that falls over it as a bridge.</summary>
    static void LadderStation(YardSite site, float fromZ)
    {
        float x = Width / 2f + 3f;
        Decks.Deck(site, "Ladder spur", fromZ, fromZ + 8f, 6f, depth: 2f, x: x);
        Decks.Deck(site, "Ladder far deck", fromZ + 12f, fromZ + 20f, 6f, depth: 2f, x: x);
        RedGreenSwitchPieces.Ladder(site, new Vector3(x, 0f, fromZ + 7.8f), new Vector3(x, 0f, fromZ + 4f), 4.6f);
        Sign("Ladder switch", new Vector3(x + 2.5f, 0f, fromZ + 3f));
    }

    static void Spawn(string template)
    {
        if (BuiltInResources.LoadTemplate(template) is not { } source) return;
        SceneObject.Spawn(source, Vector3.Zero, Quaternion.Identity).Name = template;
    }
}
