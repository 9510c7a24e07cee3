using System.Runtime.InteropServices;

namespace Engine.Desktop;

/// <summary>No window can be opened here; the message says why.</summary>
public sealed class NoWindowException(string message) : Exception(message);

/// <summary>
/// A connection to the X server held while the window library opens its window. On Linux the library's build speaks
/// only to an X server, and when none answers it goes on to set up drawing without a context and the process dies;
/// asking the X library first turns that into a <see cref="NoWindowException"/>. The connection stays open until the
/// window exists, because a server whose last client leaves starts over and refuses clients for that moment.
/// </summary>
internal sealed partial class DisplayConnection : IDisposable
{
    const string X11 = "libX11.so.6";
    IntPtr _display;

    DisplayConnection(IntPtr display) => _display = display;

    /// <summary>Connects where the window library will; on other systems there is nothing to check.</summary>
    public static DisplayConnection Open()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return new DisplayConnection(IntPtr.Zero);
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name)) throw new NoWindowException("No window can be opened: no display is set (DISPLAY is empty).");
        IntPtr display;
        try
        {
            display = XOpenDisplay(IntPtr.Zero);
        }
        catch (DllNotFoundException)
        {
            throw new NoWindowException($"No window can be opened: the X client library ({X11}) is not installed.");
        }
        if (display == IntPtr.Zero) throw new NoWindowException($"No window can be opened: the display '{name}' does not answer.");
        return new DisplayConnection(display);
    }

    public void Dispose()
    {
        if (_display == IntPtr.Zero) return;
        XCloseDisplay(_display);
        _display = IntPtr.Zero;
    }

    [LibraryImport(X11)]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(IntPtr display);
}
