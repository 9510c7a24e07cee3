using System.Diagnostics;

namespace Engine;

/// <summary>
/// Owns a runtime, its clock and its devices, and runs frames in the engine's fixed order:
/// input, physics steps, frame calls, routines, animation, after-frame, draw, end of frame.
/// While the runtime is suspended a frame only polls the devices, runs the suspension's holder and draws.
/// </summary>
public abstract class Host : IDisposable
{
    readonly Stopwatch _clock = Stopwatch.StartNew();
    bool _quitRequested;
    bool _disposed;
    bool _loadingFirstScene;

    protected Host(HostOptions options)
    {
        Options = options;
        Runtime = new Runtime(options.Seed)
        {
            DeveloperTools = options.DeveloperTools,
            DataFolder = options.DataFolder,
            IsHeadless = IsHeadless,
        };
        foreach (var sink in options.LogSinks) Runtime.Logs.AddSink(sink);
        Runtime.Input.SetScreenSize(options.Width, options.Height);
    }

    public HostOptions Options { get; }
    public Runtime Runtime { get; }
    public FrameStats Stats { get; } = new();
    public abstract bool IsHeadless { get; }
    public abstract IRenderer Renderer { get; }
    public bool QuitRequested => _quitRequested;

    public void RequestQuit() => _quitRequested = true;

    /// <summary>
    /// Loads the first scene now and records how long it took until it can be played: the switch and the first
    /// frame, whose start-up calls (level set-up, spawning bots) are part of getting ready.
    /// </summary>
    public bool LoadFirstScene(string name)
    {
        Runtime.MakeCurrent();
        var outer = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Runtime.MainThread);
        try
        {
            var started = _clock.Elapsed;
            bool loaded = Runtime.Scenes.SwitchNow(name);
            Stats.LoadMs = (_clock.Elapsed - started).TotalMilliseconds;
            _loadingFirstScene = loaded;
            return loaded;
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(outer);
        }
    }

    /// <summary>Runs one frame; false once the host should stop.</summary>
    public bool Step()
    {
        if (_quitRequested) return false;
        Runtime.MakeCurrent();
        // Within a frame, code that awaits resumes on this thread at the start of a later frame.
        var outer = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Runtime.MainThread);
        try
        {
            return RunFrame();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(outer);
        }
    }

    bool RunFrame()
    {
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var start = _clock.Elapsed;

        float delta = NextFrameDelta();
        var suspension = Runtime.Suspension;
        if (suspension == null) Runtime.Time.BeginFrame(delta);
        else Runtime.Time.BeginSuspendedFrame();
        Runtime.Input.BeginFrame();
        PollDevices(Runtime.Input);
        Runtime.PollScriptedDevices();
        Runtime.Input.SetSuspended(suspension != null);
        if (suspension == null)
        {
            Runtime.MainThread.RunPending();
            Runtime.RunInputPhase();
            Runtime.RunSimulation();
        }
        else
        {
            Runtime.RunSuspendedFrame(suspension, delta);
        }

        var drawStart = _clock.Elapsed;
        Renderer.Draw(Runtime);
        AfterDraw();
        var drawEnd = _clock.Elapsed;

        if (suspension == null) Runtime.RunEndOfFrame();
        var end = _clock.Elapsed;
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        if (Options.RecordFrameStats)
            Stats.Record(((drawStart - start) + (end - drawEnd)).TotalMilliseconds, (drawEnd - drawStart).TotalMilliseconds, allocated);
        if (_loadingFirstScene) Stats.LoadMs += (end - start).TotalMilliseconds;
        _loadingFirstScene = false;
        PaceFrame(end - start);
        if (Runtime.FindSystem<DeviceServices>() is { QuitAsked: true }) _quitRequested = true;
        return !_quitRequested;
    }

    /// <summary>Runs frames until a quit is requested or <paramref name="maxFrames"/> have run (0: no limit).</summary>
    public void Run(int maxFrames = 0)
    {
        for (int frame = 0; maxFrames <= 0 || frame < maxFrames; frame++)
            if (!Step()) break;
    }

    /// <summary>The unscaled time this frame advances by.</summary>
    protected abstract float NextFrameDelta();

    protected abstract void PollDevices(InputState input);

    /// <summary>Presents the drawn frame (swap buffers); counted as drawing time.</summary>
    protected virtual void AfterDraw() { }

    /// <summary>Waits out the rest of the frame where the host keeps a frame rate.</summary>
    protected virtual void PaceFrame(TimeSpan frameTime) { }

    protected virtual void Shutdown() { }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Runtime.MakeCurrent();
        Runtime.Shutdown();
        Shutdown();
        GC.SuppressFinalize(this);
    }
}
