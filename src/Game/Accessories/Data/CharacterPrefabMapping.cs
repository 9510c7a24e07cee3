using Engine;

namespace AccessorySystem;

/// <summary>The built-in model template of a character skin, by its id.</summary>
[Serializable]
public class CharacterPrefabMapping
{
    public int characterId;
    public SceneObject? characterModelPrefab;
}
