/*
 * Logs what the live catalogue holds and where content is loaded from, and can download the
 * catalogue again while the game runs. OnFrame calls the three public methods on key presses when
 * the developer tools are on. The status check only reads the live lists, the reload overwrites
 * them through the same loaders the start-up uses and then prints the status, and the path report
 * leaves the catalogue alone.
 */
using System.Globalization;
using Engine;

namespace AccessorySystem;

/// <summary>The team's checks of the live catalogue, on F3 (status), F4 (reload from the server) and F5 (where content comes from) under --dev.</summary>
public sealed partial class AccessoryManager
{
    public void CheckDataLoadStatus()
    {
        Log.Info("=== DATA LOAD STATUS FROM SERVER ===");
        // The pattern tests for null only, so an empty list is reported as loaded with 0 items;
        // the count check keeps items[0] from being read then.
        if (_equipItemListAsset?.Items is { } items)
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, "✓ EquipItems: {0} items loaded", items.Count));
            if (items.Count > 0) Log.Info(string.Format(CultureInfo.InvariantCulture, "  - First item ID: {0}", items[0].itemId));
        }
        else Log.Warning("✗ EquipItems: NOT LOADED or NULL");
        if (_characterListAsset?.characters is { } characters)
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, "✓ Characters: {0} characters loaded", characters.Count));
            if (characters.Count > 0) Log.Info(string.Format(CultureInfo.InvariantCulture, "  - First character: {0} (ID: {1})", characters[0].characterName, characters[0].itemId));
        }
        else Log.Warning("✗ Characters: NOT LOADED or NULL");
        if (_accessoryPackListAsset?.packs is { } packs)
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, "✓ AccessoryPacks: {0} packs loaded", packs.Count));
            if (packs.Count > 0) Log.Info(string.Format(CultureInfo.InvariantCulture, "  - First pack: {0} (ID: {1})", packs[0].packName, packs[0].itemId));
        }
        else Log.Warning("✗ AccessoryPacks: NOT LOADED or NULL");
        Log.Info("====================================");
    }

    /// <summary>The three remote files again, whatever the switches say and with no base fallback; an error ends the reload.</summary>
    public async Task ReloadAllDataFromServer()
    {
        Log.Info("Reloading all data from server...");
        try
        {
            // The returned flags are ignored, so a file that does not arrive leaves its old list
            // in place and the next file is still tried. Malformed text raises and skips the rest:
            // if the character file is malformed, the equip items are already replaced and the
            // packs are not asked for.
            await LoadEquipItemsFromJson();
            await LoadCharacterListFromJson();
            await LoadAccessoryListFromJson();
        }
        catch (Exception e)
        {
            Log.Exception("Reloading the catalogue from the server failed", e);
            return;
        }
        Log.Info("Reload completed. Check status with CheckDataLoadStatus()");
        CheckDataLoadStatus();
    }

    public void DebugStowageRemotePath()
    {
        try
        {
            // Reading the path may throw; only the two exception types named in the filter below
            // are turned into a log line, others reach the caller.
            var path = ContentLoader.Current.LoadPath;
            Log.Info("========== REMOTE CONTENT PATH ==========");
            Log.Info("Runtime load path: " + path);
            Log.Info("Build load path (bundled): " + ContentLoader.BundledPath);
            Log.Info("Checklist: 1. the content server serves content/remote (dotnet run --project tools/ContentServer);");
            Log.Info("           2. the game is pointed at it with --content-url URL or RemoteConfig.ContentLoadPath in content/services.json;");
            Log.Info("           3. the catalogue files lie at the addresses AccessoryManager names under that path.");
            Log.Info("=========================================");
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException)
        {
            Log.Error("Error debugging Stowage path: " + e.Message);
        }
    }
}
