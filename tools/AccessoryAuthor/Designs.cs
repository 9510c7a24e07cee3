using System.Numerics;
using AccessorySystem;
using Engine;

namespace AccessoryAuthor;

/// <summary>One primitive of an item, placed relative to the equip point it hangs from; <see cref="Bone"/> makes it follow that bone of the wearer.</summary>
public sealed record Part(string Name, PrimitiveShape Shape, Vector3 Position, Vector3 Size, string Colour, Vector3 Rotation = default,
    string? Bone = null, Vector3 BoneOffset = default);

/// <summary>An equip item of the base catalogue: its record fields and the primitives of its template.</summary>
public sealed record ItemDesign(int Id, string Name, EquipType Type, EquipSlot[] Slots, EquipItemUnlockType Unlock, EquipItemRank Rank, float Cost, Part[] Parts)
{
    public string Address => $"{CatalogueAddresses.ItemFolder}/{Name}.json";
    public string TemplateName => $"{CatalogueAddresses.ItemFolder}/{Name}";
    public string Icon => $"item_{Name.ToLowerInvariant()}";
}

/// <summary>A character skin of the base catalogue: the character file it wears and the items it comes with.</summary>
public sealed record CharacterDesign(int Id, string Name, string CharacterFile, EquipItemUnlockType Unlock, EquipItemRank Rank, float Cost, int[] DefaultItems)
{
    public string Address => $"{CatalogueAddresses.CharacterFolder}/{Name}.json";
    public string TemplateName => $"{CatalogueAddresses.CharacterFolder}/{Name}";
    public string Icon => $"character_{Name.ToLowerInvariant()}";
}

/// <summary>An accessory pack of the base catalogue: a character with a set of items.</summary>
public sealed record PackDesign(int Id, string Name, int CharacterId, int[] Items, EquipItemUnlockType Unlock, EquipItemRank Rank, float Cost)
{
    public string Icon => $"pack_{Name.ToLowerInvariant().Replace(' ', '_')}";
}

/// <summary>Where the catalogue's content is published, relative to the content roots.</summary>
public static class CatalogueAddresses
{
    public const string ItemFolder = "Accessories/Items";
    public const string CharacterFolder = "Accessories/Characters";
    public const string IconFolder = "Accessories/Icons";
}
