/*
 * Checks the skin catalogue and the purchase state of its skins on a headless host, first with the
 * shipped content and then with a small catalogue written inline. Assets and stored values are
 * reached through BuiltInResources and PreferenceStore.Current, so each test starts a host before
 * it loads a skin. A skin answers from its asset until a value is written, and from the preference
 * store afterwards, under a key that ends in its Id. Writing the advert count is what turns a
 * fully paid skin into an owned one.
 */
using Engine;
using Engine.Tests.Scenes;
using Game.Characters;
using Game.Screens;

namespace Game.Tests.Screens;

public class SkinCatalogueTests
{
    /// <summary>
    /// Id 7 appears twice, in Priced and later in Twin, and a null sits between the entries, so
    /// lookups meet a duplicate and a gap. Unpriced leaves _priceAds out and then costs one advert.
    /// </summary>
    static HeadlessHost Fixture() => new FixtureContent()
        .Data("Skins/Priced", """{ "type": "ModelAsset", "fields": { "Id": 7, "_priceAds": 3, "_isBuy": false, "_isUnLock": true, "_isLimit": true } }""")
        .Data("Skins/Free", """{ "type": "ModelAsset", "fields": { "Id": 2, "_isBuy": true } }""")
        .Data("Skins/Twin", """{ "type": "ModelAsset", "fields": { "Id": 7 } }""")
        .Data("Skins/Unpriced", """{ "type": "ModelAsset", "fields": { "Id": 42 } }""")
        .Data(ModelSO.ResourceName, """
            { "type": "ModelSO", "fields": { "ModelAssets": [
              { "$asset": "Skins/Priced" }, null, { "$asset": "Skins/Free" }, { "$asset": "Skins/Twin" }, { "$asset": "Skins/Unpriced" } ] } }
            """)
        .Scene("Empty", """{ "objects": [] }""")
        .Start("Empty");

    /// <summary>
    /// Needs a running host. The Assert.Same checks also rely on this load giving the very instance
    /// that the catalogue refers to.
    /// </summary>
    static ModelAsset Skin(string name) => BuiltInResources.Load<ModelAsset>("Skins/" + name)!;

    [Fact]
    public void TheShippedCatalogueHoldsTheTwelvePlayerSkinsInOrderEachWearingItsCharacter()
    {
        // A folder with a fresh GUID starts without stored preferences; a leftover count or
        // purchase would break the start values checked below.
        using var host = new HeadlessHost(new HostOptions { DataFolder = Path.Combine(Path.GetTempPath(), "cd-tests", "skins-" + Guid.NewGuid().ToString("N")) });
        host.Runtime.Logs.Capture = true;
        // Points the library at the real content, which has to happen before the catalogue is
        // loaded.
        host.Runtime.System<ContentLibrary>().Folder = new ContentFolder(ContentPaths.Root);

        var catalogue = BuiltInResources.Load<ModelSO>(ModelSO.ResourceName)!;

        Assert.Equal(Enumerable.Range(0, 12), catalogue.ListModelData.Select(skin => skin!.Id));
        foreach (var skin in catalogue.ModelAssets)
        {
            var character = CharacterCatalogue.Default.PlayerSkin(skin!.Id)!;
            // The lookup returns the first match, so getting the same skin back also shows that no
            // earlier entry shares its Id.
            Assert.Same(skin, catalogue.GetModelAssetById(skin.Id));
            Assert.Equal(character.Name, skin.Model!.Name);
            Assert.True(skin.Model.IsTemplate);
            Assert.NotNull(skin.Model.GetComponent<AnimationController>());
            // Reads the property twice: a getter that built a new model on each read would fail
            // here.
            Assert.Same(skin.Model, skin.Model);
            Assert.Equal($"skin-{skin.Id}-{character.Name.ToLowerInvariant()}", skin.AvatarImage);
            // Only the skin with Id 0 is owned at the start.
            Assert.Equal(skin.Id == 0, skin.IsBuy);
            Assert.InRange(skin.PriceAds, 1, 3);
            Assert.Equal(0, skin.CurrentAds);
        }
        Assert.Equal(0, host.Runtime.Logs.Errors + host.Runtime.Logs.Warnings);
    }

    [Fact]
    public void LookupsByIdentifierFindTheFirstSkinWithItAndSkipMissingEntries()
    {
        using var host = Fixture();
        var catalogue = BuiltInResources.Load<ModelSO>(ModelSO.ResourceName)!;

        // The null entry counts too: four skins and one gap.
        Assert.Equal(5, catalogue.ModelAssets.Count);
        Assert.Same(Skin("Priced"), catalogue.GetModelAssetById(7));
        Assert.Same(Skin("Free"), catalogue.GetModelData(2));
        // No entry has Id 4, so the search passes the null at index 1 and runs to the end without
        // throwing.
        Assert.Null(catalogue.GetModelAssetById(4));

        // The order becomes Unpriced, Twin, Free, null, Priced, which puts Twin ahead of Priced
        // for Id 7. Init runs after the reordering and before the next lookup.
        catalogue.ModelAssets.Reverse();
        catalogue.Init();
        Assert.Same(Skin("Twin"), catalogue.GetModelAssetById(7));
    }

    /// <summary>
    /// The expected values come from the Priced record: _isUnLock and _isLimit are true there,
    /// _isBuy is false, and the count is not set, so it reads 0.
    /// </summary>
    public static TheoryData<string, Func<ModelAsset, object>, object> AbsentValues => new()
    {
        { "CurrentAds7", skin => skin.CurrentAds, 0 },
        { "IsBuy7", skin => skin.IsBuy, false },
        { "IsUnlock7", skin => skin.IsUnlock, true },
        { "IsLimit7", skin => skin.IsLimit, true },
    };

