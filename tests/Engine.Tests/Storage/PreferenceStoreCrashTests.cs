/*
 * Checks that a preference store survives its writer being killed at any point. Each round starts
 * the writer process, reads the generation numbers it prints after saving, kills it, then opens
 * the store and compares every value with one generation. The rounds share one path, so each
 * writer starts on what the previous kill left behind.
 */
using System.Diagnostics;
using Engine;

namespace Engine.Tests.Storage;

/// <summary>A child process writes generations of values in a loop and is killed (SIGKILL) at random moments, many times.</summary>
public class PreferenceStoreCrashTests
{
    const int Rounds = 40;
    const int KeysPerKind = 20;

    [Fact]
    public void AKilledWriterAlwaysLeavesADatabaseHoldingValuesItReallyWrote()
    {
        var path = PreferenceStoreTests.NewPath();
        // The fixed seed repeats the same save counts (1 to 29) and delays (0 to 5 ms); where the
        // kill lands still varies with process timing.
        var random = new Random(1234);
        for (int round = 0; round < Rounds; round++)
        {
            int lastSaved = RunAndKill(path, savesBeforeKill: random.Next(1, 30), extraMilliseconds: random.Next(0, 6));
            AssertConsistent(path, lastSaved);
        }
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(path)!, "*.damaged-*"));
    }

    static int RunAndKill(string path, int savesBeforeKill, int extraMilliseconds)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "PreferenceStoreWriter.dll"));
        start.ArgumentList.Add(path);
        using var writer = Process.Start(start)!;
        int lastSaved = 0, saves = 0;
        while (saves < savesBeforeKill && writer.StandardOutput.ReadLine() is { } line)
        {
            lastSaved = int.Parse(line["saved ".Length..]);
            saves++;
        }
        if (saves < savesBeforeKill) Assert.Fail($"the writer stopped early: {writer.StandardError.ReadToEnd()}");
        Thread.Sleep(extraMilliseconds);
        writer.Kill();
        // Lines printed before the kill may still sit in the pipe. If the loop stopped at 10 and
        // the writer had reported 12, lastSaved must become 12 or the range check would fail.
        writer.WaitForExit();
        while (writer.StandardOutput.ReadLine() is { } late) lastSaved = int.Parse(late["saved ".Length..]);
        return lastSaved;
    }

    static void AssertConsistent(string path, int lastSaved)
    {
        using var store = PreferenceStore.Open(path);
        Assert.True(store.IsPersistent);
        int generation = store.GetInt("generation");
        // The kill can fall after a save but before its line is printed, so the file may be one
        // generation ahead of the last report, never behind it.
        Assert.InRange(generation, lastSaved, lastSaved + 1);
        for (int key = 0; key < KeysPerKind; key++)
        {
            // Every key derives from the same number, so a half-applied save shows up as a
            // mismatch; generation 7 needs 7, 3.5 and a text starting with "7:".
            Assert.Equal(generation, store.GetInt($"int{key}"));
            Assert.Equal(generation * 0.5f, store.GetFloat($"float{key}"));
            Assert.Equal($"{generation}:{new string('x', 4096)}", store.GetString($"text{key}"));
        }
    }
}
