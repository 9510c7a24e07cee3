/*
 * Pins down how the event manager subscribes, unsubscribes and dispatches. Listeners are kept per
 * event type in a table that belongs to the current runtime, so each test starts a host before
 * touching the manager. A trigger walks the live list for its type in joining order, and the tests
 * change that list in mid-walk to fix what happens then. Other tests cover the static Trigger
 * helpers, which keep fields from one call to the next, and the absence of allocations in a
 * dispatch.
 */
using AccessorySystem;
using Engine;
using Game.Shared;

namespace Game.Tests.Shared;

public class PulseEventManagerTests
{
    /// <summary>Notes what it hears; may run an action during its call.</summary>
    public sealed class Listener(string name, List<string> journal) : PulseEventListener<PulseGameEvent>, PulseEventListener<EventEquipItem>
    {
        /// <summary>
        /// Runs after the journal entry is made, so a listener that leaves or throws in it still
        /// shows up as having heard the event.
        /// </summary>
        public Action? During;
        public EventEquipItem LastEquip;

        public void OnMMEvent(PulseGameEvent eventType)
        {
            journal.Add($"{name}:{eventType.EventName}");
            // Alters the parameter only. If listeners shared one event object, the next one would
            // write this changed name into the journal.
            eventType.EventName = "changed by " + name;
            During?.Invoke();
        }

        public void OnMMEvent(EventEquipItem eventType) => LastEquip = eventType;
    }

    sealed class SkinListener : PulseEventListener<EventChangeSkin>
    {
        public EventChangeSkin Last;
        public void OnMMEvent(EventChangeSkin eventType) => Last = eventType;
    }

    /// <summary>
    /// Looked up afresh at each use, because each host brings its own runtime and table; it needs a
    /// running host.
    /// </summary>
    static Dictionary<Type, List<PulseEventListenerBase>> Table => Runtime.Current.Slot<PulseEventTable>().Subscribers;

    [Fact]
    public void RaisingATypeNobodyHearsDoesNothing()
    {
        using var host = TestHosts.Empty();

        PulseGameEvent.Trigger("unheard");

        // Raising an event must not create an entry for its type as a side effect.
        Assert.Empty(Table);
        Assert.Equal(0, host.Runtime.Logs.Errors);
    }

    [Fact]
    public void SubscribingTwiceThenLeavingOnceLeavesNoEntry()
    {
        using var host = TestHosts.Empty();
        var journal = new List<string>();
        var listener = new Listener("a", journal);

        // The same listener joins by both routes, the manager and its own method. The second join
        // is ignored, so one trigger gives one journal entry and a single leave is enough to
        // remove it.
        PulseEventManager.AddListener<PulseGameEvent>(listener);
        listener.MMEventStartListening<PulseGameEvent>();
        PulseGameEvent.Trigger("once");
        listener.MMEventStopListening<PulseGameEvent>();

        Assert.Equal(["a:once"], journal);
        // The key goes together with its last listener, instead of staying behind with an empty
        // list. Joining again below has to build the entry anew.
        Assert.False(Table.ContainsKey(typeof(PulseGameEvent)));
        PulseEventManager.AddListener<PulseGameEvent>(listener);
        Assert.Single(Table[typeof(PulseGameEvent)]);
    }

    [Fact]
    public void SubscribersHearInTheOrderTheyJoinedEachWithItsOwnCopy()
    {
        using var host = TestHosts.Empty();
        var journal = new List<string>();
        PulseEventManager.AddListener<PulseGameEvent>(new Listener("first", journal));
        PulseEventManager.AddListener<PulseGameEvent>(new Listener("second", journal));

        PulseGameEvent.Trigger("go");

        Assert.Equal(["first:go", "second:go"], journal);
        // Both listeners renamed their copies, yet the shared static event still holds the name it
        // was triggered with.
        Assert.Equal("go", PulseGameEvent.e.EventName);
    }

