/*
 * Turns item, character and pack designs into JSON records and wraps them in the three catalogue
 * lists. Entry writes the fields that the records share, and Item, Character and Pack append their
 * own, so the order of statements is the order of fields in the output. Every call builds a new
 * tree, which lets callers place the same list in several documents.
 */
using System.Text.Json.Nodes;
using AccessorySystem;
using Authoring;

namespace AccessoryAuthor;

/// <summary>The catalogue records as the catalogue files and the base data write them: the fields of each record in order, enumerations as integers.</summary>
public static class CatalogueJson
{
    public static string IconPath(string icon) => $"{CatalogueAddresses.IconFolder}/{icon}.png";

    public static JsonObject Item(ItemDesign item)
    {
        var json = Entry(item.Id, item.Icon, item.Unlock, item.Rank, item.Cost);
        json["slots"] = new JsonArray(item.Slots.Select(s => (JsonNode)(int)s).ToArray());
        json["equipType"] = (int)item.Type;
        // This is the address under which CatalogueFiles publishes the item's remote template, so
        // the two must keep using the same property.
        json["localPrefab"] = item.Address;
        return json;
    }

    public static JsonObject Character(CharacterDesign character)
    {
        var json = Entry(character.Id, character.Icon, character.Unlock, character.Rank, character.Cost);
        json["characterName"] = character.Name;
        json["characterModelPath"] = character.Address;
        // Whole item records are embedded, not ids: Sunny's [8] becomes the full RoundGlasses
        // record, and Dash's empty list becomes an empty array.
        json["defaultEquipments"] = Items(character.DefaultItems);
        return json;
    }

    public static JsonObject Pack(PackDesign pack)
    {
        var json = Entry(pack.Id, pack.Icon, pack.Unlock, pack.Rank, pack.Cost);
        json["packName"] = pack.Name;
        json["characterId"] = pack.CharacterId;
        json["items"] = Items(pack.Items);
        return json;
    }

    public static JsonObject ItemList() => new() { [nameof(EquipItemListAsset.Items)] = new JsonArray(ItemDesigns.All.Select(i => (JsonNode)Item(i)).ToArray()) };

    public static JsonObject CharacterList() =>
        new() { [nameof(CharacterListAsset.characters)] = new JsonArray(CharacterDesigns.Characters.Select(c => (JsonNode)Character(c)).ToArray()) };

    public static JsonObject PackList() => new() { [nameof(AccessoryPackListAsset.packs)] = new JsonArray(CharacterDesigns.Packs.Select(p => (JsonNode)Pack(p)).ToArray()) };

    /// <summary>
    /// An id without a design makes ById throw, so generation stops instead of leaving the item
    /// out.
    /// </summary>
    static JsonArray Items(IEnumerable<int> ids) => new(ids.Select(id => (JsonNode)Item(ItemDesigns.ById(id))).ToArray());

    static JsonObject Entry(int id, string icon, EquipItemUnlockType unlock, EquipItemRank rank, float cost) => new()
    {
        [nameof(ItemAsset.itemId)] = id,
        [nameof(ItemAsset.avatarPath)] = IconPath(icon),
        [nameof(ItemAsset.UnlockType)] = (int)unlock,
        [nameof(ItemAsset.ItemRank)] = (int)rank,
        [nameof(ItemAsset.Cost)] = Values.Number(cost),
    };
}
