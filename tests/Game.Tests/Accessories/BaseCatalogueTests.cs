/*
 * Checks that the shipped accessory data is usable as a whole: it loads quietly, its ids and
 * cross-references agree, and its prefabs and icons can be found. The catalogue tests open a host
 * with the shipped content, keep it alive through the test, and query the lists of
 * AccessoryHosts.BaseData. The last two tests build small BaseDataAsset objects by hand instead,
 * to pin down what IsValid, GetInfo and the lookups do when parts are empty or unset.
 */
using AccessorySystem;
using Engine;
using Engine.UI;

namespace Game.Tests.Accessories;

/// <summary>The catalogue built into the game: complete, consistent, and every entry drawn and modelled.</summary>
public class BaseCatalogueTests
{
    [Fact]
    public void TheBaseDataLoadsWithoutAProblemAndIsValid()
    {
        using var host = AccessoryHosts.WithShippedContent();
        var baseData = AccessoryHosts.BaseData;

        Assert.True(baseData.IsValid(), baseData.GetInfo());
        // IsValid turns false when one of the three lists has no entry, so it can pass over a
        // smaller loading problem. The log check fails on a problem that leaves the lists filled
        // but is reported as a warning or worse.
        Assert.DoesNotContain(host.Runtime.Logs.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void ItCoversEveryCategorySlotUnlockTypeAndRank()
    {
        using var host = AccessoryHosts.WithShippedContent();
        var baseData = AccessoryHosts.BaseData;
        var items = baseData.baseEquipItemList!.Items!;
        var characters = baseData.baseCharacterList!.characters!;
        var packs = baseData.baseAccessoryPackList!.packs!;
        var entries = items.Cast<ItemAsset>().Concat(characters).Concat(packs).ToList();

        // These are minimums, so adding entries does not break the test. GetInfo is the failure
        // message and shows the counts found.
        Assert.True(items.Count >= 40 && characters.Count >= 8 && packs.Count >= 6, baseData.GetInfo());
        // Order sorts by the enum's numeric value, so the expected types must stay listed in that
        // order.
        Assert.Equal([EquipType.Head, EquipType.Body, EquipType.Hand, EquipType.Foot, EquipType.Back], items.Select(i => i.equipType).Distinct().Order());
        // One item can occupy several slots, so the slot lists are flattened before duplicates are
        // dropped. A new EquipSlot value fails here until some item uses it.
        Assert.Equal(Enum.GetValues<EquipSlot>().Order(), items.SelectMany(i => i.slots).Distinct().Order());
        Assert.Equal(Enum.GetValues<EquipItemUnlockType>(), entries.Select(e => e.UnlockType).Distinct().Order());
        Assert.Equal(Enum.GetValues<EquipItemRank>(), entries.Select(e => e.ItemRank).Distinct().Order());
    }

    [Fact]
    public void IdsAreUniqueAndEveryReferenceIsInTheCatalogue()
    {
        using var host = AccessoryHosts.WithShippedContent();
        var baseData = AccessoryHosts.BaseData;
        var items = baseData.baseEquipItemList!.Items!;
        var characters = baseData.baseCharacterList!.characters!;
        var packs = baseData.baseAccessoryPackList!.packs!;

        // Uniqueness is checked within each list: dropping duplicates must not lower the count. An
        // id shared between, say, an item and a pack would pass.
        Assert.Equal(items.Count, items.Select(i => i.itemId).Distinct().Count());
        Assert.Equal(characters.Count, characters.Select(c => c.itemId).Distinct().Count());
        Assert.Equal(packs.Count, packs.Select(p => p.itemId).Distinct().Count());
        Assert.Contains(characters, c => c.itemId == ASPref.DefaultCharacter);
        Assert.Contains(packs, p => p.itemId == ASPref.DefaultAccessoryPack);
        Assert.All(packs, p => Assert.Contains(characters, c => c.itemId == p.characterId));
        // Pack contents and the characters' default equipment are checked together. Id and
        // localPrefab must match on the same item, so a correct id with an outdated prefab path
        // fails.
        Assert.All(packs.SelectMany(p => p.items).Concat(characters.SelectMany(c => c.defaultEquipments)),
            worn => Assert.Contains(items, i => i.itemId == worn.itemId && i.localPrefab == worn.localPrefab));
        Assert.All(items, i => Assert.True(i.slots.Count > 0, $"item {i.itemId} occupies no slot"));
    }

    [Fact]
    public void EveryEntryHasABuiltInTemplateAndAnIconInBothAtlases()
    {
        using var host = AccessoryHosts.WithShippedContent();
        var baseData = AccessoryHosts.BaseData;
        // The remote atlas is read straight from the content folder on disk, without the content
        // loader, so no download or fallback can hide a missing icon.
        var remoteAtlas = ImageAtlas.Load(Path.Combine(ContentPaths.Root, "remote/Assets/_Accessory System/Scripts/ConfigRemote/icon_atlas_01.spriteatlasv2"))!;
        var entries = baseData.baseEquipItemList!.Items!.Cast<ItemAsset>().Concat(baseData.baseCharacterList!.characters!).Concat(baseData.baseAccessoryPackList!.packs!);

        Assert.All(baseData.baseEquipItemList.Items!, i => Assert.NotNull(baseData.GetEquipItemPrefab(i.itemId)));
        Assert.All(baseData.baseCharacterList.characters!, c => Assert.NotNull(baseData.GetCharacterModelPrefab(c.itemId)));
        // Each icon name must resolve in both atlases, so an entry keeps its picture whichever of
        // the two supplies it.
        Assert.All(entries, e =>
        {
            Assert.NotNull(baseData.baseAvatarAtlas!.Find(e.IconName));
            Assert.NotNull(remoteAtlas.Find(e.IconName));
        });
        Assert.NotNull(DataDB.FallbackIcon());
    }

    [Fact]
    public void TheLookupAssetsGiveEveryTabAndRankItsPicture()
    {
        using var host = AccessoryHosts.WithShippedContent();
        var tabs = BuiltInResources.Load<EquipTypeSpriteList>("Accessories/EquipTypeSprites")!;
        var ranks = BuiltInResources.Load<EquipItemRankSpriteList>("Accessories/ItemRankSprites")!;

        Assert.All(Enum.GetValues<EquipType>(), t => Assert.NotNull(tabs.GetEquipTypeSprite(t)));
        // The tab's text is not simply the enum name: Foot is shown as "Feet".
        Assert.Equal("Feet", tabs.GetEquipTypeString(EquipType.Foot));
        Assert.All(Enum.GetValues<EquipItemRank>(), r => Assert.NotNull(ranks.GetRankSprite(r)));
        // The cast makes a rank outside the defined ones; the lookup must answer null for it and
        // not throw.
        Assert.Null(ranks.GetRankSprite((EquipItemRank)9));
    }

    [Theory]
    [InlineData(true, true, true, true)]
    [InlineData(false, true, true, false)]
    [InlineData(true, false, true, false)]
    [InlineData(true, true, false, false)]
    public void IsValidNeedsAnEntryInEachOfTheThreeLists(bool items, bool characters, bool packs, bool valid)
    {
        // An absent entry is given as an empty list for items and characters but as a null list
        // for packs, so both forms must count as invalid.
        var asset = new BaseDataAsset
        {
            baseEquipItemList = new EquipItemListAsset { Items = items ? [new EquipItemAsset()] : [] },
            baseCharacterList = new CharacterListAsset { characters = characters ? [new CharacterDataAsset()] : [] },
            baseAccessoryPackList = new AccessoryPackListAsset { packs = packs ? [new AccessoryPackAsset()] : null },
        };

        Assert.Equal(valid, asset.IsValid());
    }

    [Fact]
    public void GetInfoCountsTheListsAtlasAndMappings()
    {
        using var host = TestHosts.Empty();
        var asset = new BaseDataAsset { baseEquipItemList = new EquipItemListAsset { Items = [new EquipItemAsset(), new EquipItemAsset()] } };
        // The mapping has an id but no prefab. It therefore counts as 1 in GetInfo, while
        // GetEquipItemPrefab(1) still answers null.
        asset.baseEquipItemPrefabs.Add(new ItemPrefabMapping { itemId = 1 });

        Assert.Equal("BaseData - EquipItems: 2, Characters: 0, Packs: 0, Atlas: No, EquipPrefabs: 1, CharacterPrefabs: 0", asset.GetInfo());
        Assert.Null(asset.GetEquipItemPrefab(1));
        // With no atlas assigned, loading it must log a warning and not throw.
        asset.LoadBaseAvatarAtlas();
        Assert.True(host.Runtime.Logs.Contains(LogLevel.Warning, "[BaseDataAsset] Base avatar atlas is not assigned!"));
    }
}
