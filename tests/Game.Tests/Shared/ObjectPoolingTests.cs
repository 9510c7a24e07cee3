/*
 * Exercises the template-keyed pools behind ObjectPooling, the index-based PoolerObject and
 * ListPool. Tests that use scene objects start a headless host first and dispose it at the end. A
 * copy goes from its template through GetObject into the active collection and back through
 * ReturnObject into the idle queue; several tests read both from PoolRegistry to see where a copy
 * stands.
 */
using Engine;
using Engine.Tests.Scenes;
using Game.Shared;
using VellEngine;
using static VellEngine.PoolerObject;

namespace Game.Tests.Shared;

public class ObjectPoolingTests
{
    /// <summary>
    /// IsPooler goes on the template so that its copies carry one too, which lets a copy return
    /// itself through ReturnObj.
    /// </summary>
    static SceneObject Template(string name = "Ball")
    {
        var template = SceneObject.CreateTemplate(name);
        template.AddComponent<IsPooler>();
        return template;
    }

    static HeadlessHost Start() => new FixtureContent()
        .Scene("Level", """{ "objects": [ { "name": "Holder" } ] }""")
        .Scene("Other", """{ "objects": [] }""")
        .Start("Level");

    /// <summary>
    /// No CreatePool call comes first, so the entry in listPrefab is made by GetObject itself.
    /// </summary>
    [Fact]
    public void AnUnseenTemplateIsRegisteredAndGivesAnActiveCopyOfTheSameName()
    {
        using var host = Start();
        var template = Template();

        var copy = ObjectPooling.GetObject(template, null)!;

        Assert.Equal(("Ball", true), (copy.Name, copy.ActiveSelf));
        Assert.Same(template, ObjectPooling.GetPrefab(copy));
        Assert.Contains(template, PoolRegistry.Current.listPrefab);
    }

    [Fact]
    public void IdleCopiesAreHandedOutFirstInFirstOut()
    {
        using var host = Start();
        var template = Template();
        var holder = Find.Named("Holder")!.Transform;
        ObjectPooling.CreatePool(template, holder, 2);
        // Listed before a copy is handed out, which fixes the creation order to compare with.
        var made = holder.Children.Select(c => c.Object).ToList();
        Assert.All(made, c => Assert.False(c.ActiveSelf));

        var a = ObjectPooling.GetObject(template, holder)!;
        var b = ObjectPooling.GetObject(template, holder)!;
        // Returned in reverse on purpose: with b queued before a, a queue gives b first, while a
        // stack would give a.
        ObjectPooling.ReturnObject(b);
        ObjectPooling.ReturnObject(a);

        Assert.Equal(made, [a, b]);
        Assert.Same(b, ObjectPooling.GetObject(template, holder));
        Assert.Same(a, ObjectPooling.GetObject(template, holder));
    }

    /// <summary>
    /// The second return must leave the queue alone; if the copy were queued again, two callers
    /// would hold the same object.
    /// </summary>
    [Fact]
    public void ACopyReturnedTwiceIsStillHandedOutOnlyOnce()
    {
        using var host = Start();
        var template = Template();
        var copy = ObjectPooling.GetObject(template, null)!;
        copy.GetComponent<IsPooler>()!.ReturnObj();
        ObjectPooling.ReturnObject(copy);

        var first = ObjectPooling.GetObject(template, null);
        var second = ObjectPooling.GetObject(template, null);

        Assert.Same(copy, first);
        Assert.NotSame(first, second);
    }

    /// <summary>
    /// One copy is idle already, so ReturnAllObjects may add just the two active ones: 1 + 2 = 3. A
    /// count of 4 would mean copies[1] was queued twice.
    /// </summary>
    [Fact]
    public void ReturningAllAfterSomeReturnsQueuesEachCopyOnce()
    {
        using var host = Start();
        var template = Template();
        var copies = Enumerable.Range(0, 3).Select(_ => ObjectPooling.GetObject(template, null)!).ToList();
        ObjectPooling.ReturnObject(copies[1]);

        ObjectPooling.ReturnAllObjects(template);

        Assert.Equal(3, PoolRegistry.Current.poolDictinary[template].Count);
        Assert.Empty(PoolRegistry.Current.poolDictinaryActive[template]);
        Assert.All(copies, c => Assert.False(c.ActiveSelf));
    }

