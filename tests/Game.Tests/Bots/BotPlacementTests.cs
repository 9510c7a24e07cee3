/*
 * Checks where and when the bot manager puts bots on the course, with time driven by hand through
 * BotHost rather than by a real clock. Each test builds its own host with a chosen player
 * checkpoint, bot limit and seed, then either lets seconds pass or calls Reload, OnCompleted or
 * ReplacedSection on the manager. Results are read from two sides that must agree: the bot's
 * CheckPoint and the section its Z position falls in.
 */
using System.Numerics;
using Game.Bots;

namespace Game.Tests.Bots;

public class BotPlacementTests
{
    [Fact]
    public void Five_bots_appear_one_every_two_seconds_and_run_the_first_sections()
    {
        using var bots = new BotHost();
        Assert.Single(bots.Bots);
        // One bot exists from the start, so bot n is due at 2 × (n − 1) seconds. Each pass checks
        // just before the beat (1.9 s) and on it (2.0 s), which catches a bot that comes early as
        // well as one that comes late.
        for (int added = 2; added <= 5; added++)
        {
            bots.Seconds(1.9f);
            Assert.Equal(added - 1, bots.Bots.Count);
            bots.Seconds(0.1f);
            Assert.Equal(added, bots.Bots.Count);
        }
        Assert.Equal(["AI_0", "AI_1", "AI_2", "AI_3", "AI_4"], bots.Bots.Select(b => b.Object.Name));
        Assert.Equal([0, 1, 2, 3, 4], bots.Bots.Select(b => b.Id));
        Assert.All(bots.Bots, b => Assert.InRange(b.CheckPoint, 0, 1));
        bots.Seconds(4f);
        Assert.Equal(5, bots.Bots.Count);
        Assert.All(bots.Bots, b => Assert.True(b.Object.ActiveSelf, $"{b.Object.Name} is off the course"));
        Assert.Empty(bots.Errors);
    }

    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(2, 2, 3)]
    [InlineData(3, 3, 3)]
    [InlineData(7, 3, 3)]
    public void A_first_spawn_lands_in_the_players_section_or_the_next_within_the_course(int checkPoint, int lowest, int highest)
    {
        // The section is drawn at random, so twelve seeds collect the set of outcomes; a single
        // seed could show only one of two allowed sections.
        var seen = new HashSet<int>();
        for (int seed = 0; seed < 12; seed++)
        {
            using var bots = new BotHost(maxAi: 1, checkPoint: checkPoint, seed: seed);
            seen.Add(bots.Bots[0].CheckPoint);
            var spawn = bots.Bots[0].Transform.Position;
            Assert.Equal(bots.Bots[0].CheckPoint, BotHost.SectionAt(spawn.Z));
        }
        // The set must match exactly, not merely stay in range: lowest 2 and highest 3 give
        // Range(2, 2), so both 2 and 3 must turn up. Checkpoint 7 lies past the end and must yield
        // only 3.
        Assert.Equal(Enumerable.Range(lowest, highest - lowest + 1), seen.Order());
    }

    [Fact]
    public void A_replaced_bot_lands_in_the_players_section_seven_times_in_ten()
    {
        using var bots = new BotHost(sections: 6, maxAi: 1, checkPoint: 2);
        const int draws = 4000;
        int own = 0;
        for (int i = 0; i < draws; i++)
        {
            int section = bots.Manager.ReplacedSection();
            Assert.InRange(section, 2, 3);
            if (section == 2) own++;
        }
        // With 4000 draws at 0.7 the standard deviation is about 0.007, so a margin of 0.03 is
        // roughly four deviations wide.
        Assert.InRange(own / (float)draws, 0.67f, 0.73f);
    }

    [Fact]
    public void After_the_player_advances_bots_from_one_behind_to_two_ahead_stay_and_the_others_come_back_one_every_two_seconds()
    {
        using var bots = new BotHost(sections: 9, maxAi: 6, checkPoint: 4);
        // Six bots need 1 + 5 beats, ten seconds in all, before the indexes below are valid.
        bots.Seconds(11f);
        int[] sections = [2, 3, 4, 5, 6, 7];
        for (int i = 0; i < sections.Length; i++) bots.Bots[i].CheckPoint = sections[i];
        // With the player at 5 the window runs from 4 to 7, so the bots set to 2 and 3 are
        // switched off by Reload.
        bots.CheckPoint = 5;
        bots.Manager.Reload();
        Assert.Equal([false, false, true, true, true, true], bots.Bots.Select(b => b.Object.ActiveSelf));
        bots.Seconds(1.9f);
        Assert.False(bots.Bots[0].Object.ActiveSelf);
        bots.Seconds(0.2f);
        Assert.True(bots.Bots[0].Object.ActiveSelf);
        Assert.False(bots.Bots[1].Object.ActiveSelf);
        bots.Seconds(2f);
        Assert.True(bots.Bots[1].Object.ActiveSelf);
        Assert.All(bots.Bots.Take(2), b => Assert.InRange(b.CheckPoint, 5, 6));
        Assert.All(bots.Bots.Take(2), b => Assert.InRange(BotHost.SectionAt(b.Transform.Position.Z), 5, 6));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void A_bot_done_resting_more_than_one_section_from_the_player_is_placed_again_at_the_players(int section, bool replaced)
    {
        using var bots = new BotHost(sections: 7, maxAi: 1, checkPoint: 3);
        bots.Seconds(2.5f);
        var bot = bots.Bots[0];
        // The spot is 3.5 m off the centre line, so a bot that is placed again should land more
        // than the 1 m away that counts as moved below.
        var stray = new Vector3(3.5f, 0f, BotHost.Start(section) + 5f);
        bot.CheckPoint = section;
        bot.Transform.Position = stray;
        bots.Manager.OnCompleted(0, section);
        bool moved = Vector3.Distance(bot.Transform.Position, stray) > 1f;
        Assert.Equal(replaced, moved);
        if (replaced) Assert.InRange(bot.CheckPoint, 3, 4);
        else Assert.Equal(section, bot.CheckPoint);
    }

    [Fact]
    public void A_parked_bot_comes_back_at_the_next_reload_even_inside_the_window()
    {
        using var bots = new BotHost(maxAi: 1);
        var bot = bots.Bots[0];
        bot.End();
        // Waiting past one two-second beat shows that time alone does not bring a parked bot back;
        // it takes the Reload that follows.
        bots.Seconds(2.1f);
        Assert.True(bot.IsEnd);
        Assert.False(bot.Object.ActiveSelf);
        bots.Manager.Reload();
        bots.Seconds(2.1f);
        Assert.True(bot.Object.ActiveSelf);
        Assert.False(bot.IsEnd);
    }
}
