/*
 * Follows single bots on BotHost's straight course through racing, dying, shielding, crossing
 * links, changing models and finishing. Most tests run a course with one bot, so Bots[0] is the
 * one under test, and steer it through the manager's OnRespawn or the bot's own Die and Respawn.
 * Time moves only when the host runs frames, so delays are checked by stopping just before and
 * just after the expected moment. Custom chains decide where the course ends and how long a bot
 * may rest.
 */
using System.Numerics;
using Engine;
using Game.Bots;
using Game.LevelFlow;
using Game.Player;

namespace Game.Tests.Bots;

/// <summary>
/// The life of a racing bot, from spawn point to finish.
/// </summary>
public class BotLifeTests
{
    /// <summary>Waits until the bot has set off from its spawn point.</summary>
    static AIBotMovement RacingBot(BotHost bots)
    {
        var bot = bots.Bots[0];
        // A bot does not move straight after spawning, so tests that need a running bot wait for
        // CanMove, at most two seconds.
        Assert.True(bots.RunUntil(() => bot.CanMove, 2f));
        return bot;
    }

    /// <summary>
    /// The player's checkpoint is 4, 5 or 6 and the bot finishes section 5, so the player is one
    /// behind, level, or one ahead. Only the first case replaces the bot.
    /// </summary>
    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    [InlineData(6, true)]
    public void A_bot_at_the_end_of_section_five_waves_off_when_the_player_got_there_and_is_replaced_near_the_player_otherwise(int checkPoint, bool waves)
    {
        // Seven sections, with the end of the course moved from the last section to the third
        // point of section 5, so that a player checkpoint of 6 still exists.
        using var bots = new BotHost(sections: 7, maxAi: 1, checkPoint: checkPoint, chain: section =>
            [.. BotHost.StraightChain(section, false).Select((p, i) => p with { IsEnd = section == 5 && i == 2 })]);
        var bot = RacingBot(bots);
        bots.Manager.OnRespawn(bot.Id, 5);
        // Set by hand so the bot counts as being in section 5 from the start, whichever section it
        // held before.
        bot.CheckPoint = 5;
        float endZ = BotHost.Start(5) + 10f;
        // Section 5 starts at 5 x 12 = 60 and its last point lies 10 further on, so the bot has
        // arrived once it passes 69.65.
        Assert.True(bots.RunUntil(() => bot.Transform.Position.Z >= endZ - 0.35f, 6f));
        bots.Frames(2);
        if (!waves)
        {
            // The replaced bot may land in the player's section or the one after it, and must
            // stand on one of that section's spawn points.
            Assert.InRange(bot.CheckPoint, 4, 5);
            Assert.Contains(bots.Manager.ListPoints[bot.CheckPoint].PointSpawns, s => Vector3.Distance(s.Position, bot.Transform.Position) < 0.05f);
            Assert.True(bot.Object.ActiveSelf);
            return;
        }
        Assert.Equal(AIBotMovement.AIState.waving, bot.State);
        Assert.Equal(PlayerAnimState.waving, bot.Model!.State);
        // The wave lasts about two seconds: the bot is still visible at 1.9 and gone at 2.1.
        bots.Seconds(1.9f);
        Assert.True(bot.Object.ActiveSelf);
        bots.Seconds(0.2f);
        Assert.False(bot.Object.ActiveSelf);
        Assert.True(bot.IsEnd);
    }

    [Fact]
    public void A_bot_walks_its_chain_and_on_into_the_next_section_where_its_checkpoint_volume_moves_it()
    {
        using var bots = new BotHost(maxAi: 1);
        var bot = RacingBot(bots);
        bots.Manager.OnRespawn(bot.Id, 0);
        bot.CheckPoint = 0;
        var headedFor = new List<AiPoint>();
        Assert.True(bots.RunUntil(() =>
        {
            // Notes a target only when it differs from the last one, so the list holds the order
            // of way points rather than one entry per frame.
            if (bot.CurrentAIPoint is { } point && (headedFor.Count == 0 || headedFor[^1] != point)) headedFor.Add(point);
            return bot.CheckPoint == 1;
        }, 10f));
        Assert.Equal(["Point 1", "Point 2", AIPointManager.MoveParentName], headedFor.Select(p => p.Name));
        // The last target is the next section's own checkpoint object, which is how the bot comes
        // to touch the volume that raises its CheckPoint.
        Assert.Same(bots.Manager.ListPoints[1].CheckPoint, headedFor[^1]);
    }