    [Fact]
    public void AnObjectOfNoPoolIsDestroyedAndNamedInRed()
    {
        using var host = Start();
        var stray = new SceneObject("Stray");

        ObjectPooling.ReturnObject(stray);
        ObjectPooling.ReturnAllObjects(Template("Unknown"));
        host.Frames(1);

        Assert.False(stray.IsAlive);
        Assert.True(host.Runtime.Logs.Contains(LogLevel.Warning, "<color=#FF0000>Stray not in pool</color>"));
        Assert.True(host.Runtime.Logs.Contains(LogLevel.Warning, "<color=#FF0000>Unknown not in pool</color>"));
    }

    /// <summary>
    /// The scene change kills one idle copy, one handed-out copy and a template that lived in the
    /// scene. GetObject must then pass over the dead idle copy, and the late return of handedOut
    /// must not put a dead object in the queue.
    /// </summary>
    [Fact]
    public void CopiesDestroyedWithTheirSceneAreNeverHandedOutAgain()
    {
        using var host = Start();
        var template = Template();
        var holder = Find.Named("Holder")!.Transform;
        ObjectPooling.CreatePool(template, holder, 2);
        var handedOut = ObjectPooling.GetObject(template, holder)!;
        var inScene = new SceneObject("Scene template");
        ObjectPooling.GetObject(inScene, null);

        SceneLoader.Load("Other");
        host.Frames(1);
        var fresh = ObjectPooling.GetObject(template, null)!;
        ObjectPooling.ReturnObject(handedOut);

        Assert.True(fresh.IsAlive);
        Assert.Equal("Other", fresh.Scene!.Name);
        Assert.DoesNotContain(inScene, PoolRegistry.Current.listPrefab);
        Assert.Equal([fresh], PoolRegistry.Current.poolDictinaryActive[template]);
        Assert.Empty(PoolRegistry.Current.poolDictinary[template]);
    }

    /// <summary>
    /// Spawn takes a slot index and leaves the active state alone, so the caller has to switch a
    /// reused widget back on.
    /// </summary>
    [Fact]
    public void AWidgetPoolReusesItsCopiesAsTheyAre()
    {
        using var host = Start();
        var template = SceneObject.CreateTemplate("Widget").AddComponent<IsPooler>();
        var pool = new PoolerObject<IsPooler> { PrefabSpawn = template, PlaceSpawn = Find.Named("Holder")!.Transform };
        var first = pool.Spawn(0)!;
        first.Object.SetActive(false);

        Assert.Same(first, pool.Spawn(0));
        Assert.False(first.Object.ActiveSelf);
        pool.Spawn(1);
        // With two items the highest index is 1, so Hide(2) leaves item 1 active.
        pool.Hide(pool.Count);
        Assert.True(pool.GetItem(1)!.Object.ActiveSelf);
        // The inactive first widget is picked and the pool does not grow, as the null at index 2
        // shows.
        Assert.Same(first, pool.SpawnRecycle());
        Assert.Null(pool.GetItem(2));

        SceneObject.Destroy(first.Object);
        host.Frames(1);
        // Slot 0 now holds a destroyed widget; Spawn fills that same slot with a live one, so
        // Count stays 2.
        var replacement = pool.Spawn(0)!;
        Assert.True(replacement.IsAlive);
        Assert.Equal(2, pool.Count);
    }

    /// <summary>
    /// A list stored twice would be given to two callers at once, so the second Release must have
    /// no effect.
    /// </summary>
    [Fact]
    public void AReleasedListComesBackEmptyAndIsNeverSharedByTwo()
    {
        var list = ListPool<int>.Get();
        list.Add(1);
        ListPool<int>.Release(list);
        ListPool<int>.Release(list);

        var first = ListPool<int>.Get();
        var second = ListPool<int>.Get();

        Assert.Same(list, first);
        Assert.Empty(first);
        Assert.NotSame(first, second);
    }

    /// <summary>
    /// The times bracket the 0.5 second limit: still active at 0.4, returned by 0.6. The settings
    /// go on the template before the copy is made.
    /// </summary>
    [Fact]
    public void AnAutomaticReturnHandsTheObjectBackToItsPoolAfterItsTime()
    {
        using var host = Start();
        var template = Template();
        var poolable = template.AddComponent<VellEx.PoolableObject>();
        poolable._isAutoReturnPool = true;
        poolable._timeAutoReturnPool = 0.5f;
        var copy = ObjectPooling.GetObject(template, null)!;

        host.Seconds(0.4f);
        Assert.True(copy.ActiveSelf);
        host.Seconds(0.2f);

        Assert.False(copy.ActiveSelf);
        Assert.Same(copy, ObjectPooling.GetObject(template, null));
    }
}
