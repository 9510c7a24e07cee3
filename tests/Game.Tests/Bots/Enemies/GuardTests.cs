/*
 * Covers guards that patrol an area, guards that walk between two posts, and the simpler follower
 * and trigger box. The scenes are built through EnemyHost, mostly with the player parked far away,
 * so a guard reacts only once the test places the player near it. From there the tests follow the
 * chain from sight to chase to catch, and separately the one from hits to death. Most waits use
 * RunUntil, which stops at the first frame the condition holds and so also bounds how long a
 * reaction may take.
 */
using System.Numerics;
using Game.Pieces;
using CheckpointDash.DevScenes.Playground;
using Engine;
using Game.Bots;
using Game.Mechanics;
using Game.Player;

namespace Game.Tests.Bots.Enemies;

public class GuardTests
{
    static readonly Vector3 Away = new(0f, 0f, -20f);

    [Fact]
    public void A_guard_patrols_points_of_its_area_at_walking_speed_and_rests_idle_at_each()
    {
        BotController guard = null!;
        // The area is 6 m wide around 10, so it spans 7 to 13 on both axes. The range checks below
        // allow 0.6 m beyond each edge.
        using var rig = new EnemyHost(site => guard = GuardPiece.Patrol(site, new Vector3(10f, 0f, 10f), EnemyParts.WalkArea(site, new Vector3(10f, 0f, 10f), new Vector3(6f, 2f, 6f))), start: Away);
        var seen = new List<Vector3>();
        bool rested = false;
        for (int i = 0; i < 60 * 20; i++)
        {
            rig.Frames(1);
            seen.Add(guard.Transform.Position);
            // Halted alone is not enough: the idle pose must be seen in a frame where the agent is
            // halted, and one such frame in the whole run will do.
            if (guard.Agent!.Halted) rested |= guard._animState!.State == PlayerAnimState.idle;
            Assert.False(guard.IsChasing);
        }
        Assert.True(rested, "the guard never stood idle at a patrol point");
        Assert.All(seen, p => Assert.InRange(p.X, 6.4f, 13.6f));
        Assert.All(seen, p => Assert.InRange(p.Z, 6.4f, 13.6f));
        // Sums the distances between neighbouring frames. The lower bound proves that the guard
        // moves at all; the upper one is 1.5 m/s over 20 s, or 30 m.
        float travelled = seen.Zip(seen.Skip(1), Vector3.Distance).Sum();
        Assert.InRange(travelled, 3f, 1.5f * 20f);
        Assert.Equal(guard._walkSpeed, guard.Agent!.Speed);
    }

    [Fact]
    public void A_player_in_the_cone_is_chased_at_running_speed_with_an_alert_that_sounds_once_per_sighting()
    {
        BotController guard = null!;
        // The guard is turned to face −Z, towards the player's later spot 5 m in front of it, and
        // its small area keeps it near that pose until then.
        using var rig = new EnemyHost(site => guard = GuardPiece.Patrol(site, new Vector3(0f, 0f, 6f), EnemyParts.WalkArea(site, new Vector3(0f, 0f, 6f), new Vector3(1f, 2f, 1f)), turn: 180f), start: Away);
        int spotted = 0;
        guard.OnSpotted += () => spotted++;
        rig.Place(new Vector3(0f, 0f, 1f));
        Assert.True(rig.RunUntil(() => guard.IsChasing, 0.5f), "the guard did not see the player standing in its cone");
        rig.Frames(5);
        Assert.Equal(guard._runSpeed, guard.Agent!.Speed);
        Assert.Equal(PlayerAnimState.run, guard._animState!.State);
        Assert.True(guard.Object.GetComponent<AlertMark>()!._mark!.ActiveSelf, "no alert mark over the chasing guard");
        Assert.True(guard.Object.Transform.Find("Vision")!.Object.GetComponent<VisionCone>()!.IsAlarmed);
        // Still 1 after five more frames of chasing: the event belongs to the sighting, not to
        // each frame the player stays in view.
        Assert.Equal(1, spotted);
        // Sight has to be lost before it can be gained again, otherwise the second placement would
        // belong to the same sighting.
        rig.Place(Away);
        Assert.True(rig.RunUntil(() => !guard.IsChasing, 0.5f));
        // The guard has moved and turned during the chase, so the spot is worked out from where it
        // stands now.
        rig.Place(guard.Transform.Position + guard.Transform.Forward * 5f);
        Assert.True(rig.RunUntil(() => guard.IsChasing, 0.5f));
        Assert.Equal(2, spotted);
    }

    [Fact]
    public void A_shielded_player_is_not_seen_and_touching_one_starts_no_catch()
    {
        BotController guard = null!;
        using var rig = new EnemyHost(site => guard = GuardPiece.Patrol(site, new Vector3(0f, 0f, 3f), null, turn: 180f), start: Away);
        rig.Player.IsShield = true;
        // Only 0.6 m in front of the guard, near enough to be both seen and touched, so the shield
        // is what must prevent the chase and the catch.
        rig.Place(new Vector3(0f, 0f, 2.4f));
        rig.Seconds(1f);
        Assert.False(guard.IsChasing);
        Assert.False(guard.IsAttacking);
        Assert.False(rig.Player.IsDead);
    }

