/*
 * Runs the developer yard scene without a display and watches its five bots from outside until
 * they have shown every link method, a death and a shielded return. Findings gather in sets and
 * flags over the whole run and are judged only after the last frame.
 */
using CheckpointDash.DevScenes;
using CheckpointDash.DevScenes.BotYard;
using Engine;
using Game.Bots;

namespace Game.Tests.Bots;

public class BotYardTests
{
    [Fact]
    public void In_the_yard_five_bots_cross_every_kind_of_link_die_on_the_trap_and_come_back_shielded()
    {
        // The seed is fixed and the data folder is new for each run, so saved data from another
        // run cannot change the outcome.
        using var host = new HeadlessHost(new HostOptions { Seed = 3, DataFolder = Path.Combine(Path.GetTempPath(), "cd-tests", Guid.NewGuid().ToString("N")) });
        host.Runtime.Logs.Capture = true;
        host.Runtime.Scenes.AddSource(DeveloperScenes.Source);
        host.LoadFirstScene(BotYardScene.Name);
        var watched = new HashSet<AIBotMovement>();
        var methods = new HashSet<OffMeshLinkMoveMethod>();
        var dead = new HashSet<AIBotMovement>();
        int deaths = 0;
        bool shielded = false;
        for (int frame = 0; frame < 120 * 60; frame++)
        {
            // Advances one frame at a time, because a death or a shield may come and go between
            // wider looks.
            host.Frames(1);
            var manager = AIBotManager.Current!;
            foreach (var bot in manager.ListAiBots)
            {
                // Add returns true only the first time a bot is seen, so each bot gets a single
                // handler.
                if (watched.Add(bot)) bot.LinkMover!.OnLinkStart += method => methods.Add(method);
                // A bot stays dead for several frames; the set counts that as one death, and
                // leaving it on revival lets a later death count again.
                if (bot.IsDead && dead.Add(bot)) deaths++;
                if (!bot.IsDead) dead.Remove(bot);
                shielded |= bot.IsShield;
            }
        }
        Assert.Equal(5, watched.Count);
        Assert.Equal(Enum.GetValues<OffMeshLinkMoveMethod>().Order(), methods.Order());
        Assert.True(deaths > 0, "no bot died on the trap");
        Assert.True(shielded, "no bot came back shielded");
        Assert.DoesNotContain(host.Runtime.Logs.Entries, e => e.Level == LogLevel.Error);
    }
}
