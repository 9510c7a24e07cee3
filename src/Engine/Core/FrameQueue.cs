using System.Collections.Concurrent;

namespace Engine;

/// <summary>
/// The main thread's queue of work handed back from other threads: background loads post their completions here,
/// and, as the synchronisation context of every frame, it is where an awaiting method resumes. What is posted runs
/// at the start of the next frame on the main thread, where the log, the store and the scenes are reachable.
/// </summary>
public sealed class FrameQueue : SynchronizationContext
{
    readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _work = new();

    /// <summary>Work waiting for the next frame.</summary>
    public int Pending => _work.Count;

    /// <summary>Queues work for the start of the next frame; safe from any thread.</summary>
    public override void Post(SendOrPostCallback d, object? state) => _work.Enqueue((d, state));

    public void Post(Action action) => Post(static state => ((Action)state!)(), action);

    public override void Send(SendOrPostCallback d, object? state) =>
        throw new NotSupportedException("Work is handed to the main thread with Post; waiting on it from another thread would stall both.");

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what was queued before this call; work queued while it runs waits for the next frame. A failure is logged.</summary>
    internal void RunPending()
    {
        for (int count = _work.Count; count > 0 && _work.TryDequeue(out var item); count--)
        {
            try
            {
                item.Callback(item.State);
            }
            catch (Exception e)
            {
                Log.Exception("Work handed back to the main thread threw", e);
            }
        }
    }
}
