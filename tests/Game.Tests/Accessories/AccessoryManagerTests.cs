/*
 * Tests how AccessoryManager fills its catalogue from remote files and falls back to the base data
 * when one fails. Each test makes a ManagerHost, edits or deletes the served files, and only then
 * calls Start, since the manager reads them while starting. Results are checked through the
 * manager's lists, through DataDB for icons, and through exact log texts, so rewording a log
 * message breaks these tests.
 */
using AccessorySystem;
using Engine;

namespace Game.Tests.Accessories;

public class AccessoryManagerTests
{
    const string Items = AccessoryManager.EquipItemsAddress, Characters = AccessoryManager.CharacterAddress, Packs = AccessoryManager.AccessoryPacksAddress;

    [Fact]
    public void TheRemoteFilesFillTheLiveListsAndTheSummaryIsAllSuccess()
    {
        using var run = new ManagerHost();
        // Changes a price in the served file only, so finding 175 later proves that the list came
        // from there and not from the base data. The replacement depends on the file's exact
        // spacing.
        run.Write(Items, File.ReadAllText(run.File(Items)).Replace("\"Cost\": 150", "\"Cost\": 175"));

        var manager = run.Start();

        Assert.True(manager.IsCatalogueReady && manager.IsAllRemoteLoaded);
        Assert.Equal(175f, manager.EquipItemListAsset.Items!.First(i => i.itemId == 1).Cost);
        Assert.True(run.Logged(LogLevel.Info, "[AccessoryManager] Overall Status: ✓ ALL SUCCESS"));
        Assert.True(run.Logged(LogLevel.Info, "[AccessoryManager] Remote atlas loaded successfully"));
        Assert.NotEqual(DataDB.FallbackIconName, DataDB.Get("item_redcap")!.Name);
        // Only one content handle may stay live after the start. A load that forgot to release its
        // handle would raise the count.
        Assert.Equal(1, ContentLoader.Current.LiveHandles);
    }

