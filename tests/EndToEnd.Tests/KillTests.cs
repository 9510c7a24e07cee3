using System.Diagnostics;
using EndToEnd.Tests.Harness;
using Microsoft.Data.Sqlite;

namespace EndToEnd.Tests;

/// <summary>
/// The autopilot plays Tapes in the real program while the test kills the process (SIGKILL) at random moments of
/// play (a random stretch of play time, then a random few hundred milliseconds), a dozen times on one data folder:
/// after each kill the store passes SQLite's integrity check, is not moved aside as damaged, and the saved checkpoint
/// never goes back.
/// </summary>
public class KillTests
{
    const int Kills = 12;

    [Fact]
    public void Killing_the_game_at_random_moments_never_damages_the_store_or_loses_a_checkpoint()
    {
        var folder = Path.Combine(Path.GetTempPath(), "cd-e2e", "kill-" + Guid.NewGuid().ToString("N"));
        var store = Path.Combine(folder, "preferences.db");
        var random = new Random(2112);
        var saved = new Saved(0, 0, 0f);
        var history = new List<int>();
        for (int kill = 0; kill < Kills; kill++)
        {
            float playFor = random.Next(2, 25);
            RunAndKill(store, () => ReadStore(store).PlayTime >= saved.PlayTime + playFor, TimeSpan.FromMilliseconds(random.Next(0, 400)));
            var now = ReadStore(store);
            Assert.True(now.Integrity == "ok", $"kill {kill}: the integrity check says {now.Integrity}");
            Assert.True(now.CheckPoint >= saved.CheckPoint, $"kill {kill}: the saved checkpoint went back from {saved.CheckPoint} to {now.CheckPoint}");
            Assert.True(now.Current >= saved.Current, $"kill {kill}: the best checkpoint went back from {saved.Current} to {now.Current}");
            saved = now;
            history.Add(now.CheckPoint);
        }
        Assert.Empty(Directory.GetFiles(folder, "*.damaged-*"));
        Assert.True(saved.CheckPoint > 0, $"the autopilot should have reached a checkpoint over the runs; the saved checkpoints were {string.Join(", ", history)}");
    }

    /// <summary>Starts the game, waits until <paramref name="played"/> says it has played long enough (or a minute has gone by), waits <paramref name="jitter"/> more and kills it.</summary>
    static void RunAndKill(string store, Func<bool> played, TimeSpan jitter)
    {
        using var game = GameProcess.Start(Path.GetDirectoryName(store)!, null, "--headless", "--autoplay", "--scene", "Tapes", "--frames", "10000000");
        game.OutputDataReceived += (_, _) => { };
        game.ErrorDataReceived += (_, _) => { };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        var clock = Stopwatch.StartNew();
        while (!game.HasExited && clock.Elapsed < TimeSpan.FromMinutes(1) && !played()) Thread.Sleep(20);
        Thread.Sleep(jitter);
        Assert.False(game.HasExited, "the game stopped before it was killed");
        game.Kill();
        game.WaitForExit();
    }

    readonly record struct Saved(int CheckPoint, int Current, float PlayTime, string Integrity = "ok");

    /// <summary>The saved progress and the integrity check; a store not written yet (a kill during start-up) holds nothing, which counts as 0.</summary>
    static Saved ReadStore(string path)
    {
        if (!File.Exists(path)) return new Saved(0, 0, 0f);
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var check = connection.CreateCommand();
        check.CommandText = "PRAGMA integrity_check";
        var integrity = check.ExecuteScalar() as string ?? "no answer";
        if (!HasTable(connection)) return new Saved(0, 0, 0f, integrity);
        return new Saved((int)Number(connection, "CHECK_POINT_TAPES"), (int)Number(connection, "CHECK_POINT_CURRENTTapes"), (float)Number(connection, "TIME_PLAY_TAPES"), integrity);
    }

    static bool HasTable(SqliteConnection connection)
    {
        using var table = connection.CreateCommand();
        table.CommandText = "SELECT count(*) FROM sqlite_master WHERE name = 'preferences'";
        return table.ExecuteScalar() is long and > 0;
    }

    static double Number(SqliteConnection connection, string key)
    {
        using var read = connection.CreateCommand();
        read.CommandText = "SELECT value FROM preferences WHERE key = $key";
        read.Parameters.AddWithValue("$key", key);
        return read.ExecuteScalar() switch
        {
            long whole => whole,
            double real => real,
            _ => 0,
        };
    }
}
