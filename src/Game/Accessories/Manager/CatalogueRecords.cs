using Engine;

namespace AccessorySystem;

/// <summary>
/// Checks catalogue records read from downloaded text: an entry that is null, names an unknown unlock type, rank,
/// category or slot, has a price that is not a finite non-negative number, or repeats an id already listed is left
/// out, with a logged error (so the first entry of an id is kept).
/// </summary>
public static class CatalogueRecords
{
    public static List<T>? Checked<T>(List<T>? entries, string fileName) where T : ItemAsset
    {
        if (entries == null) return null;
        var kept = new List<T>(entries.Count);
        var ids = new HashSet<int>();
        for (int i = 0; i < entries.Count; i++)
        {
            var problem = ProblemOf(entries[i]) ?? (ids.Add(entries[i].itemId) ? null : $"the id {entries[i].itemId} is listed before");
            if (problem == null) kept.Add(entries[i]);
            else Log.Error($"[{fileName}] Entry {i} is left out: {problem}.");
        }
        return kept;
    }

    static string? ProblemOf(ItemAsset? entry)
    {
        if (entry == null) return "it is null";
        if (!Enum.IsDefined(entry.UnlockType)) return $"the unlock type {(int)entry.UnlockType} is unknown";
        if (!Enum.IsDefined(entry.ItemRank)) return $"the rank {(int)entry.ItemRank} is unknown";
        if (!float.IsFinite(entry.Cost) || entry.Cost < 0) return $"the cost {entry.Cost} is not a price";
        entry.avatarPath ??= "";
        return entry switch
        {
            EquipItemAsset item => ItemProblem(item),
            CharacterDataAsset character => ListProblem(character.defaultEquipments, "default equipment", out character.defaultEquipments) ?? NullText(ref character.characterModelPath, ref character.characterName),
            AccessoryPackAsset pack => ListProblem(pack.items, "items", out pack.items) ?? NullText(ref pack.packName, ref pack.packName),
            _ => null,
        };
    }

    static string? ItemProblem(EquipItemAsset item)
    {
        if (item.equipType is < EquipType.Head or > EquipType.Back) return $"the category {(int)item.equipType} is not an item category";
        if (item.slots == null) return "it has no slots";
        foreach (var slot in item.slots)
            if (!Enum.IsDefined(slot)) return $"the slot {(int)slot} is unknown";
        item.localPrefab ??= "";
        return null;
    }

    static string? ListProblem(List<EquipItemAsset>? items, string what, out List<EquipItemAsset> kept)
    {
        kept = new List<EquipItemAsset>();
        foreach (var item in items ?? [])
        {
            var problem = ProblemOf(item);
            if (problem != null) return $"one of its {what} is unusable: {problem}";
            kept.Add(item);
        }
        return null;
    }

    static string? NullText(ref string first, ref string second)
    {
        first ??= "";
        second ??= "";
        return null;
    }
}
