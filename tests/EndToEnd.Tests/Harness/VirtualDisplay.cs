using System.Diagnostics;

namespace EndToEnd.Tests.Harness;

/// <summary>
/// An Xvfb display of its own for one test. Where Xvfb is not installed the test is skipped with the reason,
/// unless CHECKPOINTDASH_REQUIRE_DISPLAY_TESTS=1 (as in CI), where that is a failure.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    static int _nextDisplay = 90 + Environment.ProcessId % 50 * 10;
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
        for (int attempt = 0; attempt < 20; attempt++)
        {
            int number = Interlocked.Increment(ref _nextDisplay);
            if (File.Exists($"/tmp/.X{number}-lock")) continue;
            var info = new ProcessStartInfo(xvfb, $":{number} -screen 0 {width}x{height}x24 -nolisten tcp")
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            };
            var server = Process.Start(info)!;
            if (WaitForSocket(number, server)) return new VirtualDisplay(server, number, width, height);
            if (!server.HasExited) server.Kill();
        }
        throw new InvalidOperationException("Could not start Xvfb on any display number.");
    }

    static bool WaitForSocket(int number, Process server)
    {
        var socket = $"/tmp/.X11-unix/X{number}";
        for (int i = 0; i < 100; i++)
        {
            if (server.HasExited) return false;
            if (File.Exists(socket)) return true;
            Thread.Sleep(50);
        }
        return false;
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

    public void Dispose()
    {
        try
        {
            if (!_server.HasExited)
            {
                _server.Kill();
                _server.WaitForExit(5000);
            }
        }
        finally
        {
            _server.Dispose();
        }
    }
}
