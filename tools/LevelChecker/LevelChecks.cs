using System.Numerics;
using Engine;
using Game.Bots;
using Game.LevelFlow;
using Game.Links;
using Game.Mechanics;

namespace LevelChecker;

/// <summary>
/// What the level checker asks of a loaded level. Each check lists the problems it finds, in words a level author
/// can act on; a sound level has none.
/// </summary>
public static class LevelChecks
{
    public const int FewestCheckPoints = 25;

    /// <summary>
    /// Every check, each problem led by the check that found it. The finish, which moves the player to the last
    /// checkpoint, comes last.
    /// </summary>
    public static IEnumerable<string> All(LoadedLevel level, SceneType scene)
    {
        (string Name, Func<LoadedLevel, IEnumerable<string>> Check)[] checks =
        [
            ("loading", Loading), ("checkpoints", CheckPointCount), ("respawn rules", l => RulePositions(l, scene)), ("reach", Reach),
            ("reachability", Reachability), ("shown maps", ShownMaps), ("bots' ways", BotWays), ("finish", Finish),
        ];
        bool loaded = true;
        foreach (var (name, check) in checks)
        {
            if (!loaded) yield break;
            foreach (var problem in check(level)) yield return $"{name}: {problem}";
            loaded = level.Manager != null && level.Player != null;
        }
    }

    public static IEnumerable<string> Loading(LoadedLevel level)
    {
        if (!level.Loaded) yield return "the scene does not load";
        foreach (var problem in level.Problems) yield return problem.Message;
        if (level.Manager == null) yield return "no level manager";
        if (level.Player == null) yield return "no player";
    }

    public static IEnumerable<string> CheckPointCount(LoadedLevel level)
    {
        if (level.CheckPoints.Count < FewestCheckPoints) yield return $"{level.CheckPoints.Count} checkpoints, fewer than {FewestCheckPoints}";
    }

    /// <summary>The player brought into the last checkpoint finishes the level: the clock stops and the end screen opens.</summary>
    public static IEnumerable<string> Finish(LoadedLevel level)
    {
        if (level.Manager is not { } manager || level.Player is not { } player || manager.ListCheckPoints.Count < 2) yield break;
        var last = manager.ListCheckPoints[^1];
        player.Transform.Position = last.Transform.Position;
        level.Host.Frames(5);
        if (!manager.IsFinished) yield return $"the player at the last checkpoint ({last.Object.Name}) does not finish the level";
        if (manager.IsPlaying) yield return "the clock still runs after the finish";
        if (Game.Screens.GuiManager.Current?._endGUI is not { ActiveSelf: true }) yield return "the finish opens no end screen";
    }

    /// <summary>
    /// What the scene's respawn rules assume lies in the stretches the level table gives (the weapon before the
    /// checkpoint from which a respawn hands it over, a speed stretch or a rule room at its checkpoint); breakables lie
    /// after a weapon.
    /// </summary>
    public static IEnumerable<string> RulePositions(LoadedLevel level, SceneType scene)
    {
        foreach (var rule in LevelTable.Row(scene)?.RespawnRules ?? [])
        {
            if (rule.Place is not { } place || !Enumerable.Range(0, level.CheckPoints.Count).Any(rule.AtCheckPoint)) continue;
            string where = $"between checkpoints {place.FirstStretch} and {place.LastStretch + 1}";
            if (place.Marks is not { } marks)
            {
                yield return $"the '{rule.Name}' rule assumes {place.What} {where}, which the checker cannot find yet";
                continue;
            }
            var items = level.Marked(marks);
            if (items.Count == 0) yield return $"the '{rule.Name}' rule assumes {place.What} {where}, but the level has none";
            foreach (var item in items)
                if (level.StretchOf(item.Transform.Position) is not { Stretch: var n } || n < place.FirstStretch || n > place.LastStretch)
                    yield return $"'{item.Name}' ({place.What}) does not lie {where}, as the '{rule.Name}' rule assumes";
        }
        var weapons = level.Tagged(TagConst.WEAPON).Select(w => level.StretchOf(w.Transform.Position)?.Along).OfType<float>().ToList();
        foreach (var crate in level.Tagged(TagConst.OBJ_BREAK))
            if (weapons.Count == 0 || !(level.StretchOf(crate.Transform.Position)?.Along > weapons.Min()))
                yield return $"the breakable '{crate.Name}' at {crate.Transform.Position} does not lie after a weapon";
    }

