/*
 * Plays the LoopYard course while the game talks to a real socket on the loopback address. In the
 * first test a background task plays the timer's part and gathers lines until the connection
 * closes; they are compared only after the yard is disposed. The second test points the game at a
 * port where nothing listens. Both set the port before the yard starts.
 */
using System.Net;
using System.Net.Sockets;
using System.Numerics;
using CheckpointDash.DevScenes.LoopYard;
using Engine;
using Game.Settings;
using Game.Tests.DevScenes;
using Game.TimeTrials;

namespace Game.Tests.TimeTrials;

/// <summary>A full run told to a speedrun timer listening on this machine, line by line.</summary>
public class SplitTimerTests
{
    [Fact]
    public async Task A_full_run_sends_the_start_each_split_with_its_game_time_and_the_pause()
    {
        // Port 0 lets the system pick a free port; the real number can be read only after Start.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        int port = ((IPEndPoint)listener.LocalEndpoint).Port;
        // Accepting runs in the background because this thread is busy stepping the game. The 60 s
        // limits turn a missing connection or line into a failure instead of a hang.
        var received = Task.Run(async () =>
        {
            using var client = await listener.AcceptTcpClientAsync().WaitAsync(TimeSpan.FromSeconds(60));
            using var reader = new StreamReader(client.GetStream());
            var lines = new List<string>();
            while (await reader.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(60)) is { } line) lines.Add(line);
            return lines;
        });
        int runMilliseconds;
        // The yard must be disposed before the lines are awaited, because the reader finishes only
        // when the sending end closes.
        using (var yard = new LoopYardHost(beforeStart: () =>
        {
            PlayerSettings.SplitTimer = true;
            PlayerSettings.SplitTimerPort = port;
        }))
        {
            yard.Input.Hold(Key.W);
            yard.Host.Frames(20);
            yard.Pause.Open();
            yard.Host.Frames(5);
            yard.Pause.Close();
            // The run begins at checkpoint 0, so a course of n checkpoints gives n - 1 splits.
            for (int checkPoint = 1; checkPoint < LoopYardCourse.CheckPoints.Length; checkPoint++)
            {
                yard.Player.Transform.Position = LoopYardCourse.CheckPoints[checkPoint] + new Vector3(0f, 0.05f, 0f);
                yard.Host.Frames(20);
            }
            runMilliseconds = RunTimer.Current!.Result!.Value.Milliseconds;
        }
        var lines = await received;
        listener.Stop();
        Assert.Equal(["initgametime", "starttimer", "pausegametime"], lines.Take(3));
        Assert.Equal(LoopYardCourse.CheckPoints.Length - 1, lines.Count(l => l == "split"));
        Assert.Contains("pause", lines);
        Assert.Contains("resume", lines);
        int last = lines.LastIndexOf("split");
        // The game time goes out just before its split, so the line ahead of the last split must
        // carry the run's final time.
        Assert.Equal("setgametime " + SplitTimerLink.GameTime(runMilliseconds), lines[last - 1]);
        Assert.DoesNotContain("reset", lines);
    }

    [Fact]
    public void No_timer_listening_is_a_warning_and_the_run_goes_on()
    {
        // Opening and closing a listener yields a port that was free a moment ago.
        var free = new TcpListener(IPAddress.Loopback, 0);
        free.Start();
        int port = ((IPEndPoint)free.LocalEndpoint).Port;
        free.Stop();
        using var yard = new LoopYardHost(beforeStart: () =>
        {
            PlayerSettings.SplitTimer = true;
            PlayerSettings.SplitTimerPort = port;
        });
        yard.Input.Hold(Key.W);
        // The connection attempt takes real time while frames are simulated, so each frame is
        // paired with a short sleep. The loop ends once the warning is logged, or after 200
        // rounds, at least about a second.
        for (int i = 0; i < 200 && !yard.Host.Runtime.Logs.Entries.Any(e => e.Message.Contains("No speedrun timer")); i++)
        {
            yard.Host.Frames(1);
            Thread.Sleep(5);
        }
        Assert.Contains(yard.Host.Runtime.Logs.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains($"127.0.0.1:{port}"));
        yard.Host.Frames(30);
        Assert.True(RunTimer.Current!.IsRunning);
    }
}