    [Fact]
    public void A_trap_kills_a_bot_which_stops_where_it_is_and_comes_back_at_its_sections_spawn_a_second_later()
    {
        using var bots = new BotHost(maxAi: 1);
        var bot = RacingBot(bots);
        bots.Seconds(0.3f);
        // The bot must be moving at the moment it dies, or standing still afterwards would prove
        // nothing.
        Assert.True(bot.Agent!.Velocity.Length() > 1f);
        bot.Die();
        var where = bot.Transform.Position;
        Assert.True(bot.IsDead);
        bots.Seconds(0.5f);
        Assert.Equal(PlayerAnimState.dead, bot.Model!.State);
        Assert.True(Vector3.Distance(where, bot.Transform.Position) < 0.05f, "a dead bot keeps walking");
        // A second hit half a second into the death must be ignored. If it restarted the
        // one-second wait, the bot would still be dead at 1.05 seconds; if it counted as another
        // death, the bot would come back with a shield.
        bot.Die();
        bots.Seconds(0.55f);
        Assert.False(bot.IsDead);
        var spawns = bots.Manager.ListPoints[bot.CheckPoint].PointSpawns;
        Assert.Contains(spawns, s => Vector3.Distance(s.Position, bot.Transform.Position) < 0.05f);
        Assert.False(bot.IsShield);
    }

    [Fact]
    public void After_every_second_death_a_bot_respawns_with_a_fifteen_second_shield_and_rests_a_tenth_of_a_second()
    {
        // Points allow rests of up to 2 seconds, so leaving within 0.12 seconds shows the short
        // rest of a shielded bot.
        using var bots = new BotHost(maxAi: 1, chain: section =>
            [.. BotHost.StraightChain(section, false).Select(p => p with { RestMax = 2f })]);
        var bot = RacingBot(bots);
        bot.Die();
        bots.Seconds(1.1f);
        Assert.False(bot.IsShield);
        bot.Die();
        Assert.True(bots.RunUntil(() => bot.IsShield, 1.1f));
        double shieldOn = GameTime.Time;
        Assert.True(bot.ShieldFX!.IsPlaying);
        Assert.True(bots.RunUntil(() => bot.IsCompleted, 5f));
        Assert.True(bots.RunUntil(() => !bot.IsCompleted, 0.12f), "a shielded bot rests 0.1 s");
        Assert.True(bots.RunUntil(() => !bot.IsShield, 15f));
        // The start and end are seen only at whole frames, so the measured time may be one frame
        // short or two frames long.
        Assert.InRange(GameTime.Time - shieldOn, 15.0 - bots.Host.FrameTime, 15.0 + 2 * bots.Host.FrameTime);
        Assert.False(bot.ShieldFX!.IsEmitting);
    }

    [Theory]
    [InlineData(TagConst.TRAP, false, true)]
    [InlineData(TagConst.TRAP, true, false)]
    [InlineData(TagConst.TRAP_TELE, true, true)]
    [InlineData("Untagged", false, false)]
    public void A_trap_volume_kills_a_bot_unless_it_is_a_plain_trap_and_the_bot_is_shielded(string tag, bool shielded, bool dies)
    {
        using var bots = new BotHost(maxAi: 1);
        var bot = RacingBot(bots);
        if (shielded)
        {
            // The shield is earned the normal way, by two deaths, each followed by 1.1 seconds to
            // get past the respawn.
            bot.Die();
            bots.Seconds(1.1f);
            bot.Die();
            bots.Seconds(1.1f);
            Assert.True(bot.IsShield);
            Assert.True(bots.RunUntil(() => bot.CanMove, 2f));
        }
        var trap = new SceneObject("Trap") { Tag = tag, Layer = PhysicsLayers.Trigger };
        // Raised by 1 with a height of 2, the box reaches from the bot's position to 2 above it,
        // and 2 to each side, so the bot is inside at once.
        trap.Transform.Position = bot.Transform.Position + new Vector3(0f, 1f, 0f);
        var volume = trap.AddComponent<CollisionBox>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(4f, 2f, 4f);
        bots.Frames(3);
        Assert.Equal(dies, bot.IsDead);
    }

