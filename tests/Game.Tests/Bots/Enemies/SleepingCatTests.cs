/*
 * Follows a SleepingCat through sleeping, waking, chasing and napping again. Four of the tests use
 * EnemyHost with fixed places for the cat, its wake volume and the player: they move the player by
 * hand, let time run, then read the cat, its guard and its snore. The cone counts as shown when
 * the guard's Chasing object is active in the hierarchy. The remaining test builds a short course
 * between two checkpoint pads and lets the autopilot run it, to show that the cat can be outrun.
 */
using System.Numerics;
using CourseBuilder.Course;
using CourseBuilder.Levels;
using CourseBuilder.Sections;
using Engine;
using Game.Bots;
using Game.LevelFlow;
using Game.Pieces;
using Game.Player;
using Game.Tests.Levels;

namespace Game.Tests.Bots.Enemies;

public class SleepingCatTests
{
    /// <summary>
    /// With the wake volume centred on Z 0 and 2 m deep, this start is 19 m short of its near side,
    /// so the player wakes nothing until a test places it.
    /// </summary>
    static readonly Vector3 Away = new(0f, 0f, -20f);
    static readonly Vector3 Bed = new(0f, 0f, 6f);
    static readonly Vector3 WakeCentre = new(0f, 1.5f, 0f);

    /// <summary>A cat asleep at the middle of the ground facing the player's side, its wake volume 6 m in front of it.</summary>
    static EnemyHost Rig(out SleepingCat cat)
    {
        // A lambda cannot assign an out parameter, so the cat goes into a local first and is
        // copied to the parameter once the host has been constructed.
        SleepingCat built = null!;
        var rig = new EnemyHost(site => built = SleepingCatPiece.Build(site, Bed, 180f, Bed, WakeCentre, new Vector3(4f, 3f, 2f)), start: Away);
        cat = built;
        return rig;
    }

    static bool ConeShown(SleepingCat cat) => cat.Guard!.Chasing!.Object.ActiveInHierarchy;

    [Fact]
    public void Asleep_it_lies_on_its_side_under_its_snore_and_neither_sees_nor_catches_a_player_beside_it()
    {
        using var rig = Rig(out var cat);
        var model = cat.Guard!.GetComponent<BotModel>()!.Anim!.Transform;
        Assert.True(cat.IsAsleep);
        Assert.True(cat._snore!.ActiveSelf);
        Assert.False(ConeShown(cat));
        // The dot product is 1 for an upright model and 0 for one flat on its side; below 0.2 it
        // is tipped more than about 78 degrees.
        Assert.True(Vector3.Dot(model.Up, MathX.Up) < 0.2f, "the sleeping cat stands upright");

        // Z 3.5 is close in front of the bed but beyond the wake volume, which ends at Z 1.
        // Staying unseen here therefore depends on the sleep, not on distance.
        rig.Place(Bed + new Vector3(0f, 0f, -2.5f));
        rig.Seconds(3f);

        Assert.True(cat.IsAsleep);
        Assert.False(cat.Guard.IsChasing);
        Assert.False(rig.Player.IsDead);
    }

    [Fact]
    public void The_player_crossing_its_wake_volume_gets_it_up_and_it_chases_at_its_own_speed_then_naps_again_once_the_player_is_gone()
    {
        using var rig = Rig(out var cat);
        var model = cat.Guard!.GetComponent<BotModel>()!.Anim!.Transform;

        // The volume's centre is 1.5 m up, so Y is set to 0 to stand the player on the ground.
        rig.Place(WakeCentre with { Y = 0f });
        Assert.True(rig.RunUntil(() => !cat.IsAsleep, 0.3f), "the cat slept on with the player in its wake volume");
        Assert.False(cat._snore!.ActiveSelf);
        Assert.True(ConeShown(cat));
        Assert.True(rig.RunUntil(() => cat.Guard.IsChasing, 1f), "the woken cat did not chase the player in front of it");
        Assert.Equal(SleepingCatPiece.RunSpeed, cat.Guard.Agent!.Speed);
        rig.Seconds(0.5f);
        Assert.True(Vector3.Dot(model.Up, MathX.Up) > 0.99f, "the woken cat did not get up");

        rig.Place(Away);
        // The limit is taken from the cat's own nap delay plus 2 s, so it follows a change to that
        // delay.
        Assert.True(rig.RunUntil(() => cat.IsAsleep, cat._napAfter + 2f), "the cat stayed awake with nobody to chase");
        Assert.False(ConeShown(cat));
        Assert.True(cat._snore.ActiveSelf);
    }

    [Fact]
    public void Awake_it_catches_a_player_it_reaches_as_any_guard_does()
    {
        using var rig = Rig(out var cat);
        rig.Place(WakeCentre with { Y = 0f });
        Assert.True(rig.RunUntil(() => rig.Player.IsDead, 4f), "the woken cat never caught the player standing still before it");
        Assert.True(cat.Guard!.IsAttacking);
    }

    [Fact]
    public void A_sleeper_without_a_guard_logs_it_once_and_nothing_throws()
    {
        SleepingCat cat = null!;
        using var rig = new EnemyHost(site =>
        {
            cat = SleepingCatPiece.Build(site, Bed, 180f, Bed, WakeCentre, new Vector3(4f, 3f, 2f));
            // Taking the guard away inside the build callback leaves the cat without one for
            // everything the host runs afterwards.
            cat.Guard = null;
        }, start: Away);
        rig.Place(WakeCentre with { Y = 0f });
        rig.Seconds(1f);
        // Asks for sleep once more after a second of running. The single match below fails both
        // when nothing was logged and when the message was repeated.
        cat.Sleep();

        Assert.Single(rig.Logged(LogLevel.Error), m => m.Contains("no guard to put to sleep", StringComparison.Ordinal));
    }

    [Fact]
    public void The_autopilot_runs_past_the_cat_it_wakes_and_gets_away()
    {
        var course = new CourseBuild(new CatTheme(), new Cursor(Vector3.Zero, 0f));
        course.Add(new CheckpointPad(0)).Add(new SleepingCatSection()).Add(new RunSection(6f)).Add(new CheckpointPad(1));
        using var host = SectionCrossingTests.Host(course, withServices: true);
        var cat = Find.Component<SleepingCat>()!;
        Autopilot.Engage();
        var player = PlayerController.Instance;
        int deaths = 0;
        bool chased = false;
        player.OnDead += () => deaths++;
        for (int frame = 0; frame < 60 * 30 && Pref.CheckPoint < 1; frame++)
        {
            host.Step();
            // The flag stays set once a chase is seen, because the chase may be over by the time
            // the runner reaches the second pad.
            chased |= cat.Guard!.IsChasing;
        }
        Assert.Equal(1, Pref.CheckPoint);
        Assert.True(chased, "the cat never woke to chase the runner");
        Assert.Equal(0, deaths);
    }
}