    [Theory]
    [MemberData(nameof(AbsentValues))]
    public void EachStoredValueReadsTheAssetsStartValueUntilItsKeyIsWritten(string key, Func<ModelAsset, object> read, object absent)
    {
        using var host = Fixture();
        var skin = Skin("Priced");

        Assert.Equal(absent, read(skin));
        // Reading must not write the start value back, or the key would now exist.
        Assert.False(PreferenceStore.Current.HasKey(key));
    }

    [Fact]
    public void WritingTheStoredValuesWritesTheKeysThatEndInTheIdentifier()
    {
        using var host = Fixture();
        var skin = Skin("Priced");
        var store = PreferenceStore.Current;

        // A count of 2 stays below the price of 3, so the purchase stored below comes from the
        // explicit IsBuy write.
        skin.CurrentAds = 2;
        skin.IsBuy = true;
        skin.IsUnlock = false;
        skin.IsLimit = false;

        // Switches are stored as integers, 1 for true and 0 for false.
        Assert.Equal((2, 1, 0, 0), (store.GetInt("CurrentAds7"), store.GetInt("IsBuy7"), store.GetInt("IsUnlock7"), store.GetInt("IsLimit7")));
        Assert.Equal((2, true, false, false), (skin.CurrentAds, skin.IsBuy, skin.IsUnlock, skin.IsLimit));
        Assert.False(Skin("Free").IsUnlock);
    }

    [Fact]
    public void ThreeWatchedAdvertsOwnASkinPricedThreeAndReachingThePriceIsAnnouncedTwice()
    {
        using var host = Fixture();
        var skin = Skin("Priced");
        var heard = new List<int>();
        ModelAsset.OnPurchaseStateChanged += heard.Add;

        Assert.Equal((0, 3, false), (skin.CurrentAds, skin.PriceAds, skin.IsBuy));
        skin.CurrentAds += 1;
        skin.CurrentAds += 1;
        Assert.False(skin.IsBuy);
        // Counts 1 and 2 are below the price, so each write is announced once.
        Assert.Equal([7, 7], heard);
        skin.CurrentAds += 1;

        Assert.True(skin.IsBuy);
        // The third write reaches 3 and adds two announcements, taking the list from two entries
        // to four.
        Assert.Equal([7, 7, 7, 7], heard);
        skin.IsUnlock = true;
        skin.IsLimit = true;
        // Unlock and limit writes are not announced, so the count stays at four.
        Assert.Equal(4, heard.Count);
    }

    [Fact]
    public void ACountAlreadyAtThePriceOwnsNothingUntilTheNextWrite()
    {
        using var host = Fixture();
        var skin = Skin("Unpriced");
        // Writing the key directly goes round the CurrentAds setter, so ownership is not evaluated
        // although count and price are both 1.
        PreferenceStore.Current.SetInt("CurrentAds42", 1);

        Assert.Equal((1, 1, false), (skin.CurrentAds, skin.PriceAds, skin.IsBuy));
        // This writes 2 against a price of 1, so a count past the price must grant the skin too.
        skin.CurrentAds += 1;
        Assert.True(skin.IsBuy);
    }

    [Fact]
    public void WithOneAdvertEachEverySkinCostsOneAndACountAlreadyThereWaitsForTheNextAdvert()
    {
        using var host = Fixture();
        var skin = Skin("Priced");
        skin.CurrentAds = 1;
        Assert.False(skin.IsBuy);

        // With the switch on, the price of 3 reads as 1. The stored count already equals it, yet
        // only the next write grants the skin.
        VellEngine.PrefsExtension.SetBool(nameof(Game.Services.AnalyticsUtil.IsOneRW), true);

        Assert.Equal((1, 1, false), (skin.PriceAds, skin.CurrentAds, skin.IsBuy));
        skin.CurrentAds += 1;
        Assert.True(skin.IsBuy);
        VellEngine.PrefsExtension.SetBool(nameof(Game.Services.AnalyticsUtil.IsOneRW), false);
        // The price follows the switch when read, so turning it off brings back the asset's 3.
        Assert.Equal(3, Skin("Priced").PriceAds);
    }

    [Fact]
    public void ListenersBelongToTheirHostAndCanLeave()
    {
        var heard = new List<int>();
        // The block disposes the first host before the second one starts.
        using (var first = Fixture())
        {
            ModelAsset.OnPurchaseStateChanged += heard.Add;
            Skin("Free").IsBuy = true;
            // A new delegate over the same list and method equals the one added, so this removes
            // it and the next write goes unheard.
            ModelAsset.OnPurchaseStateChanged -= heard.Add;
            Skin("Free").IsBuy = true;
        }
        using var second = Fixture();

        Skin("Priced").IsBuy = true;

        Assert.Equal([2], heard);
    }

    [Fact]
    public void ASkinWithoutAPlayerSkinCharacterHasNoModelAndSaysSoOnce()
    {
        using var host = Fixture();
        var skin = Skin("Unpriced");

        Assert.Null(skin.Model);
        // The second read must return null again without logging another error, which the
        // single-entry check below depends on.
        Assert.Null(skin.Model);

        Assert.Single(host.Runtime.Logs.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("has no player-skin character with model id 42"));
    }
}
