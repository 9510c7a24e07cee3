/*
 * Brings the native window to a requested mode by comparing it with the present one, because
 * raylib's fullscreen and borderless calls toggle instead of set. Apply leaves fullscreen first,
 * then settles borderless, size and position, and enters fullscreen last.
 */
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>The native window as the display settings drive it: its mode, its size and vertical sync.</summary>
internal sealed class DesktopWindow : IDisplayWindow
{
    public Resolution Monitor
    {
        get
        {
            int monitor = Raylib.GetCurrentMonitor();
            return new Resolution(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        }
    }

    public void Apply(WindowMode mode, Resolution size, bool verticalSync)
    {
        if (Raylib.IsWindowFullscreen() && mode != WindowMode.Fullscreen) Raylib.ToggleFullscreen();
        bool borderless = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        if (borderless != (mode == WindowMode.Borderless)) Raylib.ToggleBorderlessWindowed();
        // A borderless window covers its monitor, so the requested size is ignored there.
        if (mode != WindowMode.Borderless) Raylib.SetWindowSize(size.Width, size.Height);
        if (mode == WindowMode.Windowed) Centre(size);
        if (mode == WindowMode.Fullscreen && !Raylib.IsWindowFullscreen()) Raylib.ToggleFullscreen();
        if (verticalSync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
    }

    static void Centre(Resolution size)
    {
        int monitor = Raylib.GetCurrentMonitor();
        var origin = Raylib.GetMonitorPosition(monitor);
        // On a monitor 1920 wide starting at 1920, a 1280 window lands at 2240; one wider than the
        // monitor starts at its left edge.
        int x = (int)origin.X + Math.Max(0, (Raylib.GetMonitorWidth(monitor) - size.Width) / 2);
        int y = (int)origin.Y + Math.Max(0, (Raylib.GetMonitorHeight(monitor) - size.Height) / 2);
        Raylib.SetWindowPosition(x, y);
    }
}
