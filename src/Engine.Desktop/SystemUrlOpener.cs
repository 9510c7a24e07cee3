using System.Diagnostics;

namespace Engine.Desktop;

/// <summary>Opens web pages with the desktop's own opener, passing the address as one argument (never through a shell).</summary>
internal sealed class SystemUrlOpener : IUrlOpener
{
    public bool TryOpen(Uri url)
    {
        string program = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        try
        {
            var info = new ProcessStartInfo(program) { UseShellExecute = false };
            info.ArgumentList.Add(url.AbsoluteUri);
            using var process = Process.Start(info);
            return process != null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"Could not open '{url}': {e.Message}");
            return false;
        }
    }
}
