using System.Diagnostics;

namespace Engine.Tests.Storage;

/// <summary>
/// Makes a folder and its files unwritable for the duration of a test: by permissions for an ordinary user, by the
/// immutable attribute for the superuser (whom permissions do not stop). <see cref="Works"/> is false where neither can.
/// </summary>
internal sealed class ReadOnlyFolder : IDisposable
{
    readonly string _folder;
    readonly bool _immutable;
    bool _undone;

    ReadOnlyFolder(string folder, bool immutable, bool works)
    {
        _folder = folder;
        _immutable = immutable;
        Works = works;
    }

    public bool Works { get; }

    public static ReadOnlyFolder Make(string folder)
    {
        if (!OperatingSystem.IsLinux()) return new ReadOnlyFolder(folder, false, false);
        if (Environment.UserName != "root")
        {
            foreach (var path in Entries(folder)) File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
            return new ReadOnlyFolder(folder, false, true);
        }
        bool works = Entries(folder).All(path => Chattr("+i", path));
        return new ReadOnlyFolder(folder, true, works);
    }

    static IEnumerable<string> Entries(string folder) => Directory.GetFiles(folder).Append(folder);

    static bool Chattr(string change, string path)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo("chattr", [change, path]) { RedirectStandardError = true, UseShellExecute = false })!;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    public void Dispose()
    {
        if (_undone || !Works || !OperatingSystem.IsLinux()) return;
        _undone = true;
        foreach (var path in Entries(_folder))
        {
            if (_immutable) Chattr("-i", path);
            else File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }
}
