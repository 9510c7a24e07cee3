/*
 * Plays breakable level pieces against a simulated player: panels, stairs, trapdoors, crates,
 * cubes and an explosive wall, plus a plain event volume. A test builds its pieces in the
 * PlayerHost callback, or after the host exists when a builder needs the player's hit box, then
 * moves the player by writing its position or calls the piece's own method. Time passes only when
 * the rig is stepped, at 60 frames a second, so the waits add up to exact moments in a cycle.
 * Where several switches matter, the test records them as time and new state and compares them
 * through MechanicsHost.AssertChanges.
 */
using System.Numerics;
using CheckpointDash.DevScenes.Hazards;
using CheckpointDash.DevScenes.Playground;
using Engine;
using Game.LevelFlow;
using Game.Mechanics;
using Game.Tests.Player;

namespace Game.Tests.Mechanics;

/// <summary>Glass panels, vanishing stairs, trapdoors, obstacles, guessing cubes and explosive walls under the real player.</summary>
public class BreakableTests
{
    /// <summary>
    /// Two metres up leaves room to tell standing from falling: a held player stays near 2, one let
    /// through drops below 1.5 or 0.5.
    /// </summary>
    static readonly Vector3 Raised = new(0f, 2f, 0f);

    [Fact]
    public void A_safe_glass_panel_holds_the_player_and_a_breakable_one_drops_its_panes_after_a_tenth_and_is_gone_two_seconds_later()
    {
        GlassBreak safe = null!, breaking = null!;
        using var rig = new PlayerHost(() =>
        {
            safe = BreakablePieces.GlassPanel(Raised, canBreak: false);
            // Four metres to the side, so the player who starts on the safe panel does not set
            // this one off before being moved there.
            breaking = BreakablePieces.GlassPanel(Raised + new Vector3(4f, 0f, 0f), canBreak: true);
        }, start: Raised + new Vector3(0f, 0.05f, 0f));
        rig.Seconds(1f);
        Assert.True(safe.Object.IsAlive);
        Assert.InRange(rig.Position.Y, 1.9f, 2.2f);

        // Fetched while the panel is whole, because the pane is checked again after its parent is
        // destroyed.
        var pane = breaking.Transform.GetChild(0).Object;
        rig.Player.Transform.Position = breaking.Transform.Position + new Vector3(0f, 0.1f, 0f);
        // Two frames are about 0.03 s, still inside the tenth of a second before the drop, so the
        // pane must not move yet.
        rig.Frames(2);
        Assert.Equal(Vector3.Zero, pane.GetComponent<PhysicsBody>()!.Velocity);
        rig.Seconds(0.15f);
        var fall = pane.GetComponent<PhysicsBody>()!.Velocity;
        // About 0.18 s have passed since the step, so the pane has fallen for some 0.08 s. At 9.81
        // m/s² from rest that gives under 1 m/s; passing 5 takes a downward push at the break.
        Assert.True(fall.Y < -5f, $"the pane falls at {fall}");
        // The sideways speed may point either way, hence the absolute value; 0.01 is tolerance on
        // a limit of 1.
        Assert.InRange(MathF.Abs(fall.X), 0f, 1.01f);
        rig.Seconds(1f);
        Assert.True(rig.Position.Y < 0.5f, $"the player stands at {rig.Position} above the broken panel");
        // At about 1.18 s the panel object still exists although it no longer carries the player;
        // the next second takes the clock to 2.18 s, past its removal at two.
        Assert.True(breaking.Object.IsAlive);
        rig.Seconds(1f);
        Assert.False(breaking.Object.IsAlive);
        Assert.False(pane.IsAlive);
    }

