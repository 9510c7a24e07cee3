/*
 * Fills the live catalogue lists and the icon registry at start-up. RunStartUp waits briefly for
 * the remote configuration, then StartUp begins the catalogue downloads, loads the icons and
 * passes each list through LoadList, which calls a remote loader and, without a success, its base
 * data counterpart. The remote loaders share ReadCatalogue for fetching and parsing, and
 * CatalogueRecords for dropping unusable entries. Downloads begun early wait in _prefetched until
 * a loader takes them, and StartUp releases what is left once the lists are done.
 */
using System.Globalization;
using Engine;
using Game.Services;
using Services;
using Services.Analytics;
using Services.RemoteConfig;

namespace AccessorySystem;

public sealed partial class AccessoryManager
{
    const string Tag = "[AccessoryManager] ";
    const string RemoteLoadResultEvent = "remote_load_result";

    /// <summary>
    /// Downloads begun by StartUp, by address. Whoever removes an entry takes over the duty to
    /// release its handle.
    /// </summary>
    [NonSerialized] readonly Dictionary<string, ContentHandle<string>> _prefetched = new(StringComparer.Ordinal);

    /// <summary>
    /// The flag is set in the finally block, so those who poll IsStartUpDone also see the end of a
    /// start-up that threw or was switched off. The exception itself travels on to the caller,
    /// which logs it.
    /// </summary>
    async Task RunStartUp()
    {
        try
        {
            await WaitForRemoteConfig();
            await StartUp();
        }
        finally
        {
            _startUpDone = true;
        }
    }

    /// <summary>
    /// The switches come with the remote configuration: its first fetch is given a moment to end, success or failure
    /// (at most <see cref="ConfigWaitSeconds"/> of real time, as a fetch from a server takes real time however fast
    /// the game's clock runs).
    /// </summary>
    static async Task WaitForRemoteConfig()
    {
        // Without the analytics front or the service hub there is no fetch to wait for, and the
        // switches are read straight away.
        if (!AnalyticsUtil.HasInstance || Runtime.Current.FindSystem<ServiceHub>() is not { } hub) return;
        var remote = hub.RemoteConfig;
        var analytics = AnalyticsUtil.Current!;
        var waited = System.Diagnostics.Stopwatch.StartNew();
        // A successful fetch is not enough: the analytics front must also have finished with it.
        // With Success at 0.4 s and IsFetchComplete still false, the loop goes on until that turns
        // true or 1.5 s have passed; a failed fetch ends it at once.
        while ((remote.LastFetchStatus == FetchStatus.NoFetchYet || remote.LastFetchStatus == FetchStatus.Success && !analytics.IsFetchComplete)
               && waited.Elapsed.TotalSeconds < ConfigWaitSeconds)
            await Task.Yield();
    }

    async Task StartUp()
    {
        // The switch counts only when _isCheckConfig is set. Leaving here loads nothing, base data
        // included, and sends no analytics event.
        if (_isCheckConfig && !AccessorySwitches.IsShowAccessorySystem) return;
        Log.Info(Tag + "Starting data load...");
        ReportBaseData();
        bool useRemote = AccessorySwitches.IsUseBaseAccessorySystem;
        // All three downloads start before the first await, so they run while the icons load and
        // the lists are then read one after another.
        if (useRemote)
            foreach (var address in new[] { EquipItemsAddress, CharacterAddress, AccessoryPacksAddress })
                _prefetched[address] = ContentLoader.Load<string>(address);
        await LoadIcons();
        // Each list succeeds or falls back alone: with items and packs true but characters false,
        // only the characters come from base data, yet IsAllRemoteLoaded is false and the event
        // carries success = 0.
        bool items = await LoadList("LoadEquipItemsFromJson", useRemote, LoadEquipItemsFromJson, UseBaseEquipItems);
        bool characters = await LoadList("LoadCharacterListFromJson", useRemote, LoadCharacterListFromJson, UseBaseCharacterList);
        bool packs = await LoadList("LoadAccessoryListFromJson", useRemote, LoadAccessoryListFromJson, UseBaseAccessoryPackList);
        // An entry is still here when its loader threw before taking it, for instance while asking
        // for the locations.
        ReleasePrefetched();
        _allRemoteLoaded = items && characters && packs;
        LogSummary(items, characters, packs);
        if (AnalyticsUtil.HasInstance)
            AnalyticsUtil.Current!.LogEvent(RemoteLoadResultEvent, new AnalyticsParameter("success", _allRemoteLoaded ? 1 : 0));
    }

