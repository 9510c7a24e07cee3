/*
 * Runs an X server process for a test and offers its display name, which GameProcess passes to the
 * program as DISPLAY. Start locates the binary, reads the number the server reports and waits for
 * its socket before it builds the object. From then on the object owns the process, and Dispose
 * ends it, so a test keeps it in a using while programs draw on it.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace EndToEnd.Tests.Harness;

/// <summary>
/// An Xvfb display of its own for one test. Xvfb picks a free display number itself and is stopped politely, so
/// it removes its lock file. Where Xvfb is not installed the test is skipped with the reason, unless
/// CHECKPOINTDASH_REQUIRE_DISPLAY_TESTS=1 (as in CI), where that is a failure.
/// </summary>
public sealed partial class VirtualDisplay : IDisposable
{
    /// <summary>
    /// SIGTERM, which a process can catch to clean up, unlike the SIGKILL that Process.Kill sends.
    /// </summary>
    const int Terminate = 15;
    static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(10);
    readonly Process _server;

    VirtualDisplay(Process server, int number, int width, int height)
    {
        _server = server;
        Name = $":{number}";
        Width = width;
        Height = height;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    public static VirtualDisplay Start(int width = 1280, int height = 720)
    {
        var xvfb = FindOnPath("Xvfb");
        if (xvfb == null)
        {
            const string reason = "Xvfb is not installed, so tests that need a display cannot run (apt-get install xvfb).";
            if (Environment.GetEnvironmentVariable("CHECKPOINTDASH_REQUIRE_DISPLAY_TESTS") == "1") Assert.Fail(reason);
            Assert.Skip(reason);
        }
        // The option -displayfd 1 has the server write its number to standard output, hence that
        // redirect.
        var info = new ProcessStartInfo(xvfb, $"-displayfd 1 -screen 0 {width}x{height}x24 -nolisten tcp")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        var server = Process.Start(info)!;
        // Reads and drops the error output, since a full, unread pipe would block the server.
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var line = server.StandardOutput.ReadLineAsync();
        // A server that exits early closes the stream, so the line is null and fails to parse,
        // just as a timeout fails the wait.
        if (!line.Wait(StartTimeout) || !int.TryParse(line.Result, out int number))
        {
            if (!server.HasExited) server.Kill();
            throw new InvalidOperationException("Xvfb did not report a display number.");
        }
        WaitForSocket(number);
        return new VirtualDisplay(server, number, width, height);
    }

    static void WaitForSocket(int number)
    {
        var socket = $"/tmp/.X11-unix/X{number}";
        // Polls at most 100 times 20 ms, about two seconds, then returns either way.
        for (int i = 0; i < 100 && !File.Exists(socket); i++) Thread.Sleep(20);
    }

    static string? FindOnPath(string program)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':'))
        {
            var candidate = Path.Combine(dir, program);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int SendSignal(int pid, int signal);

    public void Dispose()
    {
        try
        {
            if (_server.HasExited) return;
            SendSignal(_server.Id, Terminate);
            if (!_server.WaitForExit(5000)) _server.Kill();
        }
        finally
        {
            _server.Dispose();
        }
    }
}