    /// <summary>
    /// The mesh joins only what the player walks; each link is a jump within reach, or has its ladder, chute or wind, or
    /// carries bots past a breakable the player breaks, or is ridden or timed by the mover gate at its start, or is a
    /// bots' reckless line over a trap.
    /// </summary>
    public static IEnumerable<string> Reach(LoadedLevel level)
    {
        var reach = PlayerReach.Of(level.Player!);
        foreach (var surface in level.All<NavSurface>())
        {
            if (surface.StepHeight > reach.StepOffset) yield return $"the mesh joins steps of {surface.StepHeight} m; the player walks up {reach.StepOffset} m";
            if (surface.MaxSlope > reach.SlopeLimit) yield return $"the mesh walks slopes of {surface.MaxSlope}°; the player {reach.SlopeLimit}°";
        }
        var surroundings = new LinkSurroundings(level.All<Collider>(), level.All<MoverGate>(), reach);
        foreach (var link in level.All<NavLink>())
        {
            string? problem = CourseLinks.Of(link.Area) is { } kind ? kind.Problem(surroundings, link) : $"area type {link.Area} is no way the player crosses";
            if (problem != null) yield return $"the link '{link.Object.Name}' from {link.WorldStart} to {link.WorldEnd}: {problem}";
        }
    }

    public static IEnumerable<string> Reachability(LoadedLevel level)
    {
        for (int n = 1; n < level.CheckPoints.Count; n++)
            if (level.PathLength(level.CheckPoints[n - 1], level.CheckPoints[n]) == null) yield return $"no way from checkpoint {n - 1} to checkpoint {n}";
    }

    /// <summary>
    /// While checkpoint n is the current one, the map sections under the way from checkpoint n − 1 to checkpoint n + 2
    /// are shown: the stretch the player looks down and the racing bots run.
    /// </summary>
    public static IEnumerable<string> ShownMaps(LoadedLevel level)
    {
        var checkPoints = level.Manager?.ListCheckPoints ?? [];
        var ground = level.All<Collider>().Where(c => !c.IsTrigger && c.Object.GetComponentInParent<Map>() != null)
            .Select(c => (c.Bounds, Map: c.Object.GetComponentInParent<Map>()!)).ToList();
        for (int n = 0; n < checkPoints.Count; n++)
        {
            var shown = checkPoints[n].MapActive;
            var missing = new HashSet<string>();
            int first = Math.Max(0, n - 1), last = Math.Min(checkPoints.Count - 1, n + 2);
            for (int k = first; k < last; k++)
                foreach (var point in Along(level.PathCorners(level.CheckPoints[k], level.CheckPoints[k + 1])))
                    foreach (var (bounds, map) in ground)
                        if (!shown.Contains(map) && Under(bounds, point)) missing.Add(map.Name);
            if (missing.Count > 0) yield return $"checkpoint {n} hides {string.Join(", ", missing.Order())}, under the way from checkpoint {first} to {last}";
        }
    }

    /// <summary>Points every metre along a path's corners.</summary>
    static IEnumerable<Vector3> Along(List<Vector3> corners)
    {
        for (int i = 0; i + 1 < corners.Count; i++)
        {
            float length = Vector3.Distance(corners[i], corners[i + 1]);
            for (float d = 0f; d < length; d += 1f) yield return Vector3.Lerp(corners[i], corners[i + 1], d / length);
        }
    }

    /// <summary>The point stands on the box: inside it seen from above, at most a little above its top.</summary>
    static bool Under(Bounds box, Vector3 point) =>
        LinkSurroundings.Horizontal(box, point) == 0f && point.Y >= box.Max.Y - 0.1f && point.Y <= box.Max.Y + 0.3f;

    /// <summary>
    /// Every checkpoint starts a graph of racing-bot way points that ends at an end point, every step between two way
    /// points has a way on the mesh, and every spawn point stands on the mesh.
    /// </summary>
    public static IEnumerable<string> BotWays(LoadedLevel level)
    {
        var checkPoints = level.Manager?.ListCheckPoints ?? [];
        for (int n = 0; n < checkPoints.Count; n++)
        {
            var points = checkPoints[n].Object.GetComponentInChildren<AIPointManager>();
            if (points?.CheckPoint is not { } root)
            {
                yield return $"checkpoint {n} has no way points";
                continue;
            }
            foreach (var spawn in points.PointSpawns)
                if (!Navigation.Current.NearestPoint(spawn.Position, 1f, out _)) yield return $"a spawn point of checkpoint {n} at {spawn.Position} is off the mesh";
            var seen = new HashSet<AiPoint> { root };
            var open = new Queue<AiPoint>(seen);
            bool ends = false;
            while (open.TryDequeue(out var point))
            {
                ends |= point.IsEnd;
                foreach (var next in point.NextPoints.OfType<AiPoint>())
                {
                    if (level.PathLength(point.Transform.Position, next.Transform.Position) == null)
                        yield return $"no way from the way point '{point.Name}' of checkpoint {n} at {point.Transform.Position} to '{next.Name}' at {next.Transform.Position}";
                    if (seen.Add(next)) open.Enqueue(next);
                }
            }
            if (!ends) yield return $"the way points of checkpoint {n} reach no end point";
        }
    }
}
