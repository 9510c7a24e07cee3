/*
 * Puts the player through death, revive, respawn, shield, drink, skin and box scenarios in a
 * headless host. Most tests build the two-trap level with WithTraps, let the player settle, then
 * either hold W to walk it into the trap ahead or call Die directly. DieAhead waits for two
 * separate signals, first the death and then the offer event that follows later. Game time moves
 * only when a test steps the host, so a check made right after a call sees what that call did by
 * itself.
 */
using System.Numerics;
using CheckpointDash.DevScenes.Playground;
using Engine;
using Game.LevelFlow;
using Game.Player;

namespace Game.Tests.Player;

public class LifeTests
{
    /// <summary>
    /// With a size of 3 by 3 metres the traps cover z from 2.5 to 5.5, this one at x from -1.5 to
    /// 1.5 and the other at x from 4.5 to 7.5. The start x therefore picks what a forward walk
    /// meets: 0 the trap, 6 the skip trap, -6 nothing.
    /// </summary>
    static readonly Vector3 TrapAt = new(0f, 0.3f, 4f);
    static readonly Vector3 SkipTrapAt = new(6f, 0.3f, 4f);

    static PlayerHost WithTraps() => new(() =>
    {
        PlaygroundBlocks.Volume("Trap", TrapAt, new Vector3(3f, 0.6f, 3f), TagConst.TRAP);
        PlaygroundBlocks.Volume("Skip trap", SkipTrapAt, new Vector3(3f, 0.6f, 3f), TagConst.TRAP_TELE);
    });

    /// <summary>
    /// Sets only the position, because the tests go on to walk along +Z towards the traps.
    /// </summary>
    static Transform Spawn(Vector3 at)
    {
        var spawn = new SceneObject("Spawn point");
        spawn.Transform.Position = at;
        return spawn.Transform;
    }

    /// <summary>Walks forward from the spawn point into whatever lies ahead and waits for the offer after the death.</summary>
    static DeathOffer? DieAhead(PlayerHost rig)
    {
        DeathOffer? offer = null;
        // A named local function, so that the same handler can be removed below; one test calls
        // this method three times on the same player.
        void Heard(DeathOffer o) => offer = o;
        rig.Player.DeathOfferReady += Heard;
        rig.Hold(Key.W);
        bool died = rig.RunUntil(() => rig.Player.IsDead, 3f);
        // The key goes up before the caller respawns the player, who would otherwise walk on
        // towards the trap while settling.
        rig.Release(Key.W);
        // The offer comes some time after the death. A null result means that no death happened
        // within 3 seconds or that no offer followed within 2.5.
        if (died) rig.RunUntil(() => offer != null, 2.5f);
        rig.Player.DeathOfferReady -= Heard;
        return offer;
    }

    [Fact]
    public void At_a_checkpoint_the_first_two_deaths_offer_a_revive_and_the_third_a_skip()
    {
        using var rig = WithTraps();
        var spawn = Spawn(Vector3.Zero);
        rig.Settle();
        // Sets the death count to its value at a fresh checkpoint, from which the third death is
        // the one that turns the offer into a skip.
        rig.Player.DieIndex = 1;
        var offers = new List<DeathOffer?>();
        for (int death = 0; death < 3; death++)
        {
            offers.Add(DieAhead(rig));
            rig.Player.Respawn(spawn);
            rig.Settle();
        }
        Assert.Equal([DeathOffer.Revive, DeathOffer.Revive, DeathOffer.Skip], offers);
        Assert.False(rig.Player.IsDead);
    }

    [Fact]
    public void A_skip_trap_right_after_a_checkpoint_and_a_death_by_damage_offer_the_skip_at_once()
    {
        using var rig = WithTraps();
        // x = 6 lines the walk up with the skip trap.
        var spawn = Spawn(new Vector3(6f, 0f, 0f));
        rig.Player.Respawn(spawn);
        rig.Settle();
        // Set after the respawn. From this same value an ordinary trap offers a revive first, so a
        // skip here has to come from the kind of trap.
        rig.Player.DieIndex = 1;
        Assert.Equal(DeathOffer.Skip, DieAhead(rig));

        // At x = -6 no trap lies ahead, which leaves the damage as the only cause of death.
        rig.Player.Respawn(Spawn(new Vector3(-6f, 0f, 0f)));
        rig.Settle();
        rig.Player.DieIndex = 1;
        DeathOffer? offer = null;
        rig.Player.DeathOfferReady += o => offer = o;
        rig.Player.TakeDamage(rig.Player.Health);
        Assert.Equal(0f, rig.Player.Health);
        Assert.True(rig.Player.IsDead);
        // The offer is not raised by TakeDamage itself; it has to arrive within this wait.
        rig.Seconds(2.1f);
        Assert.Equal(DeathOffer.Skip, offer);
    }

