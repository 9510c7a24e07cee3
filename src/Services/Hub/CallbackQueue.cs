using Engine;

namespace Services;

/// <summary>
/// Delivers the services' callbacks on the main thread: each runs at the start of a frame later than the one that
/// scheduled it, once its delay on the services' own clock is over. The clock counts real seconds, also while the game
/// is suspended, so an advert's load goes on behind a full-screen card; what falls due then runs when the game resumes,
/// in the order it was scheduled.
/// </summary>
internal sealed class CallbackQueue
{
    readonly record struct Entry(double Due, long Frame, Action Action);

    readonly List<Entry> _entries = new();
    readonly Func<long> _frame;

    /// <param name="frame">Gives the host's current frame number.</param>
    public CallbackQueue(Func<long> frame) => _frame = frame;

    /// <summary>Real seconds counted since the services started.</summary>
    public double Now { get; private set; }

    public void Advance(double seconds) => Now += seconds;

    /// <summary>Runs <paramref name="action"/> in a later frame, no sooner than <paramref name="delaySeconds"/> from now.</summary>
    public void Schedule(double delaySeconds, Action action)
    {
        double due = Now + Math.Max(0, delaySeconds);
        int index = _entries.Count;
        while (index > 0 && _entries[index - 1].Due > due) index--;
        _entries.Insert(index, new Entry(due, _frame(), action));
    }

    /// <summary>Runs <paramref name="action"/> in the next frame.</summary>
    public void Post(Action action) => Schedule(0, action);

    /// <summary>Runs every entry that is due and was scheduled before this frame.</summary>
    public void RunDue()
    {
        long frame = _frame();
        while (_entries.Count > 0)
        {
            var entry = _entries[0];
            if (entry.Due > Now || entry.Frame >= frame) return;
            _entries.RemoveAt(0);
            try
            {
                entry.Action();
            }
            catch (Exception e)
            {
                Log.Exception("A service callback threw", e);
            }
        }
    }
}
