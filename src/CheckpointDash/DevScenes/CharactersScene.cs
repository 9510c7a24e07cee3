using System.Numerics;
using Engine;
using Game.Characters;

namespace CheckpointDash.DevScenes;

/// <summary>
/// Animated characters on a floor, each cycling through every animation state: <see cref="BuildCrowd"/> shows every
/// character of the game in a grid facing the camera, fifty in all (the roster repeated), the animation system's
/// load test; <see cref="BuildGroup"/> shows what a level shows, a player skin and five racing bots seen from
/// behind at follow-camera distances.
/// </summary>
internal static class CharactersScene
{
    public const string CrowdName = "Characters";
    public const string GroupName = "CharacterGroup";
    public const int CharacterCount = 50;
    const int Columns = 10;
    const float Spacing = 1.7f, RowSpacing = 2.3f;

    /// <summary>Where the group stands, seen from a camera 5 m behind the first: near, beside and up to 14 m ahead.</summary>
    static readonly Vector3[] GroupPlaces =
    [
        new(0f, 0f, 0f), new(-1.6f, 0f, 2.5f), new(1.8f, 0f, 4f), new(-0.8f, 0f, 7f), new(2.6f, 0f, 10f), new(-2.4f, 0f, 14f),
    ];

    public static void BuildCrowd(Scene scene)
    {
        SceneKit.MainCamera(new Vector3(0f, 6.5f, -8.5f), new Vector3(0f, 0.6f, 4.2f));
        SceneKit.Sun(new Vector3(50f, 30f, 0f));
        SceneKit.Box("Floor", new Vector3(0f, -0.5f, 4f), new Vector3(22f, 1f, 16f), new Color(0.55f, 0.75f, 0.45f));
        var catalogue = CharacterCatalogue.Default;
        var roster = catalogue.Characters;
        if (roster.Count == 0)
        {
            Log.Error("No characters to show: the character catalogue is empty.");
            return;
        }
        for (int i = 0; i < CharacterCount; i++)
        {
            int row = i / Columns, column = i % Columns;
            var position = new Vector3((column - (Columns - 1) / 2f) * Spacing, 0f, row * RowSpacing);
            Place(roster[i % roster.Count], catalogue, position, 180f, i);
        }
    }

    public static void BuildGroup(Scene scene)
    {
        SceneKit.MainCamera(new Vector3(0f, 2.6f, -5f), new Vector3(0f, 1f, 4f));
        SceneKit.Sun(new Vector3(50f, 30f, 0f));
        SceneKit.Box("Floor", new Vector3(0f, -0.5f, 8f), new Vector3(14f, 1f, 30f), new Color(0.55f, 0.75f, 0.45f));
        var catalogue = CharacterCatalogue.Default;
        var racers = new List<CharacterDefinition>();
        if (catalogue.PlayerSkin(0) is { } player) racers.Add(player);
        racers.AddRange(catalogue.OfKind(CharacterKind.RacingBot));
        if (racers.Count == 0)
        {
            Log.Error("No characters to show: the character catalogue has no player skin and no racing bot.");
            return;
        }
        for (int i = 0; i < GroupPlaces.Length; i++)
            Place(racers[i % racers.Count], catalogue, GroupPlaces[i], 0f, i * 2);
    }

    static void Place(CharacterDefinition definition, CharacterCatalogue catalogue, Vector3 position, float yaw, int firstStep)
    {
        var character = CharacterBuilder.Spawn(definition, catalogue);
        character.Transform.LocalPosition = position;
        character.Transform.LocalRotation = MathX.Euler(0f, yaw, 0f);
        var cycler = character.AddComponent<StateCycler>();
        cycler.FirstStep = firstStep;
        cycler.Props = Props(character.Transform, definition.Name);
    }

    /// <summary>A box held before the chest, a bazooka on the right shoulder and a bottle in the right hand, all hidden.</summary>
    static SceneObject?[] Props(Transform character, string name)
    {
        var body = character.FindDeep(EquipPointNames.Body)!;
        var hand = character.FindDeep(EquipPointNames.RightHand)!;
        return
        [
            Prop($"{name} box", body, PrimitiveShape.Box, new Vector3(0f, -0.17f, 0.32f), new Vector3(0.34f, 0.28f, 0.3f), new Color(0.76f, 0.56f, 0.33f)),
            Prop($"{name} bazooka", body, PrimitiveShape.Cylinder, new Vector3(0.21f, 0.2f, 0.1f), new Vector3(0.13f, 0.8f, 0.13f), new Color(0.3f, 0.4f, 0.25f), 90f),
            Prop($"{name} bottle", hand, PrimitiveShape.Cylinder, new Vector3(0f, -0.03f, 0.04f), new Vector3(0.06f, 0.16f, 0.06f), new Color(0.25f, 0.7f, 0.95f)),
        ];
    }

    static SceneObject Prop(string name, Transform parent, PrimitiveShape shape, Vector3 position, Vector3 size, Color colour, float pitch = 0f)
    {
        var prop = new SceneObject(name, parent);
        prop.Transform.LocalPosition = position;
        prop.Transform.LocalScale = size;
        prop.Transform.LocalRotation = MathX.Euler(pitch, 0f, 0f);
        var renderer = prop.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.Material = new Material(name, colour);
        prop.SetActive(false);
        return prop;
    }
}
