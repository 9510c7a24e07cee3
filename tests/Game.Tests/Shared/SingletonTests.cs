/*
 * Compares the instance policies of four singleton bases and the lookup rules of
 * MMReferenceHolder. The small manager classes add nothing of their own, so what a test sees is
 * the behaviour of the base. Tests add managers to scene objects, or load them from a fixture
 * scene, and run frames so that pending destruction takes effect before they look at which
 * instance is alive and registered.
 */
using Engine;
using Engine.Tests.Scenes;
using VellEngine;

namespace Game.Tests.Shared;

public sealed class LocalManager : MMSingleton<LocalManager>;

public sealed class KeptManager : MMPersistentSingleton<KeptManager>;

public sealed class NewestManager : MMPersistentHumbleSingleton<NewestManager>;

public sealed class ShopManager : AccessorySystem.Singleton<ShopManager>;

public class SingletonTests
{
    /// <summary>
    /// Scene Two holds two KeptManager objects, so the duplicate rule is met while loading; Next
    /// has none, so an instance found there must have survived the change.
    /// </summary>
    static HeadlessHost Start() => new FixtureContent()
        .Scene("Two", """{ "objects": [ { "name": "First", "components": [ { "type": "KeptManager" } ] }, { "name": "Second", "components": [ { "type": "KeptManager" } ] } ] }""")
        .Scene("Next", """{ "objects": [ { "name": "Next marker" } ] }""")
        .Start("Two");

    [Fact]
    public void AnInstanceIsCreatedOnDemandOnceAndFoundAgain()
    {
        using var host = TestHosts.Empty();

        var created = LocalManager.Instance;

        Assert.Equal("LocalManager_AutoCreated", created.Object.Name);
        Assert.Same(created, LocalManager.Instance);
        Assert.Same(created, LocalManager.TryGetInstance());
        Assert.Single(Find.Components<LocalManager>());
    }

    /// <summary>
    /// Registration moves to the later instance, but the earlier one is not destroyed: both are
    /// still found after a frame.
    /// </summary>
    [Fact]
    public void TheMostRecentSceneLocalInstanceIsTheRegisteredOne()
    {
        using var host = TestHosts.Empty();
        new SceneObject("A").AddComponent<LocalManager>();
        var b = new SceneObject("B").AddComponent<LocalManager>();
        host.Frames(1);

        Assert.Same(b, LocalManager.Current);
        Assert.Equal(2, Find.Components<LocalManager>().Count);
    }

    /// <summary>
    /// The opposite of the humble variant: the earlier instance stays and the later one's whole
    /// object is removed, as the null lookup of Second shows.
    /// </summary>
    [Fact]
    public void TheFirstPersistentInstanceSurvivesAndStaysRegisteredAcrossScenes()
    {
        using var host = Start();
        var first = Find.Named("First")!.GetComponent<KeptManager>()!;
        host.Frames(1);

        Assert.Null(Find.Named("Second"));
        Assert.Same(first, KeptManager.Current);
        Assert.True(host.Runtime.Logs.Contains(LogLevel.Info, "Singleton : First initialized"));

        SceneLoader.Load("Next");
        host.Frames(1);

        Assert.Equal("Next", SceneLoader.ActiveScene.Name);
        Assert.True(first.IsAlive);
        Assert.Same(first, KeptManager.Instance);
    }

    [Fact]
    public void TheNewestHumbleInstanceWinsAndIsRegisteredAtOnce()
    {
        using var host = TestHosts.Empty();
        var old = new SceneObject("Old").AddComponent<NewestManager>();
        // Lets time pass so that the two instances differ in age.
        host.Frames(3);

        var newer = new SceneObject("New").AddComponent<NewestManager>();

        // Read before a frame runs: the new instance is registered within AddComponent, while the
        // old one is gone a frame later.
        Assert.Same(newer, NewestManager.Current);
        host.Frames(1);
        Assert.False(old.IsAlive);
        Assert.Same(newer, NewestManager.Instance);
    }

    /// <summary>
    /// Two reads give two log entries, so the message is not limited to the first miss. With two
    /// instances present, the first is kept and the second destroyed.
    /// </summary>
    [Fact]
    public void TheAccessorySingletonIsNeverCreatedAndSaysSoOnEveryAccess()
    {
        using var host = TestHosts.Empty();

        Assert.Null(ShopManager.Instance);
        Assert.Null(ShopManager.Instance);

        Assert.Equal(2, host.Runtime.Logs.Entries.Count(e => e.Message == $"Singleton of type {typeof(ShopManager)} is not present in the scene."));
        var shop = new SceneObject("Shop").AddComponent<ShopManager>();
        var second = new SceneObject("Shop 2").AddComponent<ShopManager>();
        host.Frames(1);
        Assert.Same(shop, ShopManager.Instance);
        Assert.False(second.IsAlive);
    }

    /// <summary>
    /// Any looks at the first entry alone, so a dead one there gives null although second is alive;
    /// All and First skip it. CleanUp drops the dead entry, which moves second to the front.
    /// Passing cleanUp: false keeps registration from sweeping the list, and Dispose takes b's
    /// entry out.
    /// </summary>
    [Fact]
    public void AnyTriesOnlyTheFirstEntryOfTheWeakRegistry()
    {
        using var host = TestHosts.Empty();
        var first = new SceneObject("First").AddComponent<LocalManager>();
        var second = new SceneObject("Second").AddComponent<LocalManager>();
        var a = new MMReferenceHolder<LocalManager>();
        var b = new MMReferenceHolder<LocalManager>();
        a.Reference(first, cleanUp: false);
        b.Reference(second, cleanUp: false);

        SceneObject.Destroy(first.Object);
        host.Frames(1);

        Assert.Null(MMReferenceHolder<LocalManager>.Any);
        Assert.Equal([second], MMReferenceHolder<LocalManager>.All);
        Assert.Same(second, MMReferenceHolder<LocalManager>.First(m => m.Name == "Second"));
        MMReferenceHolder<LocalManager>.CleanUp();
        Assert.Same(second, MMReferenceHolder<LocalManager>.Any);
        b.Dispose();
        Assert.Null(MMReferenceHolder<LocalManager>.Any);
    }
}
