namespace AccessorySystem;

/// <summary>The character skins in shop order; the content of "Character.json". A file without the key has no list.</summary>
[Serializable]
public class CharacterListAsset
{
    public List<CharacterDataAsset>? characters;
}
