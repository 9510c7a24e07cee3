using System.Numerics;
using Engine;
using Game.Characters;

namespace CheckpointDash.DevScenes;

/// <summary>
/// Every character of the game in a grid facing the camera, fifty in all (the roster repeated), each cycling
/// through every animation state; the animation system's load test.
/// </summary>
internal static class CharactersScene
{
    public const int CharacterCount = 50;
    const int Columns = 10;
    const float Spacing = 1.7f, RowSpacing = 2.3f;

    public static void Build(Scene scene)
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
            var character = CharacterBuilder.Spawn(roster[i % roster.Count], catalogue);
            int row = i / Columns, column = i % Columns;
            character.Transform.LocalPosition = new Vector3((column - (Columns - 1) / 2f) * Spacing, 0f, row * RowSpacing);
            character.Transform.LocalRotation = MathX.Euler(0f, 180f, 0f);
            var cycler = character.AddComponent<StateCycler>();
            cycler.FirstStep = i;
            cycler.Props = Props(character.Transform, roster[i % roster.Count].Name);
        }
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
