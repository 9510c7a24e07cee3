using Engine;
using Game.Characters;

namespace Game.Player;

/// <summary>
/// The character models the player wears: a player skin's rig with its animation state, its clip-event receiver,
/// a pick-up sound and, at the equip points, the items the player can hold, all hidden until needed.
/// </summary>
public static class PlayerModels
{
    const string PickUpSound = "pickup";

    /// <summary>Builds the model of a player skin as a template, outside every scene, to spawn copies of.</summary>
    public static SceneObject Template(CharacterDefinition skin, CharacterCatalogue catalogue)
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
