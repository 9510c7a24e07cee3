namespace Engine;

public enum WindowMode { Windowed, Borderless, Fullscreen }

/// <summary>A window or screen size in pixels.</summary>
public readonly record struct Resolution(int Width, int Height)
{
    public override string ToString() => $"{Width} × {Height}";

    public long Pixels => (long)Width * Height;
}

/// <summary>The window the host draws in, as the display settings drive it; the headless host has none.</summary>
public interface IDisplayWindow
{
    /// <summary>The size of the monitor the window is on.</summary>
    Resolution Monitor { get; }

    void Apply(WindowMode mode, Resolution size, bool verticalSync);
}

/// <summary>
/// The window's mode (a window, a borderless window over the monitor, or fullscreen), its size and vertical sync.
/// A size the monitor cannot show falls back to the nearest one it can, with a message for the player.
/// </summary>
public sealed class DisplaySettings : EngineSystem
{
    /// <summary>The sizes offered, where the monitor holds them; the monitor's own size is always offered too.</summary>
    static readonly Resolution[] CommonSizes =
    [
        new(1024, 768), new(1280, 720), new(1280, 800), new(1366, 768), new(1440, 900), new(1600, 900),
        new(1680, 1050), new(1920, 1080), new(1920, 1200), new(2560, 1080), new(2560, 1440), new(3440, 1440), new(3840, 2160),
    ];

    readonly List<Resolution> _sizes = new();

    public override int Order => FrameOrder.NoFrameWork;

    /// <summary>The host's window; without one (headless) the settings are only remembered.</summary>
    public IDisplayWindow? Window { get; set; }

    /// <summary>The monitor's size when there is no window: what a headless run lays out for.</summary>
    public Resolution HeadlessMonitor { get; set; } = new(1920, 1080);

    public WindowMode Mode { get; private set; } = WindowMode.Windowed;
    public Resolution Size { get; private set; } = new(1280, 720);
    public bool VerticalSync { get; private set; }

    public Resolution Monitor => Window?.Monitor ?? HeadlessMonitor;

    /// <summary>The sizes this monitor can show, smallest first.</summary>
    public IReadOnlyList<Resolution> Sizes
    {
        get
        {
            _sizes.Clear();
            var monitor = Monitor;
            foreach (var size in CommonSizes)
                if (size.Width <= monitor.Width && size.Height <= monitor.Height) _sizes.Add(size);
            if (!_sizes.Contains(monitor)) _sizes.Add(monitor);
            _sizes.Sort((a, b) => a.Pixels != b.Pixels ? a.Pixels.CompareTo(b.Pixels) : a.Width.CompareTo(b.Width));
            return _sizes;
        }
    }

    /// <summary>Records what the window already is, without touching it (the host, as it opens the window).</summary>
    public void Remember(WindowMode mode, Resolution size, bool verticalSync)
    {
        Mode = mode;
        Size = size;
        VerticalSync = verticalSync;
    }

    /// <summary>Puts the window in <paramref name="mode"/> at <paramref name="size"/>; returns a message when the size fell back.</summary>
    public string? Apply(WindowMode mode, Resolution size, bool verticalSync)
    {
        string? message = null;
        var shown = Nearest(size);
        if (shown != size)
        {
            message = $"This monitor cannot show {size}; using {shown}.";
            Log.Warning(message);
        }
        Mode = Enum.IsDefined(mode) ? mode : WindowMode.Windowed;
        Size = shown;
        VerticalSync = verticalSync;
        Window?.Apply(Mode, Size, VerticalSync);
        return message;
    }

    /// <summary>The size the monitor can show that is closest to <paramref name="wanted"/>: by pixel count, then shape.</summary>
    public Resolution Nearest(Resolution wanted)
    {
        var sizes = Sizes;
        if (sizes.Contains(wanted)) return wanted;
        var best = sizes[0];
        double bestScore = double.MaxValue;
        double wantedAspect = wanted.Height > 0 ? (double)wanted.Width / wanted.Height : 16.0 / 9.0;
        foreach (var size in sizes)
        {
            double score = Math.Abs(Math.Log(Math.Max(1, size.Pixels) / (double)Math.Max(1, wanted.Pixels)))
                + Math.Abs(Math.Log((double)size.Width / size.Height / wantedAspect));
            if (score >= bestScore) continue;
            bestScore = score;
            best = size;
        }
        return best;
    }
}
