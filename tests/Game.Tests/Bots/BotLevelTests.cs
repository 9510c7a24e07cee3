/*
 * Runs the bots against real surroundings: the first test loads the Tapes level with the game's
 * full setup, the second starts the service fronts with a chosen remote record. Both read the
 * outcome from the bot manager, as bot states and sections or as its MaxAi.
 */
using CheckpointDash.DevScenes.BotYard;
using Engine;
using Game.Bots;
using Game.LevelFlow;
using Game.Tests.Services;

namespace Game.Tests.Bots;

/// <summary>The bots as the level and the remote configuration drive them.</summary>
public sealed class BotLevelTests
{
    [Fact]
    public void When_the_player_saves_a_checkpoint_in_Tapes_the_bots_come_back_around_it_one_every_two_seconds()
    {
        using var host = new HeadlessHost(new HostOptions { DataFolder = Path.Combine(Path.GetTempPath(), "cd-tests", Guid.NewGuid().ToString("N")) });
        host.Runtime.Logs.Capture = true;
        CheckpointDash.GameSetup.Register(host.Runtime);
        host.LoadFirstScene("Tapes");
        host.Seconds(10f);
        var bots = AIBotManager.Current!.ListAiBots;
        Assert.Equal(5, bots.Count);
        Assert.All(bots, b => Assert.InRange(b.CheckPoint, 0, 2));
        GameManager.Instance!.SaveCheckPoint(6);
        GameManager.Instance.Respawn();
        Assert.All(bots, b => Assert.False(b.Object.ActiveSelf));
        // Just past the first two-second step, so exactly one bot may be back.
        host.Seconds(2.05f);
        Assert.Single(bots, b => b.Object.ActiveSelf);
        // This makes 10.05 seconds since the respawn, enough for five bots returning at 2, 4, 6, 8
        // and 10 seconds.
        host.Seconds(8f);
        Assert.All(bots, b => Assert.True(b.Object.ActiveSelf));
        Assert.All(bots, b => Assert.InRange(b.CheckPoint, 6, 8));
        Assert.DoesNotContain(host.Runtime.Logs.Entries, e => e.Level == LogLevel.Error);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_number_of_bots_is_the_levels_own_whatever_the_remote_record_says(bool online, bool withQuantity)
    {
        // The remote record says 2, or has no entry, while the manager is built with 4, so a
        // remote value taking over would show.
        using var fronts = FrontsFixture.Start(options =>
        {
            if (withQuantity) options.AdConfig["QuantityAI"] = 2;
            else options.AdConfig.Remove("QuantityAI");
            options.Offline = !online;
        });
        // Online, the record must have arrived before the manager starts, or the test would pass
        // without any remote value to ignore.
        if (online) fronts.RunUntil(() => fronts.Remote.IsAdConfigHaveData, 10f);
        var manager = BotSections.Manager(new SceneObject("CheckPoints").Transform, maxAi: 4);
        fronts.Host.Frames(1);
        Assert.Equal(4, manager.MaxAi);
    }
}