    [Fact]
    public void A_vanishing_stair_lets_the_player_through_after_its_fade_shows_again_at_two_seconds_and_is_solid_at_two_point_eight()
    {
        StairTransparent stair = null!;
        using var rig = new PlayerHost(() => stair = BreakablePieces.Stair(Raised, new Vector3(2f, 0.3f, 2f)), start: Raised + new Vector3(0f, 0.05f, 0f));
        var tread = stair._mesh1!.Object;
        double touched = double.NaN;
        var solid = new List<(double, bool)>();
        var shown = new List<(double, bool)>();
        // Both trackers start at true, so a stair that began hidden or without collision would add
        // an unexpected first entry and fail the comparison.
        bool lastSolid = true, lastShown = true;
        for (int i = 0; i < 60 * 4; i++)
        {
            rig.Frames(1);
            // Latched on the first frame that shows the stair as touched; the times below are
            // measured from here, not from the start of the test.
            if (double.IsNaN(touched) && stair.IsTransparent) touched = GameTime.Time;
            // The assignment inside the tuple stores the new state and updates the tracker at
            // once, so a switch is recorded a single time.
            if (stair.BoxCollison!.Enabled != lastSolid) solid.Add((GameTime.Time, lastSolid = stair.BoxCollison.Enabled));
            if (tread.ActiveSelf != lastShown) shown.Add((GameTime.Time, lastShown = tread.ActiveSelf));
            // The window lies after the collider goes off at 0.8 s and well before it returns at
            // 2.8 s, which gives the player time to drop.
            if (!double.IsNaN(touched) && GameTime.Time - touched is > 1 and < 1.1) Assert.True(rig.Position.Y < 1.5f, "the player did not fall through");
        }
        Assert.False(double.IsNaN(touched));
        MechanicsHost.AssertChanges([(0.8, false), (2.8, true)], solid, touched);
        // The tread is back in sight at 2.0 s but solid at 2.8 s, so for 0.8 s the stair can be
        // seen and not stood on.
        MechanicsHost.AssertChanges([(0.8, false), (2.0, true)], shown, touched);
        Assert.False(stair.IsTransparent);
    }

    [Fact]
    public void Touching_a_vanishing_stair_again_during_its_cycle_changes_nothing()
    {
        StairTransparent stair = null!;
        using var rig = new PlayerHost(() => stair = BreakablePieces.Stair(new Vector3(0f, 0.3f, 4f), new Vector3(2f, 0.3f, 2f)));
        rig.Settle();
        rig.Player.Transform.Position = new Vector3(0f, 0.35f, 4f);
        Assert.True(rig.RunUntil(() => stair.IsTransparent, 0.5f));
        double touched = GameTime.Time;
        rig.Seconds(0.5f);
        rig.Player.Transform.Position = new Vector3(0f, 2f, -4f);
        rig.Seconds(0.2f);
        // The second touch comes about 0.7 s into the cycle, just before the stair would give way
        // at 0.8 s.
        rig.Player.Transform.Position = new Vector3(0f, 0.35f, 4f);
        // The limit reaches to about 3.7 s after the first touch. A cycle restarted at 0.7 s would
        // end near 3.5 s, so it would be caught by the range below and not by a timeout.
        Assert.True(rig.RunUntil(() => !stair.IsTransparent, 3f));
        Assert.InRange(GameTime.Time - touched, 2.8 - MechanicsHost.FrameSlack, 2.8 + 2 * MechanicsHost.FrameSlack);
    }

    [Fact]
    public void A_trapdoor_with_defaults_tilts_half_a_second_after_the_break_opens_for_half_a_second_and_snaps_back()
    {
        BrightBreak trapdoor = null!;
        using var rig = new PlayerHost(() => trapdoor = BreakablePieces.Trapdoor(new Vector3(0f, 1.2f, 8f)));
        trapdoor._timeReturn = 0.5f;
        // Linear easing makes the angle follow time evenly, which keeps the mid-tilt check below
        // predictable.
        trapdoor._ease = Easing.Linear;
        var rest = trapdoor.Transform.LocalRotation;
        var collider = trapdoor.GetComponent<Collider>()!;
        trapdoor.Break();
        double broke = GameTime.Time;
        rig.Seconds(0.45f);
        Assert.True(MathX.Angle(rest, trapdoor.Transform.LocalRotation) < 0.01f);
        rig.Seconds(0.3f);
        // This is 0.75 s after the break, halfway between the start of the tilt at 0.5 s and the
        // opening at 1.0 s. With a full tilt of about 80° the door should stand near 40°.
        Assert.InRange(MathX.Angle(rest, trapdoor.Transform.LocalRotation), 10f, 70f);
        var open = new List<(double, bool)>();
        bool last = collider.Enabled;
        // Sixty frames run from 0.75 s to 1.75 s and so take in both collider switches, at 1.0 s
        // and 1.5 s.
        for (int i = 0; i < 60; i++)
        {
            rig.Frames(1);
            if (collider.Enabled != last) open.Add((GameTime.Time, last = collider.Enabled));
        }
        MechanicsHost.AssertChanges([(1.0, false), (1.5, true)], open, broke);
        Assert.True(MathX.Angle(rest, trapdoor.Transform.LocalRotation) < 1e-3f);
    }