    void ReportBaseData()
    {
        if (_baseDataAsset == null) Log.Warning(Tag + "BaseDataAsset is not assigned! Game may not work if remote load fails.");
        else if (_baseDataAsset.IsValid()) Log.Info(Tag + "Base data loaded: " + _baseDataAsset.GetInfo());
        else Log.Warning(Tag + "BaseDataAsset is not valid! " + _baseDataAsset.GetInfo());
    }

    /// <summary>
    /// A failed atlas is caught here so that the lists are still loaded; the base atlas takes its
    /// place if there is base data.
    /// </summary>
    async Task LoadIcons()
    {
        try
        {
            await DataDB.LoadAtlas(IconAtlasAddress);
            Log.Info(Tag + "Remote atlas loaded successfully");
        }
        catch (Exception e)
        {
            Log.Warning(Tag + "Failed to load remote atlas: " + e.Message);
            _baseDataAsset?.LoadBaseAvatarAtlas();
        }
    }

    /// <summary>
    /// One list: remote first when the switch allows, judged on what the download itself brought (a failed
    /// download over a list that already holds entries is a failure), and the base data without a success.
    /// </summary>
    static async Task<bool> LoadList(string loader, bool useRemote, Func<Task<bool>> loadRemote, Action useBase)
    {
        // Stays false when the switch is off, when the loader returns false and when it throws, so
        // these three cases all end in useBase.
        bool success = false;
        if (useRemote)
        {
            try
            {
                success = await loadRemote();
                Log.Info(Tag + loader + ": " + (success ? "✓ SUCCESS" : "✗ FAILED"));
            }
            catch (Exception e)
            {
                Log.Error(Tag + loader + " Exception: " + e.Message);
            }
        }
        if (!success) useBase();
        return success;
    }

    /// <summary>
    /// False says only that no remote list was taken: with the remote switch off, all three lines
    /// read FAILED although no download was tried.
    /// </summary>
    static void LogSummary(bool items, bool characters, bool packs)
    {
        static string Result(bool success) => success ? "SUCCESS" : "FAILED - Using Base Data";
        Log.Info(Tag + "===== REMOTE LOAD RESULT =====");
        Log.Info(Tag + "EquipItems: " + Result(items));
        Log.Info(Tag + "CharacterList: " + Result(characters));
        Log.Info(Tag + "AccessoryList: " + Result(packs));
        Log.Info(Tag + "Overall Status: " + (items && characters && packs ? "✓ ALL SUCCESS" : "✗ SOME FAILED - Using Base Data"));
        Log.Info(Tag + "================================");
    }

    /// <summary>Reads "EquipItems.json" into the live list; true when it brought at least one entry. Malformed text raises.</summary>
    public async Task<bool> LoadEquipItemsFromJson()
    {
        var list = await ReadCatalogue<EquipItemListAsset>(EquipItemsAddress, "EquipItems.json");
        if (list == null) return false;
        // Null comes back only for a missing list. Five records of which two share an id are
        // stored as four; an empty list is stored too, but the method then returns false, which
        // makes LoadList turn to the base data.
        var items = CatalogueRecords.Checked(list.Items, "EquipItems.json");
        if (items == null)
        {
            Log.Warning("EquipItems.json loaded but no items found.");
            return false;
        }
        // The holder object is kept and only its list is swapped, so code that holds the asset
        // sees the new entries. The swap comes after parsing and checking, so a failure before it
        // leaves the old list intact.
        _equipItemListAsset ??= new EquipItemListAsset();
        _equipItemListAsset.Items = items;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Loaded {0} equip items from remote server.", items.Count));
        return items.Count > 0;
    }

