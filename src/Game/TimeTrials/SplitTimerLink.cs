using System.Collections.Concurrent;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Game.TimeTrials;

/// <summary>
/// Sends a full run's timer and splits to a speedrun timer program on this machine, in the line protocol such
/// programs serve on a local port ("starttimer", "setgametime 0:01:23.456", "split", "reset", "pausegametime"…), so
/// runners need no memory-reading tools. It only ever talks to 127.0.0.1. Lines go out on a background task in the
/// order given; a timer that is not running, or goes away, is reported through <see cref="Failure"/> (for the main
/// thread to log) and the game plays on.
/// </summary>
public sealed class SplitTimerLink : IDisposable
{
    public const int DefaultPort = 16834;

    readonly BlockingCollection<string> _lines = new(boundedCapacity: 256);
    readonly Task _sender;
    readonly int _port;
    volatile string? _failure;

    /// <summary>Why the timer could not be reached, once it could not.</summary>
    public string? Failure => _failure;

    public SplitTimerLink(int port)
    {
        _port = port;
        _sender = Task.Run(SendAll);
    }

    /// <summary>Queues a line; when the queue is full (the timer stopped reading) the line is dropped.</summary>
    public void Send(string line) => _lines.TryAdd(line);

    public void Start() => Send("initgametime");

    /// <summary>The run's first step: the timer starts, with its game time held to the run's own.</summary>
    public void RunStarted()
    {
        Send("starttimer");
        Send("pausegametime");
    }

    public void Split(int milliseconds)
    {
        Send("setgametime " + GameTime(milliseconds));
        Send("split");
    }

    public void Held(bool held) => Send(held ? "pause" : "resume");

    public void Reset() => Send("reset");

    public static string GameTime(int milliseconds)
    {
        var time = TimeSpan.FromMilliseconds(Math.Max(0, milliseconds));
        return string.Create(CultureInfo.InvariantCulture, $"{(int)time.TotalHours}:{time.Minutes:00}:{time.Seconds:00}.{time.Milliseconds:000}");
    }

    async Task SendAll()
    {
        try
        {
            using var client = new TcpClient();
            await client.ConnectAsync(IPAddress.Loopback, _port).ConfigureAwait(false);
            var stream = client.GetStream();
            foreach (var line in _lines.GetConsumingEnumerable())
            {
                var bytes = Encoding.ASCII.GetBytes(line + "\r\n");
                await stream.WriteAsync(bytes).ConfigureAwait(false);
            }
        }
        catch (Exception e) when (e is SocketException or IOException or ObjectDisposedException)
        {
            _failure = $"No speedrun timer answers on 127.0.0.1:{_port} ({e.Message}); the run is timed in the game only.";
        }
    }

    /// <summary>Sends what is queued, then closes the connection (waits at most a second).</summary>
    public void Dispose()
    {
        _lines.CompleteAdding();
        _sender.Wait(TimeSpan.FromSeconds(1));
        _lines.Dispose();
    }
}
