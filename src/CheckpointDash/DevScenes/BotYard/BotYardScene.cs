using System.Numerics;
using CheckpointDash.DevScenes.Playground;
using Engine;
using Game.Bots;
using Game.LevelFlow;
using static CheckpointDash.DevScenes.BotYard.BotSections;

namespace CheckpointDash.DevScenes.BotYard;

/// <summary>
/// The racing bots' yard: six checkpoint sections along +Z joined by every kind of link — a jump over a gap, a ladder
/// up to a high deck, a hop down from it, a walk over a narrow gap, a teleport between two pads — and a trap strip
/// on one of two ways through the fourth section. Five bots race it while a pacer moves the saved checkpoint on.
/// </summary>
public static class BotYardScene
{
    public const string Name = "BotYard";
    public const int Sections = 6;

    static readonly Color Deck = new(0.62f, 0.7f, 0.78f);
    static readonly Color HighDeck = new(0.78f, 0.68f, 0.52f);
    static readonly Color Rail = new(0.45f, 0.3f, 0.2f);
    static readonly Color Trap = new(0.9f, 0.2f, 0.15f);
    static readonly Color Pad = new(0.35f, 0.85f, 0.95f);

    public static void Build(Scene scene)
    {
        SceneKit.MainCamera(new Vector3(-24f, 13f, 38f), new Vector3(0f, 1f, 42f));
        SceneKit.Sun(new Vector3(50f, 35f, 0f));
        var course = new SceneObject("Course");
        var decks = Decks(course.Transform);
        var surface = course.AddComponent<NavSurface>();
        surface.Sources.AddRange(decks);
        surface.Build();
        var links = new SceneObject("Links").Transform;
        Link("Jump", new Vector3(0f, 0f, 13.8f), new Vector3(0f, 0f, 18.2f), LinkAreas.Jump, links);
        Link("Ladder", new Vector3(0f, 0f, 29.2f), new Vector3(0f, 4f, 30.6f), LinkAreas.Ladder, links);
        Link("Hop", new Vector3(0f, 4f, 41.8f), new Vector3(0f, 1f, 46.4f), LinkAreas.Hop, links);
        Link("Walk", new Vector3(0f, 1f, 57.8f), new Vector3(0f, 1f, 60.2f), LinkAreas.Walk, links);
        Link("Teleport", new Vector3(0f, 1f, 70f), new Vector3(0f, 1f, 79f), LinkAreas.Teleport, links);
        Props();
        var checkPoints = new SceneObject("CheckPoints").Transform;
        AddSections(checkPoints);
        Manager(checkPoints);
        new SceneObject("Pacer").AddComponent<BotYardPacer>()._lastCheckPoint = Sections - 1;
    }

    static SceneObject[] Decks(Transform parent) =>
    [
        PlaygroundBlocks.Block("Deck 0", new Vector3(0f, -0.5f, 7f), new Vector3(6f, 1f, 14f), Deck, parent: parent),
        PlaygroundBlocks.Block("Deck 1", new Vector3(0f, -0.5f, 24f), new Vector3(6f, 1f, 12f), Deck, parent: parent),
        PlaygroundBlocks.Block("High deck", new Vector3(0f, 2f, 36f), new Vector3(6f, 4f, 12f), HighDeck, parent: parent),
        PlaygroundBlocks.Block("Deck 3", new Vector3(0f, 0.5f, 52f), new Vector3(6f, 1f, 12f), Deck, parent: parent),
        PlaygroundBlocks.Block("Deck 4", new Vector3(0f, 0.5f, 66f), new Vector3(6f, 1f, 12f), Deck, parent: parent),
        PlaygroundBlocks.Block("Deck 5", new Vector3(0f, 0.5f, 82f), new Vector3(6f, 1f, 12f), Deck, parent: parent),
    ];

    /// <summary>What shows the links and the trap: ladder rails, the two teleport pads and the red strip that kills.</summary>
    static void Props()
    {
        SceneKit.Box("Ladder rail L", new Vector3(-0.5f, 2f, 29.9f), new Vector3(0.1f, 4f, 0.1f), Rail);
        SceneKit.Box("Ladder rail R", new Vector3(0.5f, 2f, 29.9f), new Vector3(0.1f, 4f, 0.1f), Rail);
        for (int rung = 0; rung < 8; rung++)
            SceneKit.Box($"Rung {rung}", new Vector3(0f, 0.4f + rung * 0.5f, 29.9f), new Vector3(1f, 0.06f, 0.06f), Rail);
        SceneKit.Box("Pad A", new Vector3(0f, 1.02f, 70f), new Vector3(1.6f, 0.04f, 1.6f), Pad, PrimitiveShape.Cylinder);
        SceneKit.Box("Pad B", new Vector3(0f, 1.02f, 79f), new Vector3(1.6f, 0.04f, 1.6f), Pad, PrimitiveShape.Cylinder);
        PlaygroundBlocks.Volume("Trap strip", new Vector3(-1.6f, 1.5f, 54f), new Vector3(2.6f, 1f, 1.2f), TagConst.TRAP, Trap);
    }

    static void AddSections(Transform checkPoints)
    {
        Section(checkPoints, new Vector3(0f, 0f, 1f), Spawns(0f, 1.5f), [P(0f, 0f, 3f), P(1f, 0f, 10f, rest: 1.5f)]);
        Section(checkPoints, new Vector3(0f, 0f, 19f), Spawns(0f, 19.5f), [P(0f, 0f, 21f), P(-1f, 0f, 26f)]);
        Section(checkPoints, new Vector3(0f, 4f, 31.5f), Spawns(4f, 32f), [P(0f, 4f, 33f), P(-1.5f, 4f, 38f, rest: 1f)]);
        Section(checkPoints, new Vector3(0f, 1f, 47.5f), Spawns(1f, 48f), [P(0f, 1f, 49f), P(1.6f, 1f, 56f)], [P(-1.6f, 1f, 56f)]);
        Section(checkPoints, new Vector3(0f, 1f, 61f), Spawns(1f, 61.5f), [P(0f, 1f, 64f), P(0f, 1f, 68.5f)]);
        Section(checkPoints, new Vector3(0f, 1f, 77.5f), Spawns(1f, 80.5f), [P(0f, 1f, 81f), P(0f, 1f, 86f, end: true)]);
    }

    static Vector3[] Spawns(float y, float z) => [new(-1.5f, y, z), new(0f, y, z), new(1.5f, y, z)];

    static Point P(float x, float y, float z, float rest = 0f, bool end = false) => new(new Vector3(x, y, z), rest, end);
}
