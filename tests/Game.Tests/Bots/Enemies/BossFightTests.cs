/*
 * Plays the boss fight from the player's side: the bazooka, its rockets, the arena, the boss
 * panel, ammunition, the health bar and the fire button. Each test hands EnemyHost a callback that
 * builds its pieces while the scene loads, so the locals declared as null are filled by the time
 * the constructor returns. The test then moves the player, steps frames and reads the state of the
 * pieces and the interface. Tests that look at panels, messages or bars ask for the interface,
 * because the host leaves it out by default.
 */
using System.Numerics;
using Game.Pieces;
using Engine;
using Engine.UI;
using Game.Bots;
using Game.Screens;
using Test;

namespace Game.Tests.Bots.Enemies;

public class BossFightTests
{
    /// <summary>
    /// Twenty metres behind the origin, still on the slab, which reaches 30 m each way, but clear
    /// of the pieces the tests build.
    /// </summary>
    static readonly Vector3 Away = new(0f, 0f, -20f);

    /// <summary>
    /// Goes through the hit box, as a real pickup does, and then returns the Bazooka found on the
    /// player's model. It needs a host whose player already has both a hit box and a model.
    /// </summary>
    static Bazooka Arm(EnemyHost rig, SceneObject bazookaPickup)
    {
        rig.Player.HitBox!.CarryBazooka(bazookaPickup);
        return rig.Player.Model!.Bazooka!.GetComponent<Bazooka>()!;
    }

    [Fact]
    public void The_bazooka_stays_silent_without_a_live_boss_and_fires_at_once_when_one_is_set()
    {
        SceneObject pickup = null!, boss = null!;
        using var rig = new EnemyHost(site =>
        {
            pickup = new SceneObject("Bazooka pickup");
            boss = new SceneObject("Boss stand-in");
            boss.Transform.Position = new Vector3(0f, 1f, 15f);
        });
        var bazooka = Arm(rig, pickup);
        rig.Seconds(3f);
        Assert.Equal(0, bazooka.Shots);
        rig.Player.SetBoss(boss.Transform);
        // A target that is set but inactive must count as no target, so the shot count has to stay
        // at 0 for this second too.
        boss.SetActive(false);
        rig.Seconds(1f);
        Assert.Equal(0, bazooka.Shots);
        boss.SetActive(true);
        rig.Frames(1);
        Assert.Equal(1, bazooka.Shots);
        Assert.False(bazooka.CanShoot);
        // Three reloads after the first shot bring the count to 1 + 3 = 4; the extra 0.15 s
        // absorbs frames lost to rounding at each reload.
        rig.Seconds(bazooka._timeShoot * 3f + 0.15f);
        Assert.Equal(4, bazooka.Shots);
    }

    [Fact]
    public void Rockets_home_on_the_boss_and_bring_its_health_down_in_real_fractions_until_it_falls_once()
    {
        RobotBotController boss = null!;
        SceneObject pickup = null!;
        using var rig = new EnemyHost(site =>
        {
            boss = RobotPiece.Boss(site, new Vector3(0f, 0f, 14f), null, turn: 0f, health: 30f);
            pickup = new SceneObject("Bazooka pickup");
        }, withInterface: true);
        int falls = 0;
        boss.OnDead.AddListener(() => falls++);
        Arm(rig, pickup);
        rig.Player.SetBoss(boss.Transform.Find(RobotPiece.AimPointName)!);
        var gun = boss.Gun!;
        Assert.True(rig.RunUntil(() => gun.Health < 30f, 3f), "no rocket reached the boss");
        // The first hit takes 10 of 30, leaving 20 / 30. The check has to come right after the
        // first hit, before another rocket lands.
        Assert.Equal(2f / 3f, gun._hitBar!.Fraction, 4);
        Assert.True(rig.RunUntil(() => boss.IsDead, 6f), "the boss outlived the rockets");
        // Running on after the death gives rockets still in flight time to arrive, so a second
        // OnDead would be counted, and lets the fallen boss be switched off.
        rig.Seconds(3.5f);
        Assert.Equal(1, falls);
        Assert.False(boss.Object.ActiveSelf);
    }