    [Fact]
    public void The_shield_holds_off_a_trap_but_not_a_skip_trap()
    {
        using var rig = WithTraps();
        rig.Settle();
        rig.Player.IsShield = true;
        rig.Hold(Key.W);
        // z = 4 is the middle of the trap, so the shielded player is well inside it here. The half
        // second afterwards gives a late death time to show.
        Assert.True(rig.RunUntil(() => rig.Position.Z > 4f, 2f));
        rig.Release(Key.W);
        rig.Seconds(0.5f);
        Assert.False(rig.Player.IsDead);

        rig.Player.Respawn(Spawn(new Vector3(6f, 0f, 0f)));
        rig.Settle();
        rig.Hold(Key.W);
        Assert.True(rig.RunUntil(() => rig.Player.IsDead, 2f), "the skip trap did not kill through the shield");
        Assert.True(rig.Player.CanTeleport);
    }

    [Fact]
    public void A_death_happens_once_and_stops_the_player_until_it_lives_again()
    {
        using var rig = WithTraps();
        rig.Settle();
        int deaths = 0;
        rig.Player.OnDead += () => deaths++;
        // W stays down through the second after the death, so an unchanged position shows that a
        // dead player ignores input.
        rig.Hold(Key.W);
        Assert.True(rig.RunUntil(() => rig.Player.IsDead, 2f));
        var body = rig.Position;
        rig.Seconds(1f);
        Assert.Equal(1, deaths);
        Assert.Equal(body, rig.Position);
        Assert.False(rig.Player.Controller.Enabled);
        Assert.False(rig.Player.FollowCamera!.ActiveSelf);

        rig.Release(Key.W);
        rig.Player.Revive();
        // No frame runs after Revive, so the call itself has to restore the controller, the camera
        // and the idle animation.
        Assert.True(rig.Player.Controller.Enabled);
        Assert.True(rig.Player.FollowCamera.ActiveSelf);
        Assert.Equal(PlayerAnimState.idle, rig.Player.Anim!.State);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_revive_keeps_the_place_of_a_death_on_the_ground_and_brings_a_faller_back_to_the_last_ground(bool fellOff)
    {
        using var rig = WithTraps();
        rig.Player.Respawn(Spawn(new Vector3(-6f, 0f, 0f)));
        rig.Settle();
        var lastGround = rig.Position;
        if (fellOff)
        {
            // The ground slab is 200 metres wide and ends at x = 100, so at x = 150 there is only
            // air. Being placed there must not replace the last ground, which was recorded at x =
            // -6.
            rig.Player.Respawn(Spawn(new Vector3(150f, 5f, 0f)));
            rig.Seconds(0.5f);
            Assert.False(rig.Player.IsGrounded);
        }
        var diedAt = rig.Position;

        rig.Player.Die();
        rig.Seconds(0.2f);
        rig.Player.Revive();

        // On the ground the player revives where it died; after a fall it returns to where it last
        // stood.
        var expected = fellOff ? lastGround : diedAt;
        Assert.True(Vector3.Distance(expected, rig.Position) < 0.1f, $"revived at {rig.Position}, expected {expected}");
    }

    [Fact]
    public void A_respawn_before_the_offer_is_due_cancels_the_offer()
    {
        using var rig = WithTraps();
        var spawn = Spawn(new Vector3(-6f, 0f, 0f));
        rig.Settle();
        int offers = 0;
        rig.Player.DeathOfferReady += _ => offers++;
        rig.Player.Die();
        // One second is too early for the offer, and the two seconds after the respawn run past
        // the time it would have come.
        rig.Seconds(1f);
        rig.Player.Respawn(spawn);
        rig.Seconds(2f);
        Assert.Equal(0, offers);
    }

    [Fact]
    public void A_respawn_during_a_jetpack_flight_keeps_flying()
    {
        using var rig = WithTraps();
        var spawn = Spawn(new Vector3(-6f, 0f, 0f));
        rig.Settle();
        // The flight time is set before the state is entered. No frame runs after that, so the
        // flight cannot end by itself before the checks.
        rig.Player.OnJetPackState.TimeJetpack = 5f;
        rig.Player.ChangeState(rig.Player.OnJetPackState);
        rig.Player.Die();
        rig.Player.Respawn(spawn);
        Assert.Equal("OnJetPackState", rig.State);
        Assert.Equal(PlayerAnimState.jetpack, rig.Player.Anim!.State);
    }

    [Fact]
    public void Drinking_gives_maximum_speed_after_the_drink_and_does_nothing_while_it_lasts()
    {
        using var rig = new PlayerHost();
        rig.Settle();
        rig.Player.StartRoutine(rig.Player.IEDrink());
        // The routine runs up to its first wait as soon as it is started, so the flag is already
        // set. The drink then has to end between 1.7 and 1.9 seconds.
        Assert.True(rig.Player.Anim!.IsDrink);
        rig.Seconds(1.7f);
        Assert.False(rig.Player.IsMaxSpeed);
        rig.Seconds(0.2f);
        Assert.True(rig.Player.IsMaxSpeed);
        Assert.False(rig.Player.Anim.IsDrink);
        // While maximum speed lasts a new drink is refused at once, so the drinking flag stays
        // off.
        rig.Player.StartRoutine(rig.Player.IEDrink());
        Assert.False(rig.Player.Anim.IsDrink);

        rig.Hold(Key.W);
        // Half a second of running up keeps the acceleration out of the measurement. The distance
        // covered in the next second then equals the speed, within 5 percent.
        rig.Seconds(0.5f);
        float start = rig.Position.Z;
        rig.Seconds(1f);
        Assert.InRange(rig.Position.Z - start, 0.95f * rig.Player._moveSpeed * rig.Player._maxSpeedScale, 1.05f * rig.Player._moveSpeed * rig.Player._maxSpeedScale);
    }

    [Fact]
    public void A_new_skin_takes_over_the_carried_box_and_the_animation_state()
    {
        using var rig = new PlayerHost();
        rig.Settle();
        var box = new SceneObject("Box");
        rig.HitBox.CarryBox(box);
        int before = Pref.IDModel;
        rig.Player.ChangeModel(before + 1);
        rig.Frames(1);
        Assert.Equal(before + 1, Pref.IDModel);
        Assert.Equal(before + 1, rig.Player.Model!.Id);
        Assert.True(rig.Player.Model.Box!.ActiveSelf);
        Assert.True(rig.Player.Anim!.IsCarry);
        // Counts only living children, so a destroyed old model does not matter but a second live
        // one fails the test.
        Assert.Single(rig.Player.ModelParent!.Children, c => c.Object.IsAlive);
        // The ground state holds its own reference to the animation, which has to move to the new
        // skin as well.
        Assert.Same(rig.Player.Anim, rig.Player.OnGroundState.Anim);

        // An unknown id leaves the stored skin as it was and logs an error.
        rig.Player.ChangeModel(99);
        Assert.Equal(before + 1, Pref.IDModel);
        Assert.True(rig.Host.Runtime.Logs.Contains(LogLevel.Error, "there is no skin 99"));
    }

    [Fact]
    public void Dying_with_a_box_drops_it_above_the_player_and_a_respawn_does_not_give_it_back()
    {
        using var rig = WithTraps();
        rig.Settle();
        var box = new SceneObject("Box");
        // The box starts inactive, so finding it active after the death shows that it was really
        // dropped.
        box.SetActive(false);
        rig.HitBox.CarryBox(box);
        // A second box is refused while one is carried; the first stays in hand.
        rig.HitBox.CarryBox(new SceneObject("Second box"));
        Assert.Same(box, rig.HitBox.BoxCarry);
        rig.Player.Die();
        Assert.True(box.ActiveSelf);
        // Checked before any frame runs, so the box has had no time to fall from its drop height.
        Assert.Equal(rig.HitBox.Transform.Position.Y + 1.5f, box.Transform.Position.Y, 3);
        Assert.Null(rig.HitBox.BoxCarry);
        rig.Player.Respawn(Spawn(Vector3.Zero));
        Assert.False(rig.Player.Model!.Box!.ActiveSelf);
        Assert.False(rig.Player.Anim!.IsCarry);
    }
}
