/*
 * Checks that a log sink passed in the host options receives an entry logged inside the host's
 * constructor as well as a later one. SilentDeviceHost warns while it is being built, KeptEntries
 * stores what it is handed, and the test compares the stored entries, in order, with the two
 * messages.
 */
using Engine;

namespace Engine.Tests.Hosting;

public class HostLogTests
{
    sealed class KeptEntries : ILogSink
    {
        public readonly List<LogEntry> Entries = new();
        public void Write(in LogEntry entry) => Entries.Add(entry);
    }

    /// <summary>A host that, like a window host without a sound card, warns while it is being built.</summary>
    sealed class SilentDeviceHost : Host
    {
        public SilentDeviceHost(HostOptions options) : base(options) => Log.Warning("No sound device could be opened.");
        public override bool IsHeadless => true;
        public override IRenderer Renderer { get; } = new NullRenderer();
        protected override float NextFrameDelta() => 1f / 60f;
        protected override void PollDevices(InputState input) { }
    }

    [Fact]
    public void Sinks_given_with_the_options_hear_what_the_host_says_while_it_is_built_and_afterwards()
    {
        var sink = new KeptEntries();
        // The warning comes from the constructor body, which runs after the base constructor has
        // received the options, so the sink has to be attached by then.
        using var host = new SilentDeviceHost(new HostOptions { LogSinks = [sink] });
        Log.Info("First frame.");
        Assert.Equal(
            [(LogLevel.Warning, "No sound device could be opened."), (LogLevel.Info, "First frame.")],
            sink.Entries.Select(e => (e.Level, e.Message)));
        Assert.Equal(1, host.Runtime.Logs.Warnings);
    }
}
