using System.Diagnostics;
using Engine;

namespace Soak.Bench;

/// <summary>What one report tells: log counts, memory, and the store's writes against the play time they span.</summary>
internal readonly record struct Sample(int Errors, int Warnings, double WorkingSetMb, double ManagedMb, int StoreWrites, double PlaySeconds)
{
    public static Sample Take(HeadlessHost host, LogCounter counter) => new(
        counter.Errors, counter.Warnings, CurrentWorkingSetMb(), GC.GetTotalMemory(false) / (1024.0 * 1024.0),
        PreferenceStore.Current.SaveCount, host.Runtime.Time.UnscaledTime);

    /// <summary>The working set after a full collection that hands freed memory back, so what is measured is what the run holds.</summary>
    public static double CurrentWorkingSetMb()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        using var process = Process.GetCurrentProcess();
        return process.WorkingSet64 / (1024.0 * 1024.0);
    }

    public double WritesPerPlaySecond(Sample before) =>
        PlaySeconds > before.PlaySeconds ? (StoreWrites - before.StoreWrites) / (PlaySeconds - before.PlaySeconds) : 0;
}

/// <summary>Counts what the game logs and keeps the first errors for the summary.</summary>
internal sealed class LogCounter : ILogSink
{
    const int KeptErrors = 10;
    readonly List<string> _firstErrors = new();

    public int Errors { get; private set; }
    public int Warnings { get; private set; }
    public IReadOnlyList<string> FirstErrors => _firstErrors;

    public void Write(in LogEntry entry)
    {
        if (entry.Level == LogLevel.Warning) Warnings++;
        if (entry.Level != LogLevel.Error) return;
        Errors++;
        if (_firstErrors.Count < KeptErrors) _firstErrors.Add(entry.Message);
    }
}
