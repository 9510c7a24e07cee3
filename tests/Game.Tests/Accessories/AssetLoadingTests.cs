/*
 * Tests AccessoryManager.LoadAssetAsync, which tries a content address first and then the base
 * data entry for the given item id and asset type. Each test starts a ManagerHost, awaits the
 * handle, and uses the log and the loaded object's name to tell which source served it. Whoever
 * asked for a handle must release it, also when the load failed. The cases cover refused
 * addresses, refused templates, missing files and two loads of one asset.
 */
using AccessorySystem;
using Engine;

namespace Game.Tests.Accessories;

public class AssetLoadingTests
{
    const string Cap = "Accessories/Items/RedCap.json";

    [Fact]
    public void ARemoteTemplateLoadsAndItsHandleIsTheCallersToRelease()
    {
        // Turning the remote off here stops only the catalogue files. A single asset is still
        // asked for by its address, as the log line checked below shows.
        using var run = new ManagerHost(useRemote: false);
        var manager = run.Start();
        // Counted after the start, so handles the manager itself keeps do not disturb the
        // comparison.
        int before = ContentLoader.Current.LiveHandles;

        var handle = run.Await(manager.LoadAssetAsync<SceneObject>(Cap, 0, AccessoryManager.AssetType.EquipItemPrefab));

        Assert.Equal(ContentStatus.Succeeded, handle.Status);
        Assert.Equal("RedCap", handle.Result!.Name);
        Assert.True(run.Logged(LogLevel.Info, "[AccessoryManager] ✓ Loaded asset from remote: " + Cap));
        ContentLoader.Release(handle);
        Assert.Equal(before, ContentLoader.Current.LiveHandles);
        Assert.Null(handle.Result);
    }

    /// <summary>
    /// The addresses step out of the root with "..", are absolute paths or full URLs, use
    /// backslashes, or hide the dots behind percent encoding. The second begins inside a valid
    /// folder and only then climbs out.
    /// </summary>
    public static TheoryData<string> RefusedAddresses => new()
    {
        "../templates/Player.json", "Accessories/../../services.json", "/etc/passwd", "C:/Windows/win.ini",
        "http://elsewhere.example/RedCap.json", "file:///etc/passwd", "Accessories\\Items\\RedCap.json", "%2e%2e/services.json", "",
    };

    [Theory]
    [MemberData(nameof(RefusedAddresses))]
    public void AnAddressOutsideTheContentRootIsRefusedAndTheBaseTemplateServes(string address)
    {
        using var run = new ManagerHost(useRemote: false);
        var manager = run.Start();

        var handle = run.Await(manager.LoadAssetAsync<SceneObject>(address, 0, AccessoryManager.AssetType.EquipItemPrefab));

        Assert.True(run.Logged(LogLevel.Error, "is refused"), "the refusal was not logged");
        // Item id 0 is the red cap in the base data, so the caller still receives a usable
        // template after the refusal.
        Assert.Equal("RedCap", handle.Result!.Name);
        Assert.True(run.Logged(LogLevel.Info, "[AccessoryManager] ✓ Loaded asset from base data: itemId=0, type=EquipItemPrefab"));
        ContentLoader.Release(handle);
    }

    [Fact]
    public void ARemoteTemplateNamingAnUnregisteredTypeIsRefusedWhole()
    {
        using var run = new ManagerHost(useRemote: false);
        // One component type is allowed and the other is not. The object is named "Cap", so a
        // result named "RedCap" cannot have come from this file.
        run.Write(Cap, """{ "objects": [ { "name": "Cap", "components": [ { "type": "MeshRenderer" }, { "type": "AIBotMovement" } ] } ] }""");
        var manager = run.Start();

        // Loads without the manager, because its fallback would hide the exception. Load returns
        // before the work is done, hence the wait on IsDone.
        var direct = ContentLoader.Load<SceneObject>(Cap);
        run.Until(() => direct.IsDone);
        var handle = run.Await(manager.LoadAssetAsync<SceneObject>(Cap, 0, AccessoryManager.AssetType.EquipItemPrefab));

        Assert.Contains("Game.Bots.AIBotMovement may not be named by a remote template", direct.OperationException!.Message);
        Assert.True(run.Logged(LogLevel.Warning, "[AccessoryManager] ✗ Failed to load asset from remote: " + Cap));
        Assert.Equal("RedCap", handle.Result!.Name);
        ContentLoader.Release(direct);
        ContentLoader.Release(handle);
    }

    [Fact]
    public void AMissingTemplateWithTheRemoveIdNeverConsultsTheBaseData()
    {
        using var run = new ManagerHost(useRemote: false);
        var manager = run.Start();

        // RemoveItemId is -1, the id that stands for taking an item off, so no base template can
        // step in and the handle ends as failed.
        var handle = run.Await(manager.LoadAssetAsync<SceneObject>("Accessories/Items/Nothing.json", ItemAsset.RemoveItemId, AccessoryManager.AssetType.EquipItemPrefab));

        Assert.True(run.Logged(LogLevel.Warning, "[AccessoryManager] ⚠️ HTTP 404 Not Found for asset: Accessories/Items/Nothing.json"));
        Assert.True(run.Logged(LogLevel.Error, "[AccessoryManager] ✗ Failed to load asset from both remote and base: Accessories/Items/Nothing.json, itemId=-1"));
        Assert.Equal((ContentStatus.Failed, "Failed to load asset from remote and base data"), (handle.Status, handle.OperationException!.Message));
        ContentLoader.Release(handle);
    }

    [Fact]
    public void TwoUsersOfOneAssetGetIndependentHandles()
    {
        using var run = new ManagerHost(useRemote: false);
        var manager = run.Start();

        // Both loads are started before either is awaited, so the second is requested while the
        // first may still be running.
        var first = manager.LoadAssetAsync<SceneObject>("Accessories/Characters/Dash.json", 1, AccessoryManager.AssetType.CharacterModel);
        var second = manager.LoadAssetAsync<SceneObject>("Accessories/Characters/Dash.json", 1, AccessoryManager.AssetType.CharacterModel);
        var (a, b) = (run.Await(first), run.Await(second));

        Assert.NotSame(a, b);
        // Releasing one handle must leave the asset alive for the other, so each user can let go
        // at its own time.
        ContentLoader.Release(a);
        Assert.NotNull(b.Result);
        ContentLoader.Release(b);
    }
}
