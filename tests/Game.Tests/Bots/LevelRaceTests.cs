using Engine;
using Game.Bots;
using Game.LevelFlow;
using Game.Links;
using Game.Tests.Player;

namespace Game.Tests.Bots;

/// <summary>The autopilot plays each level while its five bots race it.</summary>
public sealed class LevelRaceTests
{
    /// <summary>
    /// What one bot did since it was last placed: the points it arrived at. A bot has arrived at a point when it heads
    /// for another without having died or left the course in between.
    /// </summary>
    sealed class BotWatch
    {
        public AiPoint? Heading;
        public bool Interrupted;
        public readonly List<AiPoint> Arrived = new();
    }

    public static TheoryData<string> Levels => Game.Tests.Levels.TestLevels.Names;

    [Theory]
    [MemberData(nameof(Levels))]
    public void Bots_race_the_whole_level_beside_the_autopilot_walking_every_sections_way_points_end_to_end_by_every_kind_of_link_it_holds_and_waiting_for_the_movers(string scene)
    {
        using var run = AutopilotRun.OnLevel(scene);
        var manager = AIBotManager.Current!;
        Assert.Equal(5, manager.MaxAi);
        var links = Find.Components<NavLink>(includeInactive: true);
        bool holdsMovers = links.Any(l => l.Area == CourseLinks.Ride.Area || l.Area == CourseLinks.Timed.Area);
        var sections = manager.ListPoints.ToList();
        var walked = new HashSet<int>();
        var methods = new HashSet<OffMeshLinkMoveMethod>();
        var watches = new Dictionary<AIBotMovement, BotWatch>();
        int movers = 0, deathsAtMovers = 0;

        static bool WaitsForMovers(AIBotMovement bot) =>
            bot.LinkMover?.Agent?.LinkCrossing.Link is { } link && (link.Area == CourseLinks.Ride.Area || link.Area == CourseLinks.Timed.Area);

        void Arrive(BotWatch watch, AiPoint point)
        {
            watch.Arrived.Add(point);
            if (!point.IsEnd) return;
            int section = sections.IndexOf(point.Object.GetComponentInParent<AIPointManager>()!);
            var root = sections[section].CheckPoint!;
            if (watch.Arrived.Any(p => root.NextPoints.Contains(p) || p == root)) walked.Add(section);
        }

        void Observe()
        {
            foreach (var bot in manager.ListAiBots)
            {
                if (!watches.TryGetValue(bot, out var watch))
                {
                    watches[bot] = watch = new BotWatch();
                    bot.LinkMover!.OnLinkStart += method =>
                    {
                        methods.Add(method);
                        if (WaitsForMovers(bot)) movers++;
                    };
                }
                if (bot.IsDead || !bot.Object.ActiveSelf)
                {
                    if (bot.IsDead && !watch.Interrupted && WaitsForMovers(bot)) deathsAtMovers++;
                    watch.Interrupted = true;
                    continue;
                }
                if (bot.State == AIBotMovement.AIState.waving && watch.Heading is { IsEnd: true } end && !watch.Arrived.Contains(end)) Arrive(watch, end);
                if (bot.CurrentAIPoint == watch.Heading) continue;
                if (watch.Interrupted) watch.Arrived.Clear();
                else if (watch.Heading != null) Arrive(watch, watch.Heading);
                watch.Interrupted = false;
                watch.Heading = bot.CurrentAIPoint;
            }
        }

        run.RunUntil(() =>
        {
            Observe();
            return run.Pilot.Finished;
        }, 240f);
        // A finish pad's section is only its root and the end point on the pad: a bot placed there parks at once.
        var endless = Enumerable.Range(0, sections.Count)
            .Where(s => sections[s].CheckPoint is { IsEnd: false } root && root.NextPoints.Any(p => p is { IsEnd: false }))
            .ToList();
        // The autopilot outruns the bots, which often leave a section behind it unfinished (and it may not get through
        // the whole level); for each of those the player is then respawned at its checkpoint and stands there while the
        // bots come back to race it.
        run.Pilot.Enabled = false;
        foreach (int section in endless.Where(s => !walked.Contains(s)).ToList())
        {
            Pref.CheckPoint = section;
            run.Level.Respawn();
            manager.Reload();
            bool calledBack = false;
            run.RunUntil(() =>
            {
                Observe();
                // Bots that finished their race wait for the player's next checkpoint; here they are called back at once.
                bool allEnded = manager.ListAiBots.All(b => b.IsEnd);
                if (allEnded && !calledBack) manager.Reload();
                calledBack = allEnded;
                return walked.Contains(section);
            }, 60f);
        }

        Assert.True(endless.All(walked.Contains), $"sections never walked to their end: {string.Join(", ", endless.Where(s => !walked.Contains(s)))}");
        var linkMover = manager.ListAiBots[0].LinkMover!;
        Assert.Equal(links.Select(l => linkMover.MethodFor(l.Area)).Distinct().Order(), methods.Order());
        Assert.True(!holdsMovers || movers > 0, "no bot rode a platform or crossed a timed stretch");
        Assert.True(deathsAtMovers == 0, $"{deathsAtMovers} bot(s) died riding a platform or crossing a timed stretch, which they wait for");
        Assert.Equal(0, run.Exceptions);
        Assert.Equal(5, watches.Count);
    }
}
