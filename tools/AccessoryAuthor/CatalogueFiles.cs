/*
 * Generates the accessory catalogue as pairs of path and text, leaving the writing to the caller.
 * All goes through the item and character designs for their templates, then adds the three remote
 * lists and the three data assets. TemplateDocuments makes the template text and CatalogueJson the
 * records. The base data and the remote lists come from the same CatalogueJson methods, so their
 * records agree.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using AccessorySystem;
using Authoring;

namespace AccessoryAuthor;

/// <summary>
/// Every file of the accessory catalogue, by its path under content/: the base data asset and its lookup assets,
/// the built-in templates, and the remote copies the content server publishes (the three catalogue files and the
/// templates at the addresses the records name).
/// </summary>
public static class CatalogueFiles
{
    public const string RemoteRoot = "remote";
    public const string EquipItemsAddress = "Assets/_Accessory System/Samples/Prefabs/EquipItems.json";
    public const string CharacterAddress = "Assets/_Accessory System/Samples/Configs/Character.json";
    public const string AccessoryPacksAddress = "Assets/_Accessory System/Samples/Configs/AccessoryPacks.json";
    public const string BaseDataName = "Accessories/BaseData";
    public const string IconAtlasName = DataDB.BuiltInIconAtlas;

    /// <summary>
    /// The relaxed encoder keeps characters such as + and &amp; readable in the files, where the
    /// default one would write them as escapes.
    /// </summary>
    static readonly JsonSerializerOptions Indented = new() { WriteIndented = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>
    /// The iterator is lazy: a text is made only when the caller reaches it, so a failure while
    /// building a list comes after the templates have been handed over. With 44 items and 10
    /// characters it yields 88 + 20 + 3 + 3 = 114 files.
    /// </summary>
    public static IEnumerable<(string Path, string Text)> All()
    {
        foreach (var item in ItemDesigns.All)
        {
            var text = TemplateDocuments.Item(item);
            // One text goes out under two paths, so the copies cannot differ: RedCap gives
            // templates/Accessories/Items/RedCap.json and remote/Accessories/Items/RedCap.json.
            yield return ($"templates/{item.TemplateName}.json", text);
            yield return ($"{RemoteRoot}/{item.Address}", text);
        }
        foreach (var character in CharacterDesigns.Characters)
        {
            var text = TemplateDocuments.Character(character);
            yield return ($"templates/{character.TemplateName}.json", text);
            yield return ($"{RemoteRoot}/{character.Address}", text);
        }
        yield return ($"{RemoteRoot}/{EquipItemsAddress}", Json(CatalogueJson.ItemList()));
        yield return ($"{RemoteRoot}/{CharacterAddress}", Json(CatalogueJson.CharacterList()));
        yield return ($"{RemoteRoot}/{AccessoryPacksAddress}", Json(CatalogueJson.PackList()));
        yield return ($"data/{BaseDataName}.json", Json(DataAsset(nameof(BaseDataAsset), BaseData())));
        yield return ("data/Accessories/EquipTypeSprites.json", Json(DataAsset(nameof(EquipTypeSpriteList), TabSprites())));
        yield return ("data/Accessories/ItemRankSprites.json", Json(DataAsset(nameof(EquipItemRankSpriteList), RankSprites())));
    }

    /// <summary>
    /// The lists are built anew for this asset because a JsonNode can have only one parent; adding
    /// a node that already sits in another tree throws.
    /// </summary>
    static JsonObject BaseData() => new()
    {
        [nameof(BaseDataAsset.baseEquipItemList)] = CatalogueJson.ItemList(),
        [nameof(BaseDataAsset.baseCharacterList)] = CatalogueJson.CharacterList(),
        [nameof(BaseDataAsset.baseAccessoryPackList)] = CatalogueJson.PackList(),
        [nameof(BaseDataAsset.baseAvatarAtlas)] = Values.Asset(IconAtlasName),
        [nameof(BaseDataAsset.baseEquipItemPrefabs)] = new JsonArray(ItemDesigns.All.Select(i => (JsonNode)new JsonObject
        {
            // The mapping names the template without an extension, whereas localPrefab in the
            // item's record holds the address ending in .json.
            [nameof(ItemPrefabMapping.itemId)] = i.Id,
            [nameof(ItemPrefabMapping.prefab)] = Values.Asset(i.TemplateName),
        }).ToArray()),
        [nameof(BaseDataAsset.baseCharacterModelPrefabs)] = new JsonArray(CharacterDesigns.Characters.Select(c => (JsonNode)new JsonObject
        {
            [nameof(CharacterPrefabMapping.characterId)] = c.Id,
            [nameof(CharacterPrefabMapping.characterModelPrefab)] = Values.Asset(c.TemplateName),
        }).ToArray()),
    };

    /// <summary>The shop tabs' captions and icons.</summary>
    public static readonly IReadOnlyList<(EquipType Type, string Caption)> Tabs =
    [
        (EquipType.AccessoryPack, "Packs"), (EquipType.CharacterSkin, "Characters"), (EquipType.Head, "Head"),
        (EquipType.Body, "Body"), (EquipType.Hand, "Hands"), (EquipType.Foot, "Feet"), (EquipType.Back, "Back"),
    ];

    /// <summary>
    /// Words run together, so AccessoryPack gives tab_accessorypack. Invariant lowercasing keeps
    /// the name independent of the machine's culture, and the atlas needs a sprite of exactly this
    /// name.
    /// </summary>
    public static string TabIcon(EquipType type) => $"tab_{type.ToString().ToLowerInvariant()}";

    public static string RankIcon(EquipItemRank rank) => $"rank_{rank.ToString().ToLowerInvariant()}";

    static JsonObject TabSprites() => new()
    {
        [nameof(EquipTypeSpriteList.equipTypeSprites)] = new JsonArray(Tabs.Select(t => (JsonNode)new JsonObject
        {
            [nameof(EquipTypeSprite.equipType)] = (int)t.Type,
            [nameof(EquipTypeSprite.name)] = t.Caption,
            [nameof(EquipTypeSprite.sprite)] = Values.Asset($"{IconAtlasName}/{TabIcon(t.Type)}"),
        }).ToArray()),
    };

    /// <summary>
    /// Rows come from the enumeration itself, so a new rank appears here without an edit but needs
    /// a sprite named as RankIcon has it. A new EquipType gets a tab only when it is added to Tabs.
    /// </summary>
    static JsonObject RankSprites() => new()
    {
        [nameof(EquipItemRankSpriteList.stateSprites)] = new JsonArray(Enum.GetValues<EquipItemRank>().Select(r => (JsonNode)new JsonObject
        {
            [nameof(EquipItemRankSprite.state)] = (int)r,
            [nameof(EquipItemRankSprite.sprite)] = Values.Asset($"{IconAtlasName}/{RankIcon(r)}"),
        }).ToArray()),
    };

    static JsonObject DataAsset(string type, JsonObject fields) => new() { ["type"] = type, ["fields"] = fields };

    static string Json(JsonNode node) => node.ToJsonString(Indented) + "\n";
}
