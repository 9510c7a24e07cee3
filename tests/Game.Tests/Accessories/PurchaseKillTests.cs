/*
 * Checks that purchases survive a sudden process kill by running a separate shopper program
 * repeatedly on one data folder. Each round reads the shopper's "bought N" lines until a chosen
 * count, kills it a few milliseconds later, then opens the same folder in this process and
 * compares ownership, balance and equipped items. Progress carries over from round to round, so
 * the highest confirmed item number is kept across all of them.
 */
using System.Diagnostics;
using AccessorySystem;
using Engine;

namespace Game.Tests.Accessories;

/// <summary>A real game process buys and equips item after item and is killed (SIGKILL) at random moments, again and again on one data folder.</summary>
public class PurchaseKillTests
{
    const int Rounds = 10;

    [Fact]
    public void AKillDuringAPurchaseOrAnEquipNeverLosesAnOwnedItemOrCurrency()
    {
        var dataFolder = Path.Combine(Path.GetTempPath(), "cd-tests", "shopper-" + Guid.NewGuid().ToString("N"));
        // The fixed seed repeats the same purchase counts and delays on every run, though the
        // exact instant of the kill still depends on process timing.
        var random = new Random(2207);
        // Item numbers start at zero, so -1 means that nothing has been confirmed yet.
        int confirmed = -1;
        for (int round = 0; round < Rounds; round++)
        {
            // The upper bounds are exclusive: 1 to 39 purchases, then 0 to 7 extra milliseconds.
            // Max keeps the confirmed number from ever going down between rounds.
            confirmed = Math.Max(confirmed, RunAndKill(dataFolder, purchasesBeforeKill: random.Next(1, 40), extraMilliseconds: random.Next(0, 8)));
            AssertConsistent(dataFolder, confirmed);
        }
        // No round may have left a file set aside as damaged.
        Assert.Empty(Directory.GetFiles(dataFolder, "*.damaged-*"));
    }

    /// <summary>
    /// Returns the highest item number the shopper reported, or -1 if it reported none.
    /// </summary>
    static int RunAndKill(string dataFolder, int purchasesBeforeKill, int extraMilliseconds)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "AccessoryShopper.dll"));
        start.ArgumentList.Add(dataFolder);
        using var shopper = Process.Start(start)!;
        int last = -1, purchases = 0;
        // The count is tested first, so no further line is awaited once the target is reached. A
        // null line means that the output ended early, which fails the test below.
        while (purchases < purchasesBeforeKill && shopper.StandardOutput.ReadLine() is { } line)
        {
            if (!line.StartsWith("bought ", StringComparison.Ordinal)) continue;
            last = int.Parse(line["bought ".Length..]);
            purchases++;
        }
        if (purchases < purchasesBeforeKill) Assert.Fail($"the shopper stopped early: {shopper.StandardError.ReadToEnd()}");
        Thread.Sleep(extraMilliseconds);
        shopper.Kill();
        shopper.WaitForExit();
        // Lines written before the kill may still be waiting in the pipe. They count as confirmed
        // too: if 7 was read in the loop and "bought 8" is found here, the result is 8.
        while (shopper.StandardOutput.ReadLine() is { } late)
            if (late.StartsWith("bought ", StringComparison.Ordinal)) last = int.Parse(late["bought ".Length..]);
        return last;
    }

    /// <summary>Every purchase confirmed before the kill is owned, the balance is the start less exactly what was bought, and each category holds an owned item.</summary>
    static void AssertConsistent(string dataFolder, int confirmed)
    {
        using var host = new HeadlessHost(new HostOptions { DataFolder = dataFolder });
        Assert.True(PreferenceStore.Current.IsPersistent);
        int owned = Shop.OwnedCount();
        // A confirmed number of 4 means five purchases, so at least 5 items must be owned. More is
        // allowed, because the kill can fall between saving a purchase and reporting it.
        Assert.True(owned > confirmed, $"{confirmed + 1} purchases were confirmed but {owned} items are owned");
        float spent = Enumerable.Range(0, owned).Sum(Shop.Cost);
        Assert.Equal(Shop.StartingBalance - spent, ASPref.CurrentCurrency);
        // The item right after the owned ones must still be locked, which ties the count to an
        // unbroken run from item 0.
        Assert.False(Shop.Item(owned).IsUnlock);
        foreach (var type in new[] { EquipType.Head, EquipType.Body, EquipType.Hand, EquipType.Foot, EquipType.Back })
        {
            int equipped = ASPref.GetAccessoryEquip(type);
            if (equipped != ASPref.NoItem) Assert.True(Shop.Item(equipped).IsUnlock, $"{type} holds item {equipped}, which is not owned");
        }
    }
}
