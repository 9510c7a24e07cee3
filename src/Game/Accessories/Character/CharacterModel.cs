using Engine;
using Game.Characters;
using Game.Player;

namespace AccessorySystem;

/// <summary>
/// The model of a catalogue character: when its object comes into a scene it builds, as its child, the rig of the
/// character file named <see cref="characterName"/> (bones, equip points, parts, animation and the items the player
/// holds), so a character template is pure data naming a character of the game. A character equipment system beside
/// it takes the rig's equip points.
/// </summary>
public sealed class CharacterModel : Behaviour
{
    public string characterName = "";

    [NonSerialized] SceneObject? _rig;

    /// <summary>The built rig; none before the object came into a scene or when the character is unknown.</summary>
    public SceneObject? Rig => _rig;

    protected override void OnCreated()
    {
        var catalogue = CharacterCatalogue.Default;
        var character = catalogue.Find(characterName);
        if (character == null)
        {
            Log.Error($"[CharacterModel] There is no character named '{characterName}'; the model is empty.");
            return;
        }
        _rig = SceneObject.Spawn(PlayerModels.Template(character, catalogue), Transform);
        _rig.Name = character.Name;
        GetComponent<CharacterEquipSystem>()?.UseEquipPointsOf(_rig.Transform);
    }
}
