using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// The window's drawing size in pixels. In fullscreen the window library goes on reporting the size the window had
/// before, while the window covers the monitor; the monitor's size is the true one then.
/// </summary>
internal static class WindowSize
{
    public static (int Width, int Height) Pixels()
    {
        if (!Raylib.IsWindowFullscreen()) return (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        int monitor = Raylib.GetCurrentMonitor();
        return (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
    }
}