    [Theory]
    [InlineData(OffMeshLinkMoveMethod.NormalSpeed, AIBotMovement.AIState.run, PlayerAnimState.run)]
    [InlineData(OffMeshLinkMoveMethod.Parabola, AIBotMovement.AIState.jump, PlayerAnimState.jump)]
    [InlineData(OffMeshLinkMoveMethod.Ladder, AIBotMovement.AIState.lader, PlayerAnimState.lader)]
    [InlineData(OffMeshLinkMoveMethod.Curve, AIBotMovement.AIState.jump, PlayerAnimState.jump)]
    [InlineData(OffMeshLinkMoveMethod.Teleport, AIBotMovement.AIState.jump, PlayerAnimState.jump)]
    public void Each_link_method_sets_its_own_state_and_animation_others_change_nothing_and_the_end_stands_idle(
        OffMeshLinkMoveMethod method, AIBotMovement.AIState state, PlayerAnimState animation)
    {
        using var bots = new BotHost(maxAi: 1);
        bots.Seconds(2.5f);
        var bot = bots.Bots[0];
        var mover = bot.GetComponent<AgentLinkMover>()!;
        // A jump first, so a method that changes nothing leaves the jump's state and animation.
        mover.RaiseStart(OffMeshLinkMoveMethod.Parabola);
        mover.RaiseStart(method);
        Assert.Equal((state, animation), (bot.State, bot.Model!.State));
        mover.RaiseEnd(method);
        // Leaving a link returns the state to run but the animation to idle.
        Assert.Equal((AIBotMovement.AIState.run, PlayerAnimState.idle), (bot.State, bot.Model.State));
    }

    [Fact]
    public void A_bot_never_wears_the_same_model_twice_in_a_row_and_takes_player_like_names()
    {
        using var bots = new BotHost(maxAi: 1);
        var bot = bots.Bots[0];
        var spawn = bots.Manager.ListPoints[0].PointSpawn!;
        var names = new HashSet<string>();
        var worn = new HashSet<AnimState>();
        // Sixty respawns give each model ample chance to be worn and bring up more than ten
        // different names.
        for (int i = 0; i < 60; i++)
        {
            var before = bot.Model;
            bot.Respawn(spawn);
            Assert.NotSame(before, bot.Model);
            Assert.Single(bot.Models, m => m.Object.ActiveSelf);
            worn.Add(bot.Model!);
            names.Add(bot.DisplayName);
        }
        Assert.Equal(bot.Models.Count, worn.Count);
        // Parse throws on an unknown name but accepts digits, so IsDefined also rejects a number
        // that is no member.
        Assert.All(names, n => Assert.True(Enum.IsDefined(Enum.Parse<NameBot>(n))));
        Assert.True(names.Count > 10);
    }

    [Fact]
    public void A_bot_with_a_single_model_keeps_it_at_every_respawn()
    {
        using var bots = new BotHost(maxAi: 1);
        var bot = bots.Bots[0];
        while (bot.Models.Count > 1)
        {
            // The worn model is spared, and each other one leaves both the scene and the list, so
            // that respawning cannot pick a destroyed model.
            var other = bot.Models.First(m => m != bot.Model);
            SceneObject.Destroy(other.Object);
            bot._models.Remove(other);
        }
        var kept = bot.Model;
        bot.Respawn(bots.Manager.ListPoints[0].PointSpawn!);
        Assert.Same(kept, bot.Model);
        Assert.True(kept!.Object.ActiveSelf);
    }

    [Fact]
    public void A_bot_placed_in_a_last_section_that_is_only_its_finish_parks_without_an_error()
    {
        // The last section holds nothing but its end point, so a bot placed there has no way point
        // left to walk to.
        using var bots = new BotHost(sections: 3, maxAi: 1, chain: section =>
            section == 2 ? [new(new Vector3(0f, 0f, BotHost.Start(2) + 2f), IsEnd: true)] : BotHost.StraightChain(section, false));
        var bot = bots.Bots[0];
        bots.Manager.OnRespawn(bot.Id, 2);
        Assert.True(bot.IsEnd);
        Assert.False(bot.Object.ActiveSelf);
        Assert.Empty(bots.Errors);
    }
}