    [Fact]
    public void A_trapdoor_broken_again_while_it_tilts_tilts_once_and_comes_back_to_its_own_pose()
    {
        BrightBreak trapdoor = null!;
        using var rig = new PlayerHost(() => trapdoor = BreakablePieces.Trapdoor(new Vector3(0f, 1.2f, 8f)));
        var rest = trapdoor.Transform.LocalRotation;
        float widest = 0f;
        trapdoor.Break();
        rig.Seconds(0.7f);
        // Confirms that the second Break really lands in the middle of a running cycle.
        Assert.True(trapdoor.IsBroken);
        trapdoor.Break();
        for (int i = 0; i < 60 * 3; i++)
        {
            rig.Frames(1);
            widest = MathF.Max(widest, MathX.Angle(rest, trapdoor.Transform.LocalRotation));
        }
        // A second tilt stacked on the first would pass 81°, and a rest pose taken again in
        // mid-tilt would fail the next check.
        Assert.InRange(widest, 79f, 81f);
        Assert.True(MathX.Angle(rest, trapdoor.Transform.LocalRotation) < 1e-3f);
        Assert.False(trapdoor.IsBroken);
        Assert.True(trapdoor.GetComponent<Collider>()!.Enabled);
    }

    [Fact]
    public void An_event_volume_raises_its_event_once_while_the_player_stays_and_its_end_when_the_player_leaves()
    {
        BoxEventTrigger volume = null!;
        using var rig = new PlayerHost(() =>
        {
            var box = PlaygroundBlocks.Volume("Event volume", new Vector3(0f, 1f, 6f), new Vector3(2f, 2f, 2f), "Untagged");
            volume = box.AddComponent<BoxEventTrigger>();
        });
        int started = 0, ended = 0;
        // The listeners are attached before the first step, so an event raised while the scene
        // settles would show up in the zero check.
        volume.Event.AddListener(() => started++);
        volume.EventEnd.AddListener(() => ended++);
        rig.Settle();
        Assert.Equal((0, 0), (started, ended));

        rig.Player.Transform.Position = new Vector3(0f, 0.05f, 6f);
        // A full second inside is sixty frames; an event raised per frame would push the count far
        // past one.
        rig.Seconds(1f);
        Assert.Equal((1, 0), (started, ended));
        Assert.True(volume.IsPlay);

        rig.Player.Transform.Position = new Vector3(0f, 0.05f, -4f);
        rig.Seconds(0.5f);
        Assert.Equal((1, 1), (started, ended));
        rig.Player.Transform.Position = new Vector3(0f, 0.05f, 6f);
        rig.Seconds(0.5f);
        // Leaving must clear the playing state, or this second entry would raise nothing.
        Assert.Equal((2, 1), (started, ended));
    }

