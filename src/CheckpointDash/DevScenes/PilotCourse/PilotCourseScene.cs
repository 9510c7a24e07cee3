using System.Numerics;
using Engine;
using Game.Links;
using Game.LevelFlow;
using Game.Mechanics;
using static CheckpointDash.DevScenes.Playground.PlaygroundBlocks;

namespace CheckpointDash.DevScenes.PilotCourse;

/// <summary>
/// A short level for the autopilot, laid out along +Z: a start deck, a gap to jump, a ladder up a tower, a slide
/// chute down from it, and a wind lift up to a high deck, with a checkpoint after each and a trap floor far below.
/// The navigation mesh covers the decks; a link spans each obstacle.
/// </summary>
public static class PilotCourseScene
{
    public const string Name = "PilotCourse";

    /// <summary>The height the player falls to its death at.</summary>
    public const float TrapDepth = -6f;

    static readonly Color Deck = new(0.55f, 0.74f, 0.45f);
    static readonly Color Tower = new(0.82f, 0.5f, 0.38f);
    static readonly Color Wood = new(0.62f, 0.44f, 0.28f);
    static readonly Color Chute = new(0.35f, 0.6f, 0.95f);
    static readonly Color High = new(0.98f, 0.78f, 0.25f);

    const float Width = 6f;
    const float TowerHeight = 4f, HighDeckHeight = 3f;

    public static void Build(Scene scene)
    {
        SceneKit.MainCamera(new Vector3(0f, 3f, -6f), new Vector3(0f, 1.5f, 0f)).FarClip = 300f;
        SceneKit.Sun(new Vector3(50f, 35f, 0f));
        new SceneObject("Atmosphere").AddComponent<Atmosphere>();
        var decks = new List<SceneObject>
        {
            Platform("Start deck", -4f, 12f, 0f, Deck),
            Platform("Gap deck", 14f, 28f, 0f, Deck),
            Platform("Tower", 28f, 34f, TowerHeight, Tower),
            Platform("Chute foot deck", 45f, 68f, 0f, Deck),
            Platform("High deck", 68f, 80f, HighDeckHeight, High),
        };
        Ladder(28f);
        SlideChute(34f, 45f);
        WindLift(60f, 68f);
        Volume("Trap floor", new Vector3(0f, TrapDepth, 40f), new Vector3(80f, 1f, 140f), TagConst.TRAP);
        var navigation = new SceneObject("Navigation").AddComponent<NavSurface>();
        navigation.Sources.AddRange(decks);
        Links();
        var player = LevelKit.SpawnPlayer(Vector3.Zero, Quaternion.Identity);
        LevelKit.Level(player, [
            new Vector3(0f, 0f, 0f),
            new Vector3(0f, 0f, 20f),
            new Vector3(0f, TowerHeight, 31.5f),
            new Vector3(0f, 0f, 52f),
            new Vector3(0f, HighDeckHeight, 75f),
        ]);
    }

    /// <summary>A deck from <paramref name="fromZ"/> to <paramref name="toZ"/> whose top is at <paramref name="top"/>.</summary>
    static SceneObject Platform(string name, float fromZ, float toZ, float top, Color color)
    {
        float height = top + 2f;
        return Block(name, new Vector3(0f, top - height / 2f, (fromZ + toZ) / 2f), new Vector3(Width, height, toZ - fromZ), color);
    }

    /// <summary>A ladder up the near face of the tower at <paramref name="faceZ"/>.</summary>
    static void Ladder(float faceZ) =>
        Block("Ladder", new Vector3(0f, TowerHeight / 2f, faceZ - 0.1f), new Vector3(1.1f, TowerHeight, 0.2f), Wood, tag: TagConst.LADDERS);

    /// <summary>A chute from the tower's far edge down to the deck below.</summary>
    static void SlideChute(float fromZ, float toZ)
    {
        float length = toZ - fromZ, drop = TowerHeight - 0.2f;
        float pitch = MathF.Atan2(drop, length) * MathX.Rad2Deg;
        var middle = new Vector3(0f, TowerHeight - 0.1f - drop / 2f, (fromZ + toZ) / 2f);
        float span = MathF.Sqrt(length * length + drop * drop);
        Block("Chute", middle, new Vector3(2f, 0.2f, span), Chute, new Vector3(pitch, 0f, 0f), TagConst.SLIDE);
        foreach (float side in new[] { -1.1f, 1.1f })
            Block("Chute rail", middle + new Vector3(side, 0.35f, 0f), new Vector3(0.2f, 0.5f, span), Tower, new Vector3(pitch, 0f, 0f));
    }

    /// <summary>A wind zone before the high deck with a lifting column near its start.</summary>
    static void WindLift(float fromZ, float deckZ)
    {
        float centre = (fromZ + deckZ) / 2f;
        Volume("Wind", new Vector3(0f, 4f, centre), new Vector3(Width, 8f, deckZ - fromZ + 2f), TagConst.WIND, new Color(0.8f, 0.95f, 1f, 0.12f));
        var lift = Volume("Wind lift", new Vector3(0f, 2.5f, fromZ + 3f), new Vector3(2.5f, 5f, 2.5f), TagConst.WIND_FORCE,
            new Color(0.6f, 0.9f, 1f, 0.22f));
        lift.AddComponent<WindFlyForce>().VerticalVelocityFly = 5f;
    }

    static void Links()
    {
        LevelKit.Link("Gap link", new Vector3(0f, 0f, 11.5f), new Vector3(0f, 0f, 14.8f), CourseLinks.Jump);
        LevelKit.Link("Ladder link", new Vector3(0f, 0f, 27.4f), new Vector3(0f, TowerHeight, 29f), CourseLinks.Ladder);
        LevelKit.Link("Chute link", new Vector3(0f, TowerHeight, 33.5f), new Vector3(0f, 0f, 46f), CourseLinks.Slide);
        LevelKit.Link("Wind link", new Vector3(0f, 0f, 60f), new Vector3(0f, HighDeckHeight, 69.5f), CourseLinks.Wind);
    }
}
