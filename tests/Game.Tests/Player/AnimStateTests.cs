/*
 * Checks how AnimState guards and drives a character's animation controller, reading the requested
 * state from AnimState and the playing one from the controller's Status. Most of the tests build a
 * character through Rig and call the component directly, stepping frames only where playback time
 * matters. The last test uses a full PlayerHost, since it concerns the player's model, its sound
 * and the saved Pref flags.
 */
using Engine;
using Game.Characters;
using Game.LevelFlow;
using Game.Player;
using Game.Tests.Characters;

namespace Game.Tests.Player;

public class AnimStateTests
{
    static CharacterHost Rig() => new(CharacterHost.Catalogue.PlayerSkin(0)!, character => character.AddComponent<AnimState>());

    [Fact]
    public void Playing_the_state_already_playing_does_not_restart_it()
    {
        using var rig = Rig();
        var anim = rig.Character.GetComponent<AnimState>()!;
        anim.SetState(PlayerAnimState.idle);
        rig.Host.Frames(30);
        // Thirty frames in, the normalised time is well above what one frame gives, so a restart
        // by the second call would show as a smaller value.
        float played = rig.Controller.Status().NormalisedTime;
        anim.SetState(PlayerAnimState.idle);
        rig.Host.Frames(1);
        Assert.True(rig.Controller.Status().NormalisedTime > played);
    }

    [Theory]
    [InlineData(PlayerAnimState.run, false)]
    [InlineData(PlayerAnimState.idle, false)]
    [InlineData(PlayerAnimState.dead, true)]
    [InlineData(PlayerAnimState.attack, true)]
    public void While_the_stand_up_plays_its_first_pass_only_death_and_attack_take_over(PlayerAnimState next, bool takesOver)
    {
        using var rig = Rig();
        var anim = rig.Character.GetComponent<AnimState>()!;
        anim.SetState(PlayerAnimState.standing);
        rig.Host.Frames(5);
        anim.SetState(next);
        Assert.Equal(takesOver ? next : PlayerAnimState.standing, anim.State);
        // Both sides are checked because a refused state must leave the controller's clip alone as
        // well as the State property.
        Assert.Equal(takesOver ? next.ToString() : "standing", rig.Controller.Status().StateName);
    }

    [Fact]
    public void After_its_first_pass_the_stand_up_lets_any_state_follow()
    {
        using var rig = Rig();
        var anim = rig.Character.GetComponent<AnimState>()!;
        anim.SetState(PlayerAnimState.standing);
        // Dividing the clip length by the controller speed gives its real playing time, for
        // example 3 s at speed 1.5 ends after 2 s. The extra half second puts the call clearly
        // past the first pass.
        rig.Host.Seconds(rig.Controller.Status().Length / rig.Controller.Speed + 0.5f);
        anim.SetState(PlayerAnimState.run);
        Assert.Equal(PlayerAnimState.run, anim.State);
    }

    [Fact]
    public void A_triggered_state_fades_in_by_its_trigger_where_setting_it_cuts()
    {
        using var rig = Rig();
        var anim = rig.Character.GetComponent<AnimState>()!;
        anim.TriggerState(PlayerAnimState.dead);
        Assert.True(rig.Controller.Status().IsFading);
        Assert.Equal(PlayerAnimState.dead, anim.State);

        // A second character is needed because the first is already in the dead state, and setting
        // the state already playing does nothing.
        using var other = Rig();
        var cut = other.Character.GetComponent<AnimState>()!;
        cut.SetState(PlayerAnimState.dead);
        Assert.False(other.Controller.Status().IsFading);
    }

    [Fact]
    public void The_flags_change_only_when_they_differ_and_read_false_without_a_controller()
    {
        using var rig = Rig();
        var anim = rig.Character.GetComponent<AnimState>()!;
        anim.SetCarry(true);
        anim.SetBazooka(true);
        Assert.True(anim.IsCarry && anim.IsBazooka && !anim.IsDrink);
        anim.SetCarry(false);
        Assert.False(anim.IsCarry);

        var bare = new SceneObject("No controller").AddComponent<AnimState>();
        bare.SetCarry(true);
        bare.SetState(PlayerAnimState.run);
        Assert.False(bare.IsCarry);
        // Without a controller the request for run is dropped, so State still reads walk.
        Assert.Equal(PlayerAnimState.walk, bare.State);
    }

    [Fact]
    public void A_saved_weapon_is_shown_without_the_pick_up_sound()
    {
        using var rig = new PlayerHost();
        rig.Settle();
        var model = rig.Player.Model!;
        var sound = model.GetComponent<AudioSource>()!;
        // The flag must be set before EquipWeapon, because a weapon already saved is shown
        // silently. The key has no such flag yet, so EquipKey plays the sound and saves it.
        Pref.IsEquipWeapon = true;
        model.EquipWeapon();
        Assert.True(model.Weapon!.ActiveSelf);
        Assert.False(sound.IsPlaying);
        model.EquipKey();
        Assert.True(sound.IsPlaying);
        Assert.True(Pref.IsEquipKey);
    }
}
