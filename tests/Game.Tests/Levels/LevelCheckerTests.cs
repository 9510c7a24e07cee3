using System.Numerics;
using Engine;
using Game.LevelFlow;
using Game.Mechanics;

namespace Game.Tests.Levels;

/// <summary>
/// The level checker, over every level document in the content folder: it loads cleanly, has its checkpoints and
/// keeps the items its respawn rules assume in the right stretches, asks no jump or climb beyond the player's
/// reach, and every checkpoint can be reached from the one before on the navigation mesh and its links.
/// </summary>
public class LevelCheckerTests
{
    const int FewestCheckPoints = 25;

    /// <summary>Items the respawn carry-over assumes were taken (or, for the box, put down) before the rule's first checkpoint.</summary>
    static readonly (string Rule, string Tag)[] RuledItems = [("weapon", TagConst.WEAPON), ("drop box", TagConst.BOX), ("key", TagConst.KEY)];

    public static TheoryData<string> Levels => new(new DocumentSceneSource(new ContentFolder(ContentPaths.Root)).Names
        .Where(name => Enum.TryParse<SceneType>(name, out var type) && type is not (SceneType.Home or SceneType.SecondLoading)));

    [Theory]
    [MemberData(nameof(Levels))]
    public void TheLevelLoadsWithItsManagerAndNoProblem(string scene)
    {
        using var level = new LoadedLevel(scene);

        Assert.True(level.Loaded);
        Assert.True(!level.Problems.Any(), string.Join("\n", level.Problems.Select(p => p.Message)));
        Assert.NotNull(level.Manager);
        Assert.NotNull(level.Player);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void TheCheckPointsAndTheItemsOfTheRespawnRulesAreInPlace(string scene)
    {
        using var level = new LoadedLevel(scene);
        var type = Enum.Parse<SceneType>(scene);

        Assert.True(level.CheckPoints.Count >= FewestCheckPoints, $"{level.CheckPoints.Count} checkpoints, fewer than {FewestCheckPoints}");
        foreach (var (ruleName, tag) in RuledItems)
        {
            var rule = RespawnCarryOver.Rules.Single(r => r.Name == ruleName);
            int first = Enumerable.Range(0, level.CheckPoints.Count).FirstOrDefault(cp => rule.Matches(type, cp), -1);
            if (first < 0) continue;
            var items = level.Tagged(tag);
            Assert.True(items.Count > 0, $"the '{ruleName}' rule applies from checkpoint {first}, but nothing is tagged '{tag}'");
            foreach (var item in items)
            {
                var stretch = level.StretchOf(item.Transform.Position);
                Assert.True(stretch is { Stretch: var n } && n < first,
                    $"'{item.Name}' ({tag}) lies on stretch {stretch?.Stretch.ToString() ?? "none"}, not before checkpoint {first}");
            }
        }
        var weapons = level.Tagged(TagConst.WEAPON).Select(w => level.StretchOf(w.Transform.Position)?.Along ?? float.MaxValue).ToList();
        foreach (var crate in level.Tagged(TagConst.OBJ_BREAK))
            Assert.True(weapons.Count > 0 && level.StretchOf(crate.Transform.Position)?.Along > weapons.Min(),
                $"the breakable '{crate.Name}' at {crate.Transform.Position} does not lie after a weapon");
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void EveryJumpAndClimbIsWithinThePlayersReach(string scene)
    {
        using var level = new LoadedLevel(scene);
        var reach = PlayerReach.Of(level.Player!);

        foreach (var surface in level.All<NavSurface>())
        {
            Assert.True(surface.StepHeight <= reach.StepOffset, $"the mesh joins steps of {surface.StepHeight} m; the player walks up {reach.StepOffset} m");
            Assert.True(surface.MaxSlope <= reach.SlopeLimit, $"the mesh walks slopes of {surface.MaxSlope}°; the player {reach.SlopeLimit}°");
        }
        var colliders = level.All<Collider>();
        foreach (var link in level.All<NavLink>())
        {
            var (from, to) = (link.WorldStart, link.WorldEnd);
            string problem = link.Area switch
            {
                CourseLinkAreas.Jump => JumpProblem(reach, from, to) ?? (link.TwoWay ? JumpProblem(reach, to, from) : null),
                CourseLinkAreas.Ladder => colliders.Any(c => c.Object.CompareTag(TagConst.LADDERS) && Climbs(c.Bounds, from, to)) ? null : "no ladder climbs it",
                CourseLinkAreas.Slide => colliders.Any(c => c.Object.CompareTag(TagConst.SLIDE) && Slides(c.Bounds, from, to)) ? null : "no chute runs down it",
                CourseLinkAreas.Wind => Blows(colliders, from, to) ? null : "no wind with a lift carries it",
                CourseLinkAreas.Ride => GateAt(level, from)?.Carries(from, to) == true ? null : "no platform of a gate at its start carries it",
                CourseLinkAreas.Timed => GateAt(level, from)?.HasPassage == true ? null : "no gate at its start watches a mover in the way",
                _ => $"area type {link.Area} is no way the player crosses",
            } ?? "";
            Assert.True(problem.Length == 0, $"the link '{link.Object.Name}' from {from} to {to}: {problem}");
        }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void EveryCheckPointCanBeReachedFromThePreviousOne(string scene)
    {
        using var level = new LoadedLevel(scene);

        for (int n = 1; n < level.CheckPoints.Count; n++)
            Assert.True(level.PathLength(level.CheckPoints[n - 1], level.CheckPoints[n]) != null, $"no way from checkpoint {n - 1} to checkpoint {n}");
    }

    static string? JumpProblem(PlayerReach reach, Vector3 from, Vector3 to)
    {
        float rise = to.Y - from.Y, span = Vector2.Distance(new Vector2(from.X, from.Z), new Vector2(to.X, to.Z));
        if (rise > reach.HighestClimb) return $"a climb of {rise:0.00} m, above the player's {reach.HighestClimb:0.00} m";
        return span > reach.Distance(rise) ? $"a jump of {span:0.00} m, beyond the player's {reach.Distance(rise):0.00} m at that height" : null;
    }

    /// <summary>A ladder stands at the link's foot and reaches from its start up to its end.</summary>
    static bool Climbs(Bounds ladder, Vector3 from, Vector3 to) =>
        Horizontal(ladder, from) < 1.5f && ladder.Min.Y <= from.Y + 0.3f && ladder.Max.Y >= to.Y - 0.1f;

    /// <summary>A chute starts near the link's start and ends near its foot.</summary>
    static bool Slides(Bounds chute, Vector3 from, Vector3 to) =>
        Horizontal(chute, from) < 2f && Horizontal(chute, to) < 3f && chute.Max.Y >= from.Y - 0.5f && chute.Min.Y <= to.Y + 0.5f;

    /// <summary>A wind volume holds the whole flight, and a lifting volume inside it takes the flyer up near the start.</summary>
    static bool Blows(List<Collider> colliders, Vector3 from, Vector3 to) =>
        colliders.Any(c => c.IsTrigger && c.Object.CompareTag(TagConst.WIND) && c.Bounds.Contains(Vector3.Lerp(from, to, 0.5f))
                           && Horizontal(c.Bounds, from) < 1f && Horizontal(c.Bounds, to) < 1f) &&
        colliders.Any(c => c.IsTrigger && c.Object.CompareTag(TagConst.WIND_FORCE) && Horizontal(c.Bounds, from) < 3f);

    /// <summary>The mover gate standing at a link's start.</summary>
    static MoverGate? GateAt(LoadedLevel level, Vector3 start) =>
        level.All<MoverGate>().FirstOrDefault(g => Vector3.Distance(g.Transform.Position, start) < 0.5f);

    /// <summary>How far a point lies outside a box, seen from above.</summary>
    static float Horizontal(Bounds box, Vector3 point)
    {
        float dx = MathF.Max(0f, MathF.Max(box.Min.X - point.X, point.X - box.Max.X));
        float dz = MathF.Max(0f, MathF.Max(box.Min.Z - point.Z, point.Z - box.Max.Z));
        return MathF.Sqrt(dx * dx + dz * dz);
    }
}