    /// <summary>Reads "Character.json" into the live list; true when it brought at least one entry.</summary>
    public async Task<bool> LoadCharacterListFromJson()
    {
        var list = await ReadCatalogue<CharacterListAsset>(CharacterAddress, "Character.json");
        if (list == null) return false;
        // One unusable default equipment makes the check drop the whole character, so the count
        // can be lower than in the file.
        var characters = CatalogueRecords.Checked(list.characters, "Character.json");
        if (characters == null)
        {
            Log.Warning("Character.json loaded but no characters found.");
            return false;
        }
        _characterListAsset ??= new CharacterListAsset();
        _characterListAsset.characters = characters;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Loaded {0} characters from remote server.", characters.Count));
        return characters.Count > 0;
    }

    /// <summary>Reads "AccessoryPacks.json" into the live list; true when it brought at least one entry.</summary>
    public async Task<bool> LoadAccessoryListFromJson()
    {
        // Made before the download, so the pack holder exists even when the file does not arrive.
        _accessoryPackListAsset ??= new AccessoryPackListAsset();
        var list = await ReadCatalogue<AccessoryPackListAsset>(AccessoryPacksAddress, "AccessoryPacks.json");
        if (list == null) return false;
        var packs = CatalogueRecords.Checked(list.packs, "AccessoryPacks.json");
        if (packs == null)
        {
            Log.Warning("AccessoryPacks.json loaded but no packs found.");
            return false;
        }
        _accessoryPackListAsset.packs = packs;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Loaded {0} accessory packs from remote server.", packs.Count));
        return packs.Count > 0;
    }

    /// <summary>The parsed file, or none (logged) when it did not arrive; text that is not the record raises.</summary>
    async Task<T?> ReadCatalogue<T>(string address, string fileName) where T : class
    {
        var text = await LoadJsonFromStowageAsync(address, fileName);
        // Failures to load were already turned into null, and an empty file is treated the same
        // way: the loader returns false without raising.
        if (string.IsNullOrEmpty(text))
        {
            Log.Error($"Failed to load {fileName} from remote server.");
            return null;
        }
        // Raising separates a malformed file from a missing one: LoadList catches it and uses base
        // data, while ReloadAllDataFromServer stops there.
        if (!JsonRecords.TryRead<T>(text, out var list, out var error)) throw new FormatException(error);
        return list ?? throw new FormatException($"{fileName} holds no object");
    }

    async Task<string?> LoadJsonFromStowageAsync(string address, string fileName)
    {
        Log.Info("[" + fileName + "] Requesting asset with address: " + address);
        ContentHandle<IList<string>>? locations = null;
        ContentHandle<string>? handle = null;
        try
        {
            // This runs before the early download is claimed, so if it throws, that handle stays
            // in _prefetched.
            locations = await ContentLoader.LoadLocations(address);
            // Removing the entry makes this method the owner of the early handle. A later reload
            // finds no entry for the address and downloads afresh.
            handle = _prefetched.Remove(address, out var early) ? early : ContentLoader.Load<string>(address);
            await handle;
            if (handle.Status == ContentStatus.Succeeded && handle.Result is { } text)
            {
                Log.Info(string.Format(CultureInfo.InvariantCulture, "[{0}] ✓ Successfully loaded JSON (length: {1} chars)", fileName, text.Length));
                return text;
            }
            if (Is404Error(handle)) Log.Warning("[" + fileName + "] ⚠️ HTTP 404 Not Found - Will use base database as fallback");
            else Log.Error(string.Format(CultureInfo.InvariantCulture, "[{0}] ✗ Failed to load from Stowage. Status: {1} ({2})", fileName, handle.Status, handle.OperationException?.Message));
            return null;
        }
        catch (Exception e)
        {
            if (Is404Error(e))
            {
                Log.Warning("[" + fileName + "] ⚠️ HTTP 404 Not Found detected in exception - Will use base database as fallback");
                Log.Warning("[" + fileName + "] Exception message: " + e.Message);
            }
            else
            {
                Log.Error("[" + fileName + "] ✗ Error loading from Stowage: " + e.Message);
                Log.Error("Stack trace: " + e.StackTrace);
            }
            return null;
        }
        finally
        {
            // Runs on success, failure and exception alike. The text to return has been picked by
            // then, so the caller keeps its string after the handle is given back.
            ContentLoader.Release(handle);
            ContentLoader.Release(locations);
        }
    }