    /// <summary>
    /// Arrange receives the listeners a, b and c, already subscribed in that order, plus the
    /// journal, and hooks an action to one of them. Heard is the whole journal expected after a
    /// single trigger.
    /// </summary>
    public sealed record DispatchCase(string Name, Action<Listener[], List<string>> Arrange, string[] Heard)
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// The outcomes follow from walking the live list by index. When a, at index 0, removes itself,
    /// b slides to 0 and the walk goes on at index 1 with c, so b is missed. When b, at index 1,
    /// removes a, c slides to 1 and index 2 is past the end. The count is read again at each step,
    /// so a listener added by c at index 3 is still called.
    /// </summary>
    public static TheoryData<DispatchCase> DispatchCases => new()
    {
        new DispatchCase("a listener leaving during its call makes the next one miss the dispatch",
            (l, j) => l[0].During = () => PulseEventManager.RemoveListener<PulseGameEvent>(l[0]), ["a:x", "c:x"]),
        new DispatchCase("a listener removing an earlier one shifts the rest the same way",
            (l, j) => l[1].During = () => PulseEventManager.RemoveListener<PulseGameEvent>(l[0]), ["a:x", "b:x"]),
        new DispatchCase("a listener added during the dispatch is called in it",
            (l, j) => l[2].During = () => PulseEventManager.AddListener<PulseGameEvent>(new Listener("late", j)), ["a:x", "b:x", "c:x", "late:x"]),
        new DispatchCase("the dispatch ends when the list empties",
            (l, j) => l[0].During = () => { foreach (var each in l) PulseEventManager.RemoveListener<PulseGameEvent>(each); }, ["a:x"]),
        new DispatchCase("a listener that throws is logged and the rest still hear",
            (l, j) => l[0].During = () => throw new InvalidOperationException("on purpose"), ["a:x", "b:x", "c:x"]),
    };

    [Theory]
    [MemberData(nameof(DispatchCases))]
    public void ChangesDuringADispatchFollowTheLiveList(DispatchCase dispatch)
    {
        using var host = TestHosts.Empty();
        var journal = new List<string>();
        var listeners = new[] { new Listener("a", journal), new Listener("b", journal), new Listener("c", journal) };
        foreach (var listener in listeners) PulseEventManager.AddListener<PulseGameEvent>(listener);
        dispatch.Arrange(listeners, journal);

        PulseGameEvent.Trigger("x");

        Assert.Equal(dispatch.Heard, journal);
    }

    [Fact]
    public void TheOneArgumentEquipTriggerKeepsTheLastItem()
    {
        using var host = TestHosts.Empty();
        var listener = new Listener("a", []);
        PulseEventManager.AddListener<EventEquipItem>(listener);
        var hat = new EquipItemAsset { itemId = 3 };

        EventEquipItem.Trigger(hat, isEquipped: true);
        // This call names no item, so the hat and the equipped flag remain from the trigger before
        // it; only the last flag is new.
        EventEquipItem.Trigger(isUnEquipAlls: true);

        Assert.Equal((hat, true, true), (listener.LastEquip.ItemAsset, listener.LastEquip.IsEquipped, listener.LastEquip.IsUnEquipAlls));
    }

    [Fact]
    public void TheThreeArgumentSkinTriggerCarriesTheAssetOfTheLastTwoArgumentOne()
    {
        using var host = TestHosts.Empty();
        var listener = new SkinListener();
        PulseEventManager.AddListener(listener);

        EventChangeSkin.Trigger(4, true, false);
        Assert.Null(listener.Last.Asset);

        var skin = new CharacterDataAsset { itemId = 9 };
        EventChangeSkin.Trigger(skin, false);
        // Passes an id but no asset, so the skin from the call before stays. The id is overwritten
        // all the same: listeners get 5 next to an asset whose own id is 9.
        EventChangeSkin.Trigger(5, true, true);

        Assert.Equal((skin, 5, true, true), (listener.Last.Asset, listener.Last.ItemID, listener.Last.IsEquipFromPrefs, listener.Last.IsRefreshItem));
    }

    [Fact]
    public void ADispatchAllocatesNothing()
    {
        using var host = TestHosts.Empty();
        PulseEventManager.AddListener<PulseGameEvent>(new Listener("a", new List<string>(capacity: 4000)));
        PulseEventManager.TriggerEvent(new PulseGameEvent("warm"));
        var listener = new SkinListener();
        PulseEventManager.AddListener(listener);
        // One trigger runs before the measurement, so that one-time start-up costs are not counted
        // against the loop.
        EventChangeSkin.Trigger(1, false, false);

        // The counter covers this thread alone, so tests running in parallel cannot disturb it.
        // SkinListener merely stores the event, which keeps the listener's own work out of the
        // figure.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++) EventChangeSkin.Trigger(i, false, false);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
