using Engine;

namespace Game.Characters;

/// <summary>
/// Makes a character's scene object: the humanoid bones and equip points, its parts, and an animation controller
/// on the root playing the character's setup. The root stands on the ground at its origin and faces +Z.
/// </summary>
public static class CharacterBuilder
{
    /// <summary>Builds a character in the active scene, or under <paramref name="parent"/>.</summary>
    public static SceneObject Spawn(CharacterDefinition character, CharacterCatalogue catalogue, Transform? parent = null)
    {
        var root = parent == null ? new SceneObject(character.Name) : new SceneObject(character.Name, parent);
        Assemble(root, character, catalogue);
        return root;
    }

    /// <summary>Builds a character as a template, outside every scene, to spawn copies of.</summary>
    public static SceneObject Template(CharacterDefinition character, CharacterCatalogue catalogue)
    {
        var root = SceneObject.CreateTemplate(character.Name);
        Assemble(root, character, catalogue);
        return root;
    }

    static void Assemble(SceneObject root, CharacterDefinition character, CharacterCatalogue catalogue)
    {
        root.Transform.LocalScale = new System.Numerics.Vector3(character.Scale);
        var bones = HumanoidSkeleton.Build(root.Transform, character.Build);
        HumanoidBody.Build(bones, character, new CharacterPalette(character, Log.Error));
        var controller = root.AddComponent<AnimationController>();
        controller.Setup = catalogue.SetupFor(character);
        controller.Culling = AnimationCulling.TransformsOnly;
    }
}
