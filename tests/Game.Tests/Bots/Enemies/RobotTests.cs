/*
 * Tests the robots' firing rhythm, the pooled shots they fire, and how damage reaches guards,
 * robots and bosses. Firing tests start with the player out of range and place him at the origin,
 * 8 m in front of the robot, so the volley opens at a moment the test can time. Shot tests skip
 * the robot: they take a Bullet from the pool and launch it with SetupTarget. Damage tests call
 * the damage methods directly and compare the remaining share with what the bar shows.
 */
using System.Numerics;
using Game.Pieces;
using CheckpointDash.DevScenes.Playground;
using Engine;
using Game.Bots;
using Game.Player;

namespace Game.Tests.Bots.Enemies;

public class RobotTests
{
    static readonly Vector3 Away = new(0f, 0f, -20f);

    /// <summary>A robot at (0, 0, 8) facing the player at the origin, 8 m away, with a range of 10 m.</summary>
    static RobotBotController FacingRobot(PieceSite site, float interval, float volley = 2f, float health = 30f)
    {
        // The 1 cm walk area pins the robot to its spot, so the distance to the player stays at 8
        // m, inside both range and sight.
        var robot = RobotPiece.Robot(site, new Vector3(0f, 0f, 8f), EnemyParts.WalkArea(site, new Vector3(0f, 0f, 8f), new Vector3(0.01f, 2f, 0.01f)), turn: 180f,
            range: 10f, sight: 12f, health: health, interval: interval);
        robot._timeAttack = volley;
        return robot;
    }

    [Theory]
    [InlineData(0.5f, 2f)]
    [InlineData(0.3f, 1f)]
    [InlineData(0.7f, 2f)]
    public void A_robot_in_range_fires_pairs_at_its_rate_for_the_volley_then_stands_a_second(float interval, float volley)
    {
        RobotBotController robot = null!;
        using var rig = new EnemyHost(site => robot = FacingRobot(site, interval, volley), start: Away);
        // Enough health to outlast the whole volley; a player who died would end the firing early
        // and spoil the count.
        rig.Player._maxHealth = rig.Player._health = 100000f;
        var gun = robot.Gun!;
        rig.Place(Vector3.Zero);
        Assert.True(rig.RunUntil(() => robot.IsVolley, 1f), "the robot never opened fire on the player in range");
        double opened = rig.Time;
        var pairs = new List<double>();
        int seen = gun.Volleys;
        // Watches the volley and the one-second stand after it, stopping 0.05 s short so that the
        // robot is not yet free to walk.
        while (rig.Time - opened < volley + 1f - 0.05f)
        {
            rig.Frames(1);
            Assert.True(robot.Agent!.Halted, $"the robot walked {rig.Time - opened:0.000} s into its volley");
            // Volleys is a running total, so a change since the last frame marks a pair leaving,
            // timed from the opening of the volley.
            if (gun.Volleys != seen) pairs.Add(rig.Time - opened);
            seen = gun.Volleys;
        }
        // A pair due exactly at the end does not count: 2 / 0.5 − 0.01 = 3.99 gives 3, not 4. For
        // 0.7 s, 2 / 0.7 is about 2.86 and gives 2. The check below accepts one fewer, since frame
        // rounding stretches each interval.
        int expected = (int)MathF.Floor(volley / interval - 0.01f);
        Assert.InRange(pairs.Count, expected - 1, expected);
        // The first pair leaves one full interval after the volley opens, not at once.
        Assert.InRange(pairs[0], interval - 0.02, interval + 0.04);
        for (int i = 1; i < pairs.Count; i++) Assert.InRange(pairs[i] - pairs[i - 1], interval - 0.02, interval + 0.04);
        Assert.All(pairs, t => Assert.True(t <= volley + 0.02, $"a pair left at {t:0.00} s, after the {volley} s volley"));
        Assert.True(rig.RunUntil(() => !robot.IsVolley, 0.2f), "the robot did not end its volley a second after it");
    }