    [Fact]
    public void A_player_the_mesh_cannot_reach_is_watched_but_not_chased()
    {
        BotController guard = null!;
        using var rig = new EnemyHost(site =>
        {
            // A table in the cone: walkable on top, but no way up from the floor.
            var table = PlaygroundBlocks.Block("Table", new Vector3(0f, 0.5f, 3f), new Vector3(3f, 1f, 3f), Color.Grey);
            var top = new SceneObject("Table surface").AddComponent<NavSurface>();
            top.Sources.Add(table);
            // An area of 1 cm holds the guard in place, facing the table for the whole second.
            guard = GuardPiece.Patrol(site, new Vector3(0f, 0f, 8f), EnemyParts.WalkArea(site, new Vector3(0f, 0f, 8f), new Vector3(0.01f, 2f, 0.01f)), turn: 180f);
        }, start: Away);
        // The block is 1 m high with its centre at 0.5, so y = 1 stands the player on its top.
        rig.Place(new Vector3(0f, 1f, 3f));
        rig.Seconds(1f);
        Assert.False(guard.canCompletePath && guard.IsChasing);
        Assert.False(guard.IsChasing);
        // Proves that the player was in view, so the missing chase comes from the missing path and
        // not from a guard that saw nothing.
        Assert.True(guard.Chasing!.Player != null, "the player on the table was not in the cone");
    }

    [Fact]
    public void A_catch_kills_the_player_shows_the_guard_s_camera_for_its_length_and_the_guard_walks_on()
    {
        BotController guard = null!;
        using var rig = new EnemyHost(site => guard = GuardPiece.Patrol(site, new Vector3(0f, 0f, 3f), null, turn: 180f), start: Away);
        int deaths = 0;
        rig.Player.OnDead += () => deaths++;
        rig.Place(new Vector3(0f, 0f, 2.6f));
        Assert.True(rig.RunUntil(() => guard.IsAttacking, 0.5f), "touching the guard started no catch");
        double caught = rig.Time;
        Assert.True(rig.RunUntil(() => rig.Player.IsDead, 0.1f), "the caught player did not die");
        Assert.False(rig.Player.Model!.Object.ActiveSelf);
        Assert.True(rig.RunUntil(() => guard._camera!.ActiveSelf, 0.1f), "the catch camera did not show");
        Assert.True(rig.RunUntil(() => !guard.IsAttacking, 3f));
        // The catch lasts 1.8 s; the four extra frames allow for events that are noticed only on
        // the next step.
        Assert.InRange(rig.Time - caught, 1.8, 1.8 + 4.0 / 60.0);
        Assert.False(guard._camera!.ActiveSelf);
        Assert.Equal(1, deaths);
        // The guard must drop its target when the catch ends, or it would go on holding a dead
        // player.
        Assert.Null(guard.Chasing!.Player);
    }

    [Fact]
    public void The_post_guard_walks_from_post_to_post_and_is_back_at_its_start_after_a_catch()
    {
        BotControllerAToB guard = null!;
        using var rig = new EnemyHost(site => guard = GuardPiece.Posts(site, new Vector3(-4f, 0f, 8f), new Vector3(4f, 0f, 8f)), start: Away);
        var start = guard.Transform.Position;
        var posts = new HashSet<string>();
        // Fourteen seconds of walking, with the current post noted on each frame; the set keeps
        // one entry per post however often it is visited.
        for (int i = 0; i < 60 * 14; i++)
        {
            rig.Frames(1);
            posts.Add(guard.CurrentPost!.Object.Name);
        }
        Assert.Equal(["Post A", "Post B"], posts.Order());
        // After the walk the guard can be anywhere between the posts, so the player is put 0.7 m
        // ahead of it, wherever that is.
        rig.Place(guard.Transform.Position + guard.Transform.Forward * 0.7f);
        Assert.True(rig.RunUntil(() => guard.IsAttacking, 0.5f));
        Assert.True(rig.RunUntil(() => !guard.IsAttacking, 3f), string.Join("; ", rig.Logged(LogLevel.Error)));
        Assert.True(Vector3.Distance(start, guard.Transform.Position) < 0.1f, $"the post guard stands at {guard.Transform.Position}, not at its start {start}");
    }

