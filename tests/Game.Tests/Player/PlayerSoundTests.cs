/*
 * Checks that running and jumping play their clips through the player's one audio source, and that
 * missing clips leave it silent.
 */
using Engine;
using Game.Player;

namespace Game.Tests.Player;

public class PlayerSoundTests
{
    [Fact]
    public void Running_plays_footsteps_and_a_jump_plays_the_jump_through_the_effects_group()
    {
        using var rig = new PlayerHost();
        rig.Settle();
        var sound = rig.Player.PlayerSound!;
        var source = sound.GetComponent<AudioSource>()!;
        Assert.Equal("SFX", source.Group?.Name);
        rig.Hold(Key.W);
        // Waits for a clip from the footstep list, since the pitch and volume below are checked on
        // that step.
        Assert.True(rig.RunUntil(() => source.IsPlaying && sound.footsteps.Contains(source.Clip!), 1f), "running made no footstep");
        Assert.InRange(source.Pitch, 0.8f, 1.1f);
        Assert.InRange(source.Volume, sound.footstepMinVolume, sound.footstepMaxVolume);
        rig.Hold(Key.Space);
        Assert.True(rig.RunUntil(() => source.Clip == sound.jump, 0.5f), "the jump made no sound");
    }

    [Fact]
    public void Without_clips_nothing_plays()
    {
        using var rig = new PlayerHost();
        var sound = rig.Player.PlayerSound!;
        // With an empty list and a null clip both calls must return quietly; an exception would
        // fail the test too.
        sound.footsteps.Clear();
        sound.jump = null;
        sound.PlayFootstep();
        sound.PlayJump();
        Assert.False(sound.GetComponent<AudioSource>()!.IsPlaying);
    }
}