    [Fact]
    public void An_obstacle_of_three_hits_goes_on_the_third_and_a_barrier_breaks_only_with_the_weapon()
    {
        ObjBreak crate = null!;
        SceneObject barrier = null!, weapon = null!;
        // Barrier and weapon are wired to the player's hit box, so the host has to exist before
        // they are built.
        using var rig = new PlayerHost();
        crate = BreakablePieces.Crate(new Vector3(0f, 0f, 6f), hits: 3);
        barrier = BreakablePieces.WeaponBarrier(new Vector3(6f, 0f, 6f), rig.HitBox);
        weapon = BreakablePieces.Weapon(new Vector3(-6f, 0f, 6f), rig.HitBox);
        rig.Settle();
        for (int hit = 1; hit <= 3; hit++)
        {
            Assert.True(crate.IsAlive);
            crate.Break();
            rig.Frames(1);
            // CountBreak holds the hits still to come: 2, 1, then 0, at which the crate is gone.
            Assert.Equal(3 - hit, crate.CountBreak);
        }
        Assert.False(crate.IsAlive);

        var barrierPrompt = barrier.GetComponent<ObjClick>()!;
        rig.Player.Transform.Position = new Vector3(6f, 0f, 4.6f);
        rig.Frames(3);
        barrierPrompt.Click();
        rig.Seconds(1f);
        Assert.True(barrier.ActiveSelf);
        // Without the weapon the click must not even start an attack, so the player's state is
        // checked as well as the barrier.
        Assert.Equal("OnGroundState", rig.State);

        rig.Player.Transform.Position = new Vector3(-6f, 0f, 5f);
        rig.Frames(3);
        weapon.GetComponent<ObjClick>()!.Click();
        Assert.True(Pref.IsEquipWeapon);
        rig.Player.Transform.Position = new Vector3(6f, 0f, 4.6f);
        rig.Frames(3);
        barrierPrompt.Click();
        Assert.Equal("OnAttackState", rig.State);
        // The click starts the attack at once, but the barrier falls later during it, so the test
        // waits up to 1.5 s. The barrier is switched off, hence ActiveSelf and not IsAlive.
        Assert.True(rig.RunUntil(() => !barrier.ActiveSelf, 1.5f), "the attack did not break the barrier");
    }

    [Fact]
    public void Breaking_the_true_cube_is_harmless_and_a_false_one_bursts_and_kills_even_a_shielded_player()
    {
        CubeBreak safe = null!, wrong = null!;
        using var rig = new PlayerHost(() =>
        {
            safe = BreakablePieces.Cube(new Vector3(-2f, 0f, 5f), isTrue: true);
            wrong = BreakablePieces.Cube(new Vector3(2f, 0f, 5f), isTrue: false);
        });
        rig.Settle();
        rig.Player.IsShield = true;
        safe.Break();
        rig.Frames(2);
        Assert.False(rig.Player.IsDead);
        wrong.Break();
        rig.Frames(1);
        Assert.True(rig.Player.IsDead);
        // The burst is found by its clone name, and Single also fails if the cube made two of
        // them.
        var burst = Find.Components<ParticleEffect>().Single(e => e.Object.Name == "Cube burst(Clone)");
        Assert.Equal(new Vector3(2.5f), burst.Transform.LocalScale);
        Assert.Equal(wrong.Transform.Position, burst.Transform.Position);
        Assert.True(wrong.IsAlive);
    }

    [Fact]
    public void The_explosive_wall_ignores_a_player_without_a_bomb_and_with_one_blows_up_a_second_after_lighting()
    {
        TNT wall = null!;
        SceneObject bomb = null!;
        using var rig = new PlayerHost();
        wall = BreakablePieces.ExplosiveWall(new Vector3(0f, 0f, 8f));
        bomb = BreakablePieces.Bomb(new Vector3(3f, 0f, 3f), rig.HitBox);
        rig.Settle();
        wall.Boom();
        // Longer than the one-second fuse, so a fuse lit without a bomb would have finished by
        // now.
        rig.Seconds(1.5f);
        Assert.True(wall.IsAlive);
        Assert.False(wall._boom!.ActiveSelf);
        Assert.Equal(0, rig.Host.Runtime.Logs.Errors);

        rig.HitBox.EquipBoom(bomb);
        wall.Boom();
        rig.Seconds(0.5f);
        // Lighting again at 0.5 s must not restart the fuse: the wall has to go between 0.95 s and
        // 1.05 s after the first lighting, where a restart would hold it until 1.5 s.
        wall.Boom();
        Assert.True(wall._boom.ActiveSelf);
        rig.Seconds(0.45f);
        Assert.True(wall.IsAlive);
        rig.Seconds(0.1f);
        Assert.False(wall.IsAlive);
        // The explosion has to outlive the wall, or its effect would be cut off in the frame it
        // starts.
        Assert.True(wall._explosion!.Object.IsAlive, "the blast went with the wall");
        Assert.True(wall._explosion.IsPlaying);
    }
}