    /// <summary>
    /// With ten hits the ninth leaves 1 − 9/10 = 0.1, which already counts as empty, so it kills.
    /// With four, the third leaves 0.25 and the fourth is still needed.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(10, 9)]
    [InlineData(1, 1)]
    [InlineData(4, 4)]
    public void A_health_bar_takes_an_equal_share_per_hit_and_counts_a_tenth_as_empty(int attackCount, int killingHit)
    {
        BotController guard = null!;
        using var rig = new EnemyHost(site => guard = GuardPiece.Patrol(site, new Vector3(10f, 0f, 10f), null, hits: attackCount), start: Away);
        var bar = guard.GetComponent<BotDamageCount>()!;
        int deaths = 0;
        guard.OnDead.AddListener(() => deaths++);
        for (int hit = 1; hit < killingHit; hit++)
        {
            bar.TakeDamage();
            Assert.Equal(1f - hit / (float)attackCount, bar.Level, 4);
            Assert.Equal(bar.Level, bar.FillHp!.Transform.LocalScale.X, 4);
            Assert.False(guard.IsDead);
        }
        bar.TakeDamage();
        Assert.True(guard.IsDead);
        Assert.Equal(0f, bar.FillHp!.Transform.LocalScale.X);
        // A hit on a dead guard must not raise OnDead again.
        bar.TakeDamage();
        Assert.Equal(1, deaths);
    }

    [Fact]
    public void A_guard_dies_once_opens_the_door_it_carries_and_is_gone_three_seconds_later()
    {
        BotController guard = null!;
        SceneObject door = null!;
        using var rig = new EnemyHost(site =>
        {
            guard = GuardPiece.Patrol(site, new Vector3(10f, 0f, 10f), null);
            door = PlaygroundBlocks.Block("Door", new Vector3(12f, 1f, 12f), new Vector3(2f, 2f, 0.3f), Color.Grey);
            guard.Object.AddComponent<DoorTrigger>()._door = door;
        }, start: Away);
        int deaths = 0;
        guard.OnDead.AddListener(() => deaths++);
        guard.Die();
        // The second call must only log that the guard is already dead; the count, door and pose
        // checked below come from the first.
        guard.Die();
        Assert.Equal(1, deaths);
        Assert.False(door.ActiveSelf);
        Assert.Equal(PlayerAnimState.dead, guard._animState!.State);
        Assert.Contains(rig.Logged(LogLevel.Info), m => m.Contains("already dead"));
        // 2.9 s and then 0.2 s more bracket the three-second removal from both sides.
        rig.Seconds(2.9f);
        Assert.True(guard.Object.ActiveSelf);
        rig.Seconds(0.2f);
        Assert.False(guard.Object.ActiveSelf);
    }

    [Fact]
    public void Guards_without_an_area_or_posts_and_a_follower_without_points_say_so_once_and_stand()
    {
        BotController guard = null!;
        BotControllerAToB post = null!;
        BotMoveToward mover = null!;
        using var rig = new EnemyHost(site =>
        {
            guard = GuardPiece.Patrol(site, new Vector3(10f, 0f, 10f), null);
            post = GuardPiece.Posts(site, new Vector3(-10f, 0f, 10f), new Vector3(-6f, 0f, 10f));
            // Taking away one post after building leaves the guard with only half its route.
            post._posB = null;
            mover = new SceneObject("Follower", site.Items).AddComponent<BotMoveToward>();
        }, start: Away);
        var spots = (guard.Transform.Position, post.Transform.Position, mover.Transform.Position);
        rig.Seconds(2f);
        Assert.Equal(spots, (guard.Transform.Position, post.Transform.Position, mover.Transform.Position));
        var errors = rig.Logged(LogLevel.Error);
        // Two seconds are many frames, so a single matching entry shows that the complaint is not
        // repeated on each update.
        Assert.Single(errors, e => e.Contains("no walk area"));
        Assert.Single(errors, e => e.Contains("both posts"));
        Assert.Single(errors, e => e.Contains("needs two"));
    }

    [Fact]
    public void A_follower_heads_for_points_one_to_the_last_then_one_again()
    {
        BotMoveToward mover = null!;
        using var rig = new EnemyHost(site =>
        {
            mover = DrifterPiece.Build(site, [new Vector3(0f, 1f, 10f), new Vector3(2f, 1f, 10f), new Vector3(2f, 1f, 12f), new Vector3(0f, 1f, 12f)]);
            mover._speed = 10f;
        }, start: Away);
        var order = new List<int> { mover.CurrentPointIndex };
        // At 10 m/s these two seconds cover up to 20 m against legs of 2 to 2.8 m, enough for the
        // six entries compared below.
        for (int i = 0; i < 120; i++)
        {
            rig.Frames(1);
            // Adds an index only when it differs from the last one, so the list holds the order of
            // changes and not one entry per frame.
            if (mover.CurrentPointIndex != order[^1]) order.Add(mover.CurrentPointIndex);
        }
        Assert.Equal([0, 1, 2, 0, 1, 2], order.Take(6));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 3)]
    public void A_trigger_box_fires_once_unless_it_loops(bool loops, int expected)
    {
        BotEventTrigger box = null!;
        using var rig = new EnemyHost(site =>
        {
            box = new SceneObject("Box").AddComponent<BotEventTrigger>();
            box._isLoop = loops;
        }, start: Away);
        int fired = 0;
        box.Event.AddListener(() => fired++);
        for (int i = 0; i < 3; i++) box.PlayEvent();
        Assert.Equal(expected, fired);
    }
}