    [Fact]
    public void WithTheRemoteSwitchOffNoFileIsRequestedAndTheBaseDataServes()
    {
        using var run = new ManagerHost(useRemote: false);

        var manager = run.Start();

        Assert.True(manager.IsCatalogueReady);
        Assert.False(run.Logged(LogLevel.Info, "Requesting asset with address"));
        // The count is that of the base list, so adding or removing a base item means changing it
        // here.
        Assert.True(run.Logged(LogLevel.Info, "[AccessoryManager] ✓ Using base EquipItems data: 44 items"));
        // The summary has no separate wording for a remote that is switched off; it reads the same
        // as after a failure, although the catalogue is ready.
        Assert.True(run.Logged(LogLevel.Info, "[AccessoryManager] Overall Status: ✗ SOME FAILED - Using Base Data"));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void CheckingTheConfigLoadsNothingWhileTheShopIsSwitchedOff(bool checkConfig, bool loads)
    {
        using var run = new ManagerHost();

        // The callback sets the flag on the manager before it decides whether to load. With the
        // check on nothing is loaded; with it off the load starts regardless of the config.
        var manager = run.Start(m => m._isCheckConfig = checkConfig);

        Assert.Equal(loads, manager.IsCatalogueReady);
        Assert.Equal(loads, run.Logged(LogLevel.Info, "[AccessoryManager] Starting data load..."));
    }

    /// <summary>
    /// Each row gives the file to break, its new text, and part of the expected log line. A null
    /// text means the file is deleted. A file that parses but yields no entries also counts as
    /// failed: an empty list, a missing list, or a sole entry that is left out, such as the one
    /// with unlock type 9.
    /// </summary>
    public static TheoryData<string, string, string> BrokenFiles => new()
    {
        { Items, null!, "[EquipItems.json] ⚠️ HTTP 404 Not Found - Will use base database as fallback" },
        { Items, "{ \"Items\": [ { \"itemId\": 1, ", "[AccessoryManager] LoadEquipItemsFromJson Exception: " },
        { Items, "{ \"Items\": 5 }", "[AccessoryManager] LoadEquipItemsFromJson Exception: " },
        { Items, "{ \"Items\": [] }", "Loaded 0 equip items from remote server." },
        { Items, "{ }", "Loaded 0 equip items from remote server." },
        { Items, "{ \"Items\": [ { \"itemId\": 1, \"UnlockType\": 9 } ] }", "[EquipItems.json] Entry 0 is left out: the unlock type 9 is unknown." },
        { Characters, "{ \"other\": [] }", "Character.json loaded but no characters found." },
        { Characters, "[1, 2, 3]", "[AccessoryManager] LoadCharacterListFromJson Exception: " },
        { Packs, "\u0000\u00ff not json", "[AccessoryManager] LoadAccessoryListFromJson Exception: " },
        { Packs, "{ \"packs\": [ null ] }", "[AccessoryPacks.json] Entry 0 is left out: it is null." },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void ABrokenOrMissingFileFallsBackToTheBaseListWithItsReasonLogged(string address, string? text, string logged)
    {
        using var run = new ManagerHost();
        if (text == null) File.Delete(run.File(address));
        else run.Write(address, text);

        var manager = run.Start();

        Assert.True(manager.IsCatalogueReady);
        Assert.False(manager.IsAllRemoteLoaded);
        // The level differs between rows, from information to error, so the text may appear at any
        // of the three.
        Assert.True(run.Logged(LogLevel.Info, logged) || run.Logged(LogLevel.Warning, logged) || run.Logged(LogLevel.Error, logged), $"'{logged}' was not logged.");
        Assert.True(run.Logged(LogLevel.Info, "[AccessoryManager] Overall Status: ✗ SOME FAILED - Using Base Data"));
        // The equip list is counted in every row, including those that break the character or pack
        // file.
        Assert.Equal(AccessoryHosts.BaseData.baseEquipItemList!.Items!.Count, manager.EquipItemListAsset.Items!.Count);
    }

    [Fact]
    public void AFailedDownloadOverAFilledListIsReportedAsAFailure()
    {
        using var run = new ManagerHost();
        File.Delete(run.File(Characters));

        // The list already holds an entry when the download fails. A list that is merely not empty
        // must not pass for a successful load, and the old entry must give way to the base data.
        run.Start(m => m._characterListAsset.characters = [new CharacterDataAsset { itemId = 99, characterName = "Designer's" }]);

        Assert.True(run.Logged(LogLevel.Info, "[AccessoryManager] LoadCharacterListFromJson: ✗ FAILED"));
        Assert.True(run.Logged(LogLevel.Info, "[AccessoryManager] CharacterList: FAILED - Using Base Data"));
        Assert.DoesNotContain(run.Manager!.CharacterListAsset.characters!, c => c.itemId == 99);
    }

    [Fact]
    public void TheRemoteAtlasFailingRegistersTheBaseAtlas()
    {
        using var run = new ManagerHost();
        File.Delete(run.File(AccessoryManager.IconAtlasAddress));

        run.Start();

        Assert.True(run.Logged(LogLevel.Warning, "[AccessoryManager] Failed to load remote atlas: "));
        Assert.True(run.Logged(LogLevel.Info, "[BaseDataAsset] Base avatar atlas loaded into DataDB"));
        // The icon is still found by the same name, but now comes from the built-in atlas.
        Assert.Equal(DataDB.BuiltInIconAtlas, DataDB.Get("item_redcap")!.Atlas.Name);
    }

    [Fact]
    public void PacksAreFoundById()
    {
        using var run = new ManagerHost();
        var manager = run.Start();

        Assert.Equal("Cowboy", manager.GetAccessoryPackById(1)!.packName);
        // An unknown id gives null, not an exception or a default pack.
        Assert.Null(manager.GetAccessoryPackById(404));
    }
}