    void ReleasePrefetched()
    {
        foreach (var handle in _prefetched.Values) ContentLoader.Release(handle);
        _prefetched.Clear();
    }

    void UseBaseEquipItems()
    {
        // An empty base list counts as missing: the error is logged and the live list stays as it
        // is.
        if (_baseDataAsset?.baseEquipItemList?.Items is not { Count: > 0 } items)
        {
            Log.Error(Tag + "✗ Cannot use base EquipItems - BaseDataAsset is null or invalid!");
            return;
        }
        _equipItemListAsset ??= new EquipItemListAsset();
        // A new list, so adding or removing live entries does not alter the base data; the entries
        // themselves are shared with it.
        _equipItemListAsset.Items = new List<EquipItemAsset>(items);
        // Only the count is logged here; the templates are looked up by id when
        // LoadAssetFromBaseData needs them.
        if (_baseDataAsset.baseEquipItemPrefabs.Count > 0)
            Log.Info(string.Format(CultureInfo.InvariantCulture, Tag + "Updated {0} equip item prefab paths from base data", _baseDataAsset.baseEquipItemPrefabs.Count));
        Log.Info(string.Format(CultureInfo.InvariantCulture, Tag + "✓ Using base EquipItems data: {0} items", _equipItemListAsset.Items.Count));
    }

    void UseBaseCharacterList()
    {
        if (_baseDataAsset?.baseCharacterList?.characters is not { Count: > 0 } characters)
        {
            Log.Error(Tag + "✗ Cannot use base CharacterList - BaseDataAsset is null or invalid!");
            return;
        }
        _characterListAsset ??= new CharacterListAsset();
        // The list is copied but the character records are not, so a change to a record's fields
        // also shows in the base data.
        _characterListAsset.characters = new List<CharacterDataAsset>(characters);
        if (_baseDataAsset.baseCharacterModelPrefabs.Count > 0)
            Log.Info(string.Format(CultureInfo.InvariantCulture, Tag + "Updated {0} character model paths from base data", _baseDataAsset.baseCharacterModelPrefabs.Count));
        Log.Info(string.Format(CultureInfo.InvariantCulture, Tag + "✓ Using base CharacterList data: {0} characters", _characterListAsset.characters.Count));
    }

    void UseBaseAccessoryPackList()
    {
        // Null at any step of the chain, or zero packs, ends here without touching the live packs.
        if (_baseDataAsset?.baseAccessoryPackList?.packs is not { Count: > 0 } packs)
        {
            Log.Error(Tag + "✗ Cannot use base AccessoryPackList - BaseDataAsset is null or invalid!");
            return;
        }
        _accessoryPackListAsset ??= new AccessoryPackListAsset();
        _accessoryPackListAsset.packs = new List<AccessoryPackAsset>(packs);
        Log.Info(string.Format(CultureInfo.InvariantCulture, Tag + "✓ Using base AccessoryPackList data: {0} packs", _accessoryPackListAsset.packs.Count));
    }
}