    [Fact]
    public void The_arena_shows_the_boss_panel_with_the_boss_s_health_and_ends_the_fight_when_the_boss_falls()
    {
        RobotBotController boss = null!;
        using var rig = new EnemyHost(site =>
        {
            boss = RobotPiece.Boss(site, new Vector3(0f, 0f, 18f), null, turn: 0f, health: 40f);
            // The volume is 10 m deep around z = 10, so it spans z 5 to 15. The player starts
            // outside at −20 and enters when placed at 8, while the boss stands beyond it at 18.
            Parts.Volume(site, "Arena", new Vector3(0f, 1.5f, 10f), new Vector3(10f, 3f, 10f), SceneObject.Untagged).AddComponent<BossArena>()._boss = boss;
        }, start: Away, withInterface: true);
        var gui = GuiManager.Current!;
        rig.Place(new Vector3(0f, 0f, 8f));
        Assert.True(rig.RunUntil(() => gui.BossGUI!.ActiveSelf, 0.5f), "entering the arena did not open the boss panel");
        Assert.Same(boss.Transform, rig.Player.Boss);
        var panel = BossPanel.Current!;
        boss.Gun!.TakeDamage(10f);
        // 40 − 10 = 30 left, and 30 / 40 fills 0.75 of the panel.
        Assert.Equal(0.75f, panel._hpFill!.FillAmount, 4);
        rig.Player.Die();
        rig.Frames(2);
        Assert.Null(rig.Player.Boss);
        rig.Player.Revive();
        // The test does not place the player again after reviving, so the arena must take up the
        // fight without a fresh walk in from outside.
        Assert.True(rig.RunUntil(() => rig.Player.Boss != null, 0.5f), "a player revived inside the arena did not take up the fight again");
        boss.Die();
        rig.Frames(1);
        Assert.Null(rig.Player.Boss);
        Assert.False(gui.BossGUI!.ActiveSelf);
    }

    [Fact]
    public void Ammunition_without_a_bazooka_outside_a_fight_only_says_so_and_in_a_fight_loads_the_bazooka()
    {
        BulletIdle shell = null!;
        using var rig = new EnemyHost(site => shell = AmmunitionPiece.Build(site, new Vector3(0f, 0f, 5f)), start: Away, withInterface: true);
        var gui = GuiManager.Current!;
        var message = gui._messGUI!._txtMess!;
        rig.Place(new Vector3(0f, 0f, 5f));
        Assert.True(rig.RunUntil(() => message.Object.ActiveSelf, 0.5f), "no message about the bazooka");
        Assert.Equal(HitBoxController.MessNeedBazooka, message.Text);
        Assert.True(shell.IsAvailable);
        // Leaving for a few frames makes the next placement a new contact with the shell.
        rig.Place(Away);
        rig.Frames(3);
        // Showing the boss panel is enough to count as being in a fight here; no boss is built or
        // set in this test.
        gui.ShowBossGUI(true);
        var bazooka = rig.Player.Model!.Bazooka!.GetComponent<Bazooka>()!;
        rig.Place(new Vector3(0f, 0f, 5f));
        Assert.True(rig.RunUntil(() => !shell.IsAvailable, 0.5f), "the shell was not taken during the boss fight");
        Assert.True(bazooka.CanShoot);
        rig.Seconds(BulletIdle.ComeBackDelay.Duration + 0.1f);
        Assert.True(shell.IsAvailable, "the shell did not come back");
    }

    [Fact]
    public void The_player_s_health_bar_shows_only_while_hurt_and_its_fill_is_the_share_of_health_left()
    {
        using var rig = new EnemyHost(withInterface: true);
        var bar = Find.Component<PlayerHealthBar>()!;
        rig.Frames(2);
        Assert.False(bar._bar!.ActiveSelf);
        rig.Player.TakeDamage(25f);
        rig.Frames(1);
        Assert.True(bar._bar.ActiveSelf);
        // 25 points of damage leave 0.75, so the bar measures against a full health of 100.
        Assert.Equal(0.75f, bar._fill!.FillAmount, 4);
        rig.Player.InitHealth();
        rig.Frames(1);
        Assert.False(bar._bar.ActiveSelf);
    }

    [Fact]
    public void The_fire_button_takes_one_press_per_reload_while_its_gauge_drains()
    {
        FireBoss button = null!;
        using var rig = new EnemyHost(site =>
        {
            var obj = new SceneObject("Fire");
            // The object stays inactive until its fields are filled, so the button does not start
            // up without its trigger and gauge.
            obj.SetActive(false);
            button = obj.AddComponent<FireBoss>();
            button._timeReload = 1f;
            button._eventFireTrigger = obj.AddComponent<Button>();
            button._fireReloadFill = obj.AddComponent<UiImage>();
            obj.SetActive(true);
        }, start: Away);
        int taken = 0;
        // This is 170 frames, about 2.8 s at 60 a second. Presses are taken near 0, 1 and 2 s, and
        // the loop ends before a fourth could be.
        for (int frame = 0; frame < 60 * 3 - 10; frame++)
        {
            if (button.CanFire)
            {
                button.Shoot();
                taken++;
            }
            // This press falls in the reload and must be ignored. If it restarted the wait,
            // CanFire would not come back and the count would stop at 1.
            button.Shoot();
            rig.Frames(1);
            // About 31 of the 60 reload frames have passed, so the gauge stands near 0.48.
            if (frame == 30) Assert.InRange(button._fireReloadFill!.FillAmount, 0.45f, 0.55f);
            if (frame == 30) Assert.False(button._eventFireTrigger!.Interactable);
        }
        Assert.Equal(3, taken);
    }
}
