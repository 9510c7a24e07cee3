/*
 * Runs the accessory manager against a live HTTP content server to check loading, revalidation,
 * and the fallback to base data on faults. Serve prepares a private content folder, starts the
 * server on it and points the current loader at its address; the test then sets any faults before
 * starting the manager. Results are read from the manager's lists, its log lines and the server's
 * counters. Where both are still open at the end, the host is disposed before the server.
 */
using AccessorySystem;
using ContentServer;
using Engine;

namespace Game.Tests.Accessories;

/// <summary>The catalogue over HTTP from the real content server, started in-process on 127.0.0.1 with a port of its choosing.</summary>
public class ContentServerTests
{
    const string Items = AccessoryManager.EquipItemsAddress;

    /// <summary>
    /// The change runs before the server starts, so the edited files are what it serves. Port 0
    /// lets the system pick a free port, which keeps parallel runs from colliding. The caller owns
    /// both returned objects.
    /// </summary>
    static async Task<(ManagerHost Run, ContentHost Server)> Serve(Action<ManagerHost>? change = null, double timeoutSeconds = 10)
    {
        var run = new ManagerHost();
        change?.Invoke(run);
        var server = await ContentHost.StartAsync(run.Remote, 0);
        // The await above may resume on another thread, so the host is made current again before
        // ContentLoader.Current is read.
        run.Host.Runtime.MakeCurrent();
        var loader = ContentLoader.Current;
        loader.LoadPath = ContentLoadPath.Parse(server.Url.AbsoluteUri, ContentFolder.Default.Root, out _)!;
        loader.Timeout = TimeSpan.FromSeconds(timeoutSeconds);
        return (run, server);
    }

    [Fact]
    public async Task TheCatalogueComesFromTheServer()
    {
        // The edited cost tells served data from built-in data: 175 can only come from the
        // server's copy. The replacement is textual, so it depends on the exact spacing in the
        // JSON file.
        var (run, server) = await Serve(r => r.Write(Items, File.ReadAllText(r.File(Items)).Replace("\"Cost\": 150", "\"Cost\": 175")));
        await using (server)
        using (run)
        {
            var manager = run.Start();

            Assert.True(run.Logged(LogLevel.Info, "[AccessoryManager] Overall Status: ✓ ALL SUCCESS"));
            Assert.Equal(175f, manager.EquipItemListAsset.Items!.First(i => i.itemId == 1).Cost);
            var model = run.Await(manager.LoadAssetAsync<SceneObject>("Accessories/Characters/Sunny.json", 2, AccessoryManager.AssetType.CharacterModel));
            Assert.True(run.Logged(LogLevel.Info, "[AccessoryManager] ✓ Loaded asset from remote: Accessories/Characters/Sunny.json"));
            // The test loaded this asset itself, so it must give the handle back.
            ContentLoader.Release(model);
        }
    }

    [Fact]
    public async Task AFileFetchedAgainIsAnsweredNotModified()
    {
        var (run, server) = await Serve();
        await using (server)
        using (run)
        {
            var manager = run.Start();
            // Start has already fetched the file once, so this second fetch can be answered with
            // 304. Such an answer carries no body, so the list can only be filled from the content
            // kept earlier.
            run.Await(manager.LoadEquipItemsFromJson());

            Assert.Equal(1, server.NotModifiedCount);
            Assert.True(manager.EquipItemListAsset.Items!.Count >= 40);
        }
    }

    /// <summary>
    /// Pairs a fault's name with a fragment of the log line it must cause. The test's switch treats
    /// a name it does not know as "malformed", so a new fault needs an arm there too.
    /// </summary>
    public static TheoryData<string, string> InjectedFaults => new()
    {
        { "status 404", "[EquipItems.json] ⚠️ HTTP 404 Not Found - Will use base database as fallback" },
        { "status 500", "[EquipItems.json] ✗ Failed to load from Stowage. Status: Failed" },
        { "delay", "took longer than 3 s" },
        { "truncate", "[EquipItems.json] ✗ Failed to load from Stowage. Status: Failed" },
        { "malformed", "[AccessoryManager] LoadEquipItemsFromJson Exception: " },
    };

    [Theory]
    [MemberData(nameof(InjectedFaults))]
    public async Task EachInjectedFaultFallsBackToTheBaseDataWithItsReason(string fault, string logged)
    {
        // The time-out leaves the other files room to arrive on a busy machine while the delayed one cannot.
        var (run, server) = await Serve(timeoutSeconds: fault == "delay" ? 3 : 10);
        server.Faults.Set(Items, fault switch
        {
            "status 404" => new Fault(Status: 404),
            "status 500" => new Fault(Status: 500),
            "delay" => new Fault(DelayMs: 6000),
            "truncate" => new Fault(Truncate: true),
            _ => new Fault(Malformed: true),
        });
        await using (server)
        using (run)
        {
            var manager = run.Start();

            // Some faults are logged as warnings and others as errors, so either level is
            // accepted.
            Assert.True(run.Logged(LogLevel.Warning, logged) || run.Logged(LogLevel.Error, logged), $"'{logged}' was not logged.");
            Assert.True(run.Logged(LogLevel.Info, "[AccessoryManager] EquipItems: FAILED - Using Base Data"));
            // Only the items file is faulty, so the character list must still load: fallback is
            // decided per file.
            Assert.True(run.Logged(LogLevel.Info, "[AccessoryManager] CharacterList: SUCCESS"));
            Assert.Equal(AccessoryHosts.BaseData.baseEquipItemList!.Items!.Count, manager.EquipItemListAsset.Items!.Count);
        }
    }

    [Fact]
    public async Task WithTheServerStoppedTheBaseDataServesAndTheGamePlaysOn()
    {
        var (run, server) = await Serve();
        // The server is stopped after the loader has been given its address, so requests go to a
        // port where it no longer listens.
        await server.DisposeAsync();
        using (run)
        {
            var manager = run.Start();

            Assert.True(manager.IsCatalogueReady);
            Assert.True(run.Logged(LogLevel.Info, "[AccessoryManager] Overall Status: ✗ SOME FAILED - Using Base Data"));
            Assert.True(run.Logged(LogLevel.Warning, "[AccessoryManager] Failed to load remote atlas: "));
            Assert.Equal(0, run.Host.Runtime.Logs.Exceptions);
        }
    }

    [Fact]
    public async Task ASlowServerNeverHoldsAFrame()
    {
        var (run, server) = await Serve();
        // Every answer is delayed by 400 ms, well within the 10 s time-out, so the start-up is
        // slow but must still succeed.
        server.Faults.Set(Faults.Everywhere, new Fault(DelayMs: 400));
        await using (server)
        using (run)
        {
            run.Host.Runtime.MakeCurrent();
            var manager = AccessoryManager.Create();
            int frames = 0;
            run.Until(() =>
            {
                frames++;
                return manager.IsStartUpDone;
            });

            // Until sleeps about 1 ms between frames, so a 400 ms delay spans many frames when
            // nothing blocks. A frame that waited on the server would swallow the delay and keep
            // the count low.
            Assert.True(frames > 20, $"the start-up took only {frames} frames, so some frame waited on the server");
            Assert.True(run.Logged(LogLevel.Info, "[AccessoryManager] Overall Status: ✓ ALL SUCCESS"));
        }
    }
}
