using System.Globalization;
using Engine;
using Engine.UI;

namespace AccessorySystem;

/// <summary>
/// The catalogue built into the game, serving whenever the remote catalogue files are missing: the three lists,
/// the icon atlas of their entries and the templates of their items and character models.
/// </summary>
public sealed class BaseDataAsset : DataAsset
{
    public EquipItemListAsset? baseEquipItemList;
    public CharacterListAsset? baseCharacterList;
    public AccessoryPackListAsset? baseAccessoryPackList;
    public ImageAtlas? baseAvatarAtlas;
    public List<ItemPrefabMapping> baseEquipItemPrefabs = new();
    public List<CharacterPrefabMapping> baseCharacterModelPrefabs = new();

    int EquipItemCount => baseEquipItemList?.Items?.Count ?? 0;
    int CharacterCount => baseCharacterList?.characters?.Count ?? 0;
    int PackCount => baseAccessoryPackList?.packs?.Count ?? 0;

    /// <summary>All three lists exist and each holds at least one entry.</summary>
    public bool IsValid() => EquipItemCount > 0 && CharacterCount > 0 && PackCount > 0;

    public string GetInfo() =>
        string.Format(CultureInfo.InvariantCulture, "BaseData - EquipItems: {0}, Characters: {1}, Packs: {2}, ", EquipItemCount, CharacterCount, PackCount) +
        string.Format(CultureInfo.InvariantCulture, "Atlas: {0}, EquipPrefabs: {1}, CharacterPrefabs: {2}",
            baseAvatarAtlas != null ? "Yes" : "No", baseEquipItemPrefabs?.Count ?? 0, baseCharacterModelPrefabs?.Count ?? 0);

    public SceneObject? GetEquipItemPrefab(int itemId) =>
        baseEquipItemPrefabs?.Find(m => m != null && m.itemId == itemId && m.prefab != null)?.prefab;

    public SceneObject? GetCharacterModelPrefab(int characterId) =>
        baseCharacterModelPrefabs?.Find(m => m != null && m.characterId == characterId && m.characterModelPrefab != null)?.characterModelPrefab;

    public void LoadBaseAvatarAtlas()
    {
        if (baseAvatarAtlas == null)
        {
            Log.Warning("[BaseDataAsset] Base avatar atlas is not assigned!");
            return;
        }
        DataDB.RegisterAtlas(baseAvatarAtlas);
        Log.Info("[BaseDataAsset] Base avatar atlas loaded into DataDB");
    }
}