    [Fact]
    public void A_robot_told_to_fire_every_instant_fires_at_the_shortest_interval_and_says_so()
    {
        RobotBotController robot = null!;
        using var rig = new EnemyHost(site => robot = FacingRobot(site, 0f), start: Away);
        rig.Player._maxHealth = rig.Player._health = 100000f;
        rig.Place(Vector3.Zero);
        Assert.True(rig.RunUntil(() => robot.IsVolley, 1f));
        rig.Seconds(1f);
        // Each pair waits out the interval and then one frame more: 7 or 8 pairs a second, never one a frame.
        Assert.InRange(robot.Gun!.Volleys, 6, (int)(1f / RobotAttack.MinInterval));
        // Logged once although the robot goes on firing, so the message does not flood the log.
        Assert.Single(rig.Logged(LogLevel.Error), e => e.Contains("too fast"));
    }

    [Fact]
    public void Shots_hurt_the_player_until_the_last_one_kills_and_the_pool_reuses_them()
    {
        RobotBotController robot = null!;
        // A 60 s volley outlasts the 13 s this test can take at most, so no pause interrupts the
        // fire.
        using var rig = new EnemyHost(site => robot = FacingRobot(site, 0.4f, volley: 60f), start: Away);
        rig.Player._maxHealth = rig.Player._health = 40f;
        var pool = BulletPooling.Instance!;
        rig.Place(Vector3.Zero);
        Assert.True(rig.RunUntil(() => rig.Player.Health < 40f, 3f), "no shot reached the player");
        // Damage comes in whole tens, so health steps down from 40 and reaches exactly 0.
        Assert.Equal(0f, rig.Player.Health % 10f);
        Assert.True(rig.RunUntil(() => rig.Player.IsDead, 10f), "the player outlived the shots");
        Assert.Equal(0f, rig.Player.Health);
        // At least one pair must have been made, and finished shots have to be reused for the pool
        // to stay at 12 or fewer while the fire goes on.
        Assert.InRange(pool.Bullets.Count, 2, 12);
    }

    [Fact]
    public void A_shot_at_a_guard_with_a_health_bar_takes_a_share_of_the_bar_and_nothing_else()
    {
        BotController guard = null!;
        DamageRecorder recorder = null!;
        Bullet template = null!;
        using var rig = new EnemyHost(site =>
        {
            guard = GuardPiece.Patrol(site, new Vector3(0f, 0f, 10f), null, hits: 4);
            // The recorder sits on the same object as the health bar and would count a hit that
            // also went through IDamageable.
            recorder = guard.Object.AddComponent<DamageRecorder>();
            template = ShotTemplates.Pellet(new SceneObject("Gun").Transform);
        }, start: Away);
        var shot = BulletPooling.Instance!.GetBullet(template);
        shot.SetupTarget(new Vector3(0f, 1f, 5f), new Vector3(0f, 1f, 10f));
        Assert.True(rig.RunUntil(() => shot.IsStopping, 1f), "the shot flew through the guard");
        // One of four hits leaves 1 − 1/4. With the recorder at 0 below, the shot is shown to use
        // the bar alone and not to do damage twice.
        Assert.Equal(0.75f, guard.GetComponent<BotDamageCount>()!.Level, 4);
        Assert.Equal(0, recorder.Hits);
        // A stopped shot stays active for StopTime and only then switches off; 0.05 s is added for
        // frame rounding.
        Assert.True(rig.RunUntil(() => !shot.Object.ActiveSelf, Bullet.StopTime + 0.05f));
        Assert.False(shot._effect!.ActiveSelf);
    }

    [Fact]
    public void Two_templates_of_one_name_share_the_pool_s_shots()
    {
        Bullet first = null!, second = null!;
        using var rig = new EnemyHost(site => (first, second) = (ShotTemplates.Pellet(new SceneObject("Gun 1").Transform), ShotTemplates.Pellet(new SceneObject("Gun 2").Transform)), start: Away);
        var pool = BulletPooling.Instance!;
        var a = pool.GetBullet(first);
        // The first shot was taken but not launched, so it is still free, and the pool hands it
        // out again even though the other template asks.
        Assert.Same(a, pool.GetBullet(second));
        // Launching the shot makes it busy, so the next request has to add a second one.
        a.SetupTarget(new Vector3(0f, 5f, 0f), new Vector3(0f, 5f, 10f));
        Assert.NotSame(a, pool.GetBullet(second));
        Assert.Equal(2, pool.Bullets.Count);
    }

