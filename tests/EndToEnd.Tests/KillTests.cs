using System.Diagnostics;
using EndToEnd.Tests.Harness;
using Microsoft.Data.Sqlite;

namespace EndToEnd.Tests;

/// <summary>
/// The autopilot plays Tapes in the real program while the test kills the process (SIGKILL) at random moments, a
/// dozen times on one data folder: after each kill the store passes SQLite's integrity check, is not moved aside as
/// damaged, and the saved checkpoint never goes back.
/// </summary>
public class KillTests
{
    const int Kills = 12;

    [Fact]
    public void Killing_the_game_at_random_moments_never_damages_the_store_or_loses_a_checkpoint()
    {
        var folder = Path.Combine(Path.GetTempPath(), "cd-e2e", "kill-" + Guid.NewGuid().ToString("N"));
        var random = new Random(2112);
        int saved = 0, best = 0;
        var history = new List<int>();
        for (int kill = 0; kill < Kills; kill++)
        {
            RunAndKill(folder, TimeSpan.FromMilliseconds(random.Next(1500, 3500)));
            var (checkpoint, current, integrity) = ReadStore(Path.Combine(folder, "preferences.db"));
            Assert.True(integrity == "ok", $"kill {kill}: the integrity check says {integrity}");
            Assert.True(checkpoint >= saved, $"kill {kill}: the saved checkpoint went back from {saved} to {checkpoint}");
            Assert.True(current >= best, $"kill {kill}: the best checkpoint went back from {best} to {current}");
            saved = checkpoint;
            best = current;
            history.Add(checkpoint);
        }
        Assert.Empty(Directory.GetFiles(folder, "*.damaged-*"));
        Assert.True(saved > 0, $"the autopilot should have reached a checkpoint over the runs; the saved checkpoints were {string.Join(", ", history)}");
    }

    static void RunAndKill(string folder, TimeSpan after)
    {
        var log = Path.Combine(folder, "logs", "game.log");
        if (File.Exists(log)) File.Delete(log);
        using var game = GameProcess.Start(folder, null, "--headless", "--autoplay", "--scene", "Tapes", "--frames", "10000000");
        game.OutputDataReceived += (_, _) => { };
        game.ErrorDataReceived += (_, _) => { };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        var clock = Stopwatch.StartNew();
        while (!HasStarted(folder) && !game.HasExited && clock.Elapsed < TimeSpan.FromSeconds(60)) Thread.Sleep(20);
        Thread.Sleep(after);
        Assert.False(game.HasExited, "the game stopped before it was killed");
        game.Kill();
        game.WaitForExit();
    }

    /// <summary>This run's log (each run starts it afresh) says the program has started.</summary>
    static bool HasStarted(string folder)
    {
        var log = Path.Combine(folder, "logs", "game.log");
        try
        {
            using var stream = new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            return new StreamReader(stream).ReadToEnd().Contains("starting in 'Tapes'", StringComparison.Ordinal);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException or IOException)
        {
            return false;
        }
    }

    /// <summary>The saved checkpoints and the integrity check; a kill before the store was first written leaves nothing to read, which counts as checkpoint 0.</summary>
    static (int CheckPoint, int Current, string Integrity) ReadStore(string path)
    {
        if (!File.Exists(path)) return (0, 0, "ok");
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var check = connection.CreateCommand();
        check.CommandText = "PRAGMA integrity_check";
        var integrity = check.ExecuteScalar() as string ?? "no answer";
        return (Int(connection, "CHECK_POINT_TAPES"), Int(connection, "CHECK_POINT_CURRENTTapes"), integrity);
    }

    static int Int(SqliteConnection connection, string key)
    {
        using var table = connection.CreateCommand();
        table.CommandText = "SELECT count(*) FROM sqlite_master WHERE name = 'preferences'";
        if (table.ExecuteScalar() is not long and > 0) return 0;
        using var read = connection.CreateCommand();
        read.CommandText = "SELECT value FROM preferences WHERE key = $key";
        read.Parameters.AddWithValue("$key", key);
        return read.ExecuteScalar() is long value ? (int)value : 0;
    }
}
