/*
 * Drives logging into sinks that fail, first on a FileLogSink alone and then inside a whole host.
 * Lost lines must show up only as a count, while frames, the shut-down and the saved preferences
 * carry on.
 */
using Engine;
using Engine.Tests.Storage;

namespace Engine.Tests.Hosting;

/// <summary>A disk that cannot take the log neither stops the game nor its final save.</summary>
public class FullDiskLogTests
{
    sealed class FullDiskSink : ILogSink
    {
        public void Write(in LogEntry entry) => throw new IOException("No space left on device");
    }

    [Fact]
    public void ALogThatCannotBeWrittenLosesOnlyItsLines()
    {
        Assert.SkipUnless(File.Exists("/dev/full"), "this machine has no /dev/full");
        using var sink = new FileLogSink("/dev/full");

        sink.Write(new LogEntry(LogLevel.Error, "first", 0));
        sink.Write(new LogEntry(LogLevel.Error, "second", 0));

        Assert.Equal(2, sink.DroppedLines);
    }

    [Fact]
    public void ASinkThatThrowsLeavesTheShutDownAndItsFinalSaveWhole()
    {
        var folder = Path.GetDirectoryName(PreferenceStoreTests.NewPath())!;
        var host = new HeadlessHost(new HostOptions { DataFolder = folder, LogSinks = [new FullDiskSink()] });
        PreferenceStore.Current.SetInt("checkpoint", 7);
        Log.Error("the disk is full");
        host.Frames(3);
        // Set after the last frame, so the 8 has to reach the disk through a shut-down whose sink
        // throws.
        PreferenceStore.Current.SetInt("checkpoint", 8);

        // Disposed by hand because the checks below need the host already shut down and its store
        // file free to reopen.
        host.Dispose();

        Assert.True(host.Runtime.Logs.DroppedLines > 0);
        using var reopened = PreferenceStore.Open(Path.Combine(folder, PreferenceStore.FileName));
        Assert.Equal(8, reopened.GetInt("checkpoint"));
    }
}
