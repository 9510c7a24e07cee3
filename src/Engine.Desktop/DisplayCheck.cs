using System.Runtime.InteropServices;

namespace Engine.Desktop;

/// <summary>
/// Tells before the window library tries whether a window can be opened. On Linux its build speaks only to an X
/// server, and when none answers it goes on to set up drawing without a context and the process dies; asking the
/// X library first turns that into a message.
/// </summary>
public static partial class DisplayCheck
{
    const string X11 = "libX11.so.6";

    /// <summary>Why no window can be opened here; null when one can.</summary>
    public static string? WhyNoWindow()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name)) return "no display is set (DISPLAY is empty)";
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return $"the display '{name}' does not answer";
            XCloseDisplay(display);
            return null;
        }
        catch (DllNotFoundException)
        {
            return $"the X client library ({X11}) is not installed";
        }
    }

    [LibraryImport(X11)]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(IntPtr display);
}
