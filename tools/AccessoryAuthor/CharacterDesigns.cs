/*
 * Lists the characters and packs as plain tables that CatalogueFiles and CatalogueJson turn into
 * templates and records. Both refer to items by their id in ItemDesigns, and a pack refers to its
 * character by id, so renumbering a row means updating those references.
 */
using static AccessorySystem.EquipItemRank;
using static AccessorySystem.EquipItemUnlockType;

namespace AccessoryAuthor;

/// <summary>The character skins and accessory packs of the base catalogue. Character 1 and pack 0 are what a new player wears.</summary>
public static class CharacterDesigns
{
    /// <summary>
    /// The first string makes the address and icon, the second names the character file: Blue is
    /// published as Accessories/Characters/Blue.json but wears Racer Blue.
    /// </summary>
    public static readonly IReadOnlyList<CharacterDesign> Characters =
    [
        new(1, "Dash", "Dash", Free, Common, 0, []),
        new(2, "Sunny", "Sunny", Free, Common, 0, [8]),
        new(3, "Bolt", "Bolt", Gem, Rare, 300, [29]),
        new(4, "Chunk", "Chunk", Reward, Rare, 3, [20]),
        new(5, "Shadow", "Shadow", Gem, Epic, 800, [9]),
        new(6, "Astro", "Astro", IAP, Legendary, 5, [39]),
        new(7, "Blue", "Racer Blue", Reward, Common, 2, [0]),
        new(8, "Lime", "Racer Lime", Gem, Common, 200, []),
        new(9, "Tangerine", "Racer Tangerine", Gem, Rare, 500, [14]),
        new(10, "Violet", "Racer Violet", Reward, Epic, 5, [17]),
    ];

    /// <summary>
    /// The number after the name is the character's id, and the list holds item ids: Royal is Astro
    /// (6) with GoldCrown, RoyalCape and GoldenShoes.
    /// </summary>
    public static readonly IReadOnlyList<PackDesign> Packs =
    [
        new(0, "Starter", 1, [0, 29], Free, Common, 0),
        new(1, "Cowboy", 3, [1, 14, 30, 18], Gem, Rare, 400),
        new(2, "Royal", 6, [3, 43, 33], IAP, Legendary, 7),
        new(3, "Ninja", 5, [9, 24, 29], Reward, Rare, 5),
        new(4, "Angel", 2, [7, 36, 13], Gem, Epic, 600),
        new(5, "Viking", 9, [5, 25, 30], Reward, Epic, 4),
        new(6, "Beach", 8, [7, 32, 26, 40], Gem, Common, 300),
        new(7, "Rock Star", 10, [6, 41, 31], IAP, Epic, 4),
    ];
}
