/*
 * Runs the game in a raylib window by filling in the hooks of its base host. The constructor opens
 * the window, then builds the renderer, sound device and display services that need it.
 * NextFrameDelta restarts the frame clock and PaceFrame waits on that same clock, so one measures
 * the whole frame and the other its remaining budget. A screenshot request only stores a path,
 * which AfterDraw uses up once the picture is complete.
 */
using System.Diagnostics;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// A resizable native window with the game's own icon (F11 toggles fullscreen, F12 saves a screenshot into the data
/// folder's "screenshots")
/// with a real clock, paced to the target frame rate.
/// </summary>
public sealed class DesktopHost : Host
{
    /// <summary>
    /// Caps the measured step, so a two-second stall advances play by a third of a second; a fixed
    /// delta is not capped.
    /// </summary>
    const float MaxFrameDelta = 1f / 3f;
    readonly RaylibInput _input = new();
    readonly RaylibRenderer _renderer;
    readonly Stopwatch _frameClock = Stopwatch.StartNew();
    string? _screenshotPath;

    public DesktopHost(HostOptions options) : base(options)
    {
        using (DisplayConnection.Open())
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            // Raylib reads these flags while it creates the window, so they are set before
            // InitWindow.
            Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
            Raylib.InitWindow(options.Width, options.Height, options.Title);
        }
        if (!Raylib.IsWindowReady()) throw new NoWindowException("The window could not be opened.");
        // Raylib quits on Escape by default; with no exit key, Escape stays free for the game.
        Raylib.SetExitKey(KeyboardKey.Null);
        WindowIcon.Apply();
        _renderer = new RaylibRenderer();
        _renderer.AddOverlay(new UI.UiPainter(_renderer.Textures));
        _renderer.AddOverlay(new Storage.StoreNoticePainter());
        Runtime.System<SoundPlayback>().Device = RaylibAudioDevice.Open();
        var device = Runtime.System<DeviceServices>();
        device.UrlOpener = new SystemUrlOpener();
        device.TargetFrameRate = options.TargetFrameRate;
        var display = Runtime.System<DisplaySettings>();
        display.Window = new DesktopWindow();
        display.Remember(WindowMode.Windowed, new Resolution(options.Width, options.Height), verticalSync: false);
    }

    public override bool IsHeadless => false;
    public override IRenderer Renderer => _renderer;

    /// <summary>Adds a painter that draws over the 3D picture each frame (the interface, advert cards).</summary>
    public void AddOverlay(IOverlayPainter painter) => _renderer.AddOverlay(painter);

    public void RemoveOverlay(IOverlayPainter painter) => _renderer.RemoveOverlay(painter);

    /// <summary>Writes the next frame drawn to a PNG; <see cref="ScreenshotWritten"/> tells afterwards whether it was.</summary>
    public void CaptureNextFrame(string path) => _screenshotPath = path;

    public bool ScreenshotWritten { get; private set; }

    protected override float NextFrameDelta()
    {
        float delta = (float)_frameClock.Elapsed.TotalSeconds;
        // Restarted even when a fixed delta is returned, because PaceFrame measures from here.
        _frameClock.Restart();
        if (Options.FixedFrameDelta > 0f) return Options.FixedFrameDelta;
        return Math.Clamp(delta, 0f, MaxFrameDelta);
    }

    protected override void PollDevices(InputState input)
    {
        if (Raylib.WindowShouldClose()) RequestQuit();
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) ToggleFullscreen();
        if (Raylib.IsKeyPressed(KeyboardKey.F12)) CaptureNextFrame(NewScreenshotPath());
        _input.Poll(input);
    }

    void ToggleFullscreen()
    {
        var display = Runtime.System<DisplaySettings>();
        // From borderless this goes to fullscreen, and the next press gives a plain window, not
        // borderless again.
        display.Apply(display.Mode == WindowMode.Fullscreen ? WindowMode.Windowed : WindowMode.Fullscreen, display.Size, display.VerticalSync);
    }

    protected override void AfterDraw()
    {
        // The picture is read before EndDrawing, which swaps the buffers. The path is cleared
        // after a failure too, so each request gets one attempt.
        if (_screenshotPath != null)
        {
            ScreenshotWritten = TrySaveScreenshot(_screenshotPath);
            _screenshotPath = null;
        }
        Raylib.EndDrawing();
    }

    string NewScreenshotPath()
    {
        var folder = Path.Combine(Runtime.DataFolder, "screenshots");
        // Milliseconds keep two shots taken within one second from sharing a name.
        return Path.Combine(folder, $"checkpoint-dash-{DateTime.Now:yyyy-MM-dd-HHmmss-fff}.png");
    }

    bool TrySaveScreenshot(string path)
    {
        try
        {
            // A bare name such as "shot.png" has an empty folder part, which CreateDirectory would
            // reject.
            if (Path.GetDirectoryName(path) is { Length: > 0 } folder) Directory.CreateDirectory(folder);
            if (_renderer.SaveScreenshot(path))
            {
                Log.Info($"Screenshot saved: {path}");
                return true;
            }
            Log.Error($"Could not write the screenshot '{path}'.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Could not write the screenshot '{path}': {e.Message}");
        }
        return false;
    }

    protected override void PaceFrame(TimeSpan frameTime)
    {
        // A target of 60 gives about 16.7 ms per frame; zero or less counts as 1, a full second.
        double budget = 1.0 / Math.Max(1, Runtime.System<DeviceServices>().TargetFrameRate);
        double remaining = budget - _frameClock.Elapsed.TotalSeconds;
        // Sleep can overrun, so it stops 1 ms short and the spin below finishes: with 10 ms left
        // it sleeps 9.
        if (remaining > 0.002) Thread.Sleep(TimeSpan.FromSeconds(remaining - 0.001));
        while (_frameClock.Elapsed.TotalSeconds < budget) Thread.SpinWait(50);
    }

    protected override void Shutdown()
    {
        // The renderer goes first, since closing the window destroys the graphics context its
        // resources belong to.
        _renderer.Dispose();
        Raylib.CloseWindow();
    }
}
