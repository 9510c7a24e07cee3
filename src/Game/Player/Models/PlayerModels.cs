using Engine;
using Game.Characters;

namespace Game.Player;

/// <summary>
/// The character models the player wears, one template per player skin of the character catalogue, named
/// "PlayerModel" and the skin's model id. Each is the skin's rig with its animation state, its clip-event receiver,
/// a pick-up sound and, at the equip points, the items the player can hold, all hidden until needed.
/// </summary>
public static class PlayerModels
{
    const string Prefix = "PlayerModel";
    const string PickUpSound = "pickup";

    public static string TemplateName(int modelId) => Prefix + modelId;

    /// <summary>Lets the content library build the skin templates by their names.</summary>
    public static void AddTo(ContentLibrary library)
    {
        var catalogue = CharacterCatalogue.Default;
        foreach (var skin in catalogue.OfKind(CharacterKind.PlayerSkin))
            library.AddTemplateBuilder(TemplateName(skin.ModelId), () => Build(skin, catalogue));
    }

    static SceneObject Build(CharacterDefinition skin, CharacterCatalogue catalogue)
    {
        var root = CharacterBuilder.Template(skin, catalogue);
        root.AddComponent<AnimState>();
        root.AddComponent<PlayerAnimationEvent>();
        var sound = root.AddComponent<AudioSource>();
        sound.Clip = SoundLibrary.Get(PickUpSound);
        var model = root.AddComponent<ModelManager>();
        model.Id = skin.ModelId;
        HeldItems.Attach(model, root.Transform);
        return root;
    }
}