    [Fact]
    public void A_homing_shot_whose_target_is_gone_falls_away_with_a_note()
    {
        SceneObject target = null!;
        Bullet template = null!;
        using var rig = new EnemyHost(site =>
        {
            target = new SceneObject("Target");
            target.Transform.Position = new Vector3(0f, 3f, 20f);
            template = ShotTemplates.Rocket(new SceneObject("Launcher").Transform);
        }, start: Away);
        var shot = BulletPooling.Instance!.GetBullet(template);
        shot.SetupTarget(new Vector3(0f, 3f, 0f), target.Transform);
        rig.Frames(5);
        Assert.True(shot.IsHoming);
        // The target is destroyed in mid-flight, while the shot still follows its transform. The
        // shot must notice, switch itself off within two frames and leave an info note, not an
        // error.
        SceneObject.Destroy(target);
        rig.Frames(2);
        Assert.False(shot.Object.ActiveSelf);
        Assert.Contains(rig.Logged(LogLevel.Info), m => m.Contains("is gone"));
        Assert.Empty(rig.Logged(LogLevel.Error));
    }

    [Fact]
    public void A_boss_struck_twice_in_one_frame_by_killing_blows_dies_once()
    {
        RobotBotController boss = null!;
        using var rig = new EnemyHost(site => boss = RobotPiece.Boss(site, new Vector3(0f, 0f, 15f), null, health: 20f), start: Away);
        int rewards = 0;
        boss.OnDead.AddListener(() => rewards++);
        var gun = boss.Gun!;
        // Both blows and the direct Die come without a frame between them, so the guard against
        // dying twice cannot depend on a later update.
        gun.TakeDamage(20f);
        gun.TakeDamage(20f);
        boss.Die();
        Assert.True(boss.IsDead);
        Assert.Equal(0f, gun.Health);
        Assert.Equal(0f, gun._hitBar!.Fraction);
        // Waits until the fallen boss has been switched off, so a reward given late would be
        // counted as well.
        rig.Seconds(3.1f);
        Assert.Equal(1, rewards);
        Assert.False(boss.Object.ActiveSelf);
    }

    /// <summary>
    /// The shares are (health − damage) / health: 20 / 30 is 0.6666667 and 5 / 7 is 0.7142857.
    /// Whole-number division would give 0 in each row.
    /// </summary>
    [Theory]
    [InlineData(100f, 25f, 0.75f)]
    [InlineData(30f, 10f, 0.6666667f)]
    [InlineData(7f, 2f, 0.7142857f)]
    public void Robot_health_bars_show_real_fractions(float health, float damage, float shown)
    {
        RobotBotController robot = null!;
        RobotDamageHp second = null!;
        using var rig = new EnemyHost(site =>
        {
            robot = RobotPiece.Robot(site, new Vector3(10f, 0f, 10f), null, health: health);
            // A second, separate health count on the same robot. It gets its own health and bar
            // here, and each of the two is damaged by its own call.
            second = robot.Object.AddComponent<RobotDamageHp>();
            second._hp = health;
            second._hpBar = new SceneObject("Bar", robot.Transform);
        }, start: Away);
        robot.Gun!.TakeDamage(damage);
        second.BulletTakeDamage(damage);
        Assert.Equal(shown, robot.Gun._hitBar!.Fraction, 4);
        Assert.Equal(shown, second._hpBar!.Transform.LocalScale.X, 4);
        // Each blow takes more than is left, for example 7 from the remaining 5, so both the
        // health and the bar must stop at 0 and not go negative.
        second.BulletTakeDamage(health);
        second.BulletTakeDamage(health);
        Assert.Equal(0f, second.CurrentHp);
        Assert.Equal(0f, second._hpBar.Transform.LocalScale.X);
    }

    /// <summary>Counts the damage that reaches its object through <see cref="IDamageable"/>.</summary>
    internal sealed class DamageRecorder : Behaviour, IDamageable
    {
        /// <summary>
        /// Counts calls and ignores the amount, so even a hit of zero damage would show.
        /// </summary>
        public int Hits;
        public float MaxHealth { get; set; } = 1f;
        public void TakeDamage(float damage) => Hits++;
        public void Die() { }
    }
}
