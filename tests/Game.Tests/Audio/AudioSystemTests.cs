/*
 * Exercises the mixer levels, the music changes and the lifetime of the audio system. Loudness is
 * set in two places: the saved switches and the music volume set the decibel level of the BG and
 * SFX groups, while fades move the volume of the one looping music source. PlayAudio first fades
 * that source out for about half a second, then swaps the clip and fades up to 0.3, so the tests
 * step the host to chosen moments within those phases. The last tests cover a scene change and a
 * system created on demand.
 */
using Engine;
using Game.Audio;
using Game.LevelFlow;
using static Game.Tests.Audio.AudioHosts;

namespace Game.Tests.Audio;

public class AudioSystemTests
{
    /// <summary>
    /// The level is 20 times the base-10 logarithm of the volume, so 0.5 gives 20 × -0.30103 =
    /// -6.0206. Zero and negative volumes have no usable logarithm and take the floor of -80 dB.
    /// </summary>
    [Theory]
    [InlineData(0.3f, -10.4576f)]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, -6.0206f)]
    [InlineData(0f, -80f)]
    [InlineData(-0.2f, -80f)]
    public void TheMusicLevelIsTheVolumeInDecibelsWithSilenceForNone(float volume, float decibels) =>
        Assert.Equal(decibels, AudioSystem.MusicDecibels(volume), 3);

    [Theory]
    [InlineData(true, true, -10.4576f, 0f)]
    [InlineData(false, true, -80f, 0f)]
    [InlineData(true, false, -10.4576f, -80f)]
    [InlineData(false, false, -80f, -80f)]
    public void TheSavedSwitchesSetTheGroupsWhenTheSystemStarts(bool music, bool effects, float musicDecibels, float effectsDecibels)
    {
        using var host = Start();
        // The switches are set before the first frame because the system applies them as it
        // starts.
        Pref.CanPlaySoundBG = music;
        Pref.CanPlaySoundFX = effects;
        host.Frames(1);

        // With music on, the group sits at the decibel value of the 0.3 music volume, whereas
        // effects that are on play at the full 0 dB.
        Assert.Equal(musicDecibels, Decibels("BG"), 3);
        Assert.Equal(effectsDecibels, Decibels("SFX"), 3);
        Assert.Equal(0, host.Runtime.Logs.Errors + host.Runtime.Logs.Warnings);
    }

    [Fact]
    public void TheMusicSourceLoopsThroughBGAtTheMusicVolume()
    {
        using var host = Start();
        host.Frames(1);

        var music = Sound.AudioSourceBG;
        Assert.Same(Sound.Object, music.Object);
        Assert.Same(Sound.GetMixerGroup(AudioSystem.AudioMixerGroupType.BG), music.Group);
        Assert.Equal("BG", music.Group!.Name);
        Assert.Equal((true, 0.3f), (music.Loop, music.Volume));
        Assert.Equal(["Master", "BG", "SFX"], Enum.GetValues<AudioSystem.AudioMixerGroupType>().Select(t => Sound.GetMixerGroup(t)!.Name));
    }

    [Fact]
    public void AMusicVolumeOfZeroSilencesTheGroupAtTheMixersFloor()
    {
        using var host = Start("""{ "_defaultBGMusicVolume": 0 }""");
        host.Frames(1);

        Assert.Equal(-80f, Decibels("BG"));
        // By the decibel formula -80 dB would still leave a factor of 0.0001, so the exact zero
        // shows that the floor counts as complete silence.
        Assert.Equal(0f, Sound.GetMixerGroup(AudioSystem.AudioMixerGroupType.BG)!.EffectiveVolume);
    }

    [Fact]
    public void TurningMusicOffDuringAFadeSilencesItWhateverTheSourcesVolume()
    {
        using var host = Start();
        host.Frames(1);
        Sound.PlayAudio(Loud("track", 10f));
        // After 1.2 s the fade-out is over and the fade-up is still running, so the source's
        // volume is above zero and changing.
        host.Seconds(1.2f);
        Assert.True(Sound.AudioSourceBG.IsPlaying);
        Assert.True(Peak() > 0f);

        Sound.SetSoundBG(false);

        // The source keeps its volume while the output is exactly zero, so the silence comes from
        // the group. A running fade that goes on writing the source's volume therefore cannot
        // bring the music back.
        Assert.True(Sound.AudioSourceBG.Volume > 0f);
        Assert.Equal(0f, Peak());
        Sound.SetSoundBG(true);
        Assert.True(Peak() > 0f);
    }

    [Fact]
    public void TurningEffectsOffSilencesPooledPlayersAndSourcesLeftOnTheirDefaultGroup()
    {
        using var host = Start();
        host.Frames(1);
        // This source is given no group and is not from the pool, so it falls silent only if its
        // default group follows the effects switch too.
        var steps = new SceneObject("Steps").AddComponent<AudioSource>();
        steps.Clip = Loud("step", 5f);
        steps.Play();
        Sound.PlaySFX(Loud("pickup", 5f), 1f);
        host.Frames(1);
        Assert.True(Peak() > 0f);

        Sound.SetSoundFX(false);

        Assert.Equal(0f, Peak());
    }

    [Fact]
    public void ANewTrackStartsFromItsBeginningAfterTheFadeOutAndFadesUp()
    {
        using var host = Start();
        host.Frames(1);
        var track = Clip("track", 30f);
        var music = Sound.AudioSourceBG;

        Sound.PlayAudio(track);
        // 0.45 s and 0.55 s lie on either side of the clip swap. The fade-out takes its time even
        // though nothing was playing before.
        host.Seconds(0.45f);
        Assert.Null(music.Clip);
        host.Seconds(0.1f);
        Assert.Same(track, music.Clip);
        Assert.True(music.IsPlaying);
        Assert.True(music.Time < 0.1f);
        Assert.True(music.Volume < 0.1f);
        // This is 1.3 s after the request, partway up the fade; the next step reaches 2.1 s, where
        // the volume has settled at 0.3.
        host.Seconds(0.75f);
        Assert.InRange(music.Volume, 0.1f, 0.29f);
        host.Seconds(0.8f);
        Assert.Equal(0.3f, music.Volume, 4);
    }

    [Fact]
    public void TheSameTrackRequestedAgainFadesOutAndRestartsFromItsBeginning()
    {
        using var host = Start();
        host.Frames(1);
        var track = Clip("track", 30f);
        Sound.PlayAudio(track);
        host.Seconds(4f);
        Assert.True(Sound.AudioSourceBG.Time > 3f);

        Sound.PlayAudio(track);
        // The swap comes after about 0.5 s, so the restarted track is only some 0.1 s in. Without
        // a restart its time would be beyond 3 s.
        host.Seconds(0.6f);

        Assert.Same(track, Sound.AudioSourceBG.Clip);
        Assert.True(Sound.AudioSourceBG.Time < 0.2f);
    }

    [Fact]
    public void ANewerRequestDuringTheFadeOutReplacesTheOlderOne()
    {
        using var host = Start();
        host.Frames(1);
        var first = Clip("first", 30f);
        var second = Clip("second", 30f);

        Sound.PlayAudio(first);
        // The first request is still fading out here and has not set its clip, so the second has
        // to cancel it and not merely follow it.
        host.Seconds(0.3f);
        Sound.PlayAudio(second);
        float playedFor = 0f;
        for (int frame = 0; frame < 180; frame++)
        {
            host.Frames(1);
            var music = Sound.AudioSourceBG;
            Assert.NotSame(first, music.Clip);
            if (music.Clip != second) continue;
            // The position within the second track may never go back. A drop would mean that the
            // older request woke up later and started the music again.
            Assert.True(music.Time >= playedFor, $"the second track started again at frame {frame}");
            playedFor = music.Time;
        }

        Assert.Same(second, Sound.AudioSourceBG.Clip);
        Assert.Equal(0.3f, Sound.AudioSourceBG.Volume, 4);
    }

    [Fact]
    public void ANewerRequestDuringTheFadeUpFadesOutFromWhereItWas()
    {
        using var host = Start();
        host.Frames(1);
        var second = Clip("second", 30f);
        Sound.PlayAudio(Clip("first", 30f));
        host.Seconds(1f);
        float reached = Sound.AudioSourceBG.Volume;
        Assert.InRange(reached, 0.01f, 0.29f);

        Sound.PlayAudio(second);
        // Each frame's volume becomes the ceiling for the next, so a single rise before the swap
        // gives away two fades running at once.
        float previous = reached;
        while (Sound.AudioSourceBG.Clip != second)
        {
            host.Frames(1);
            Assert.True(Sound.AudioSourceBG.Volume <= previous, "the older fade-up goes on pulling the volume up");
            previous = Sound.AudioSourceBG.Volume;
        }
        host.Seconds(2f);

        Assert.Equal(0.3f, Sound.AudioSourceBG.Volume, 4);
    }

    [Fact]
    public void NoTrackStopsTheMusicAndCancelsATrackStillFadingIn()
    {
        using var host = Start();
        host.Frames(1);
        var track = Clip("track", 30f);
        Sound.PlayAudio(Clip("old", 30f));
        host.Seconds(1f);
        Sound.PlayAudio(track);
        // After 0.2 s the new track is still waiting for the old one to fade out, so the null
        // request has to cancel it before it has begun.
        host.Seconds(0.2f);

        Sound.PlayAudio(null);
        // Three seconds is well past the moment when the cancelled track would have been swapped
        // in.
        host.Seconds(3f);

        Assert.False(Sound.AudioSourceBG.IsPlaying);
        Assert.NotSame(track, Sound.AudioSourceBG.Clip);
    }

    [Fact]
    public void MusicChangesWhileTheGameIsPaused()
    {
        using var host = Start();
        host.Frames(1);
        var track = Clip("track", 30f);
        // A time scale of zero freezes game time, so the change can complete only if the fades run
        // on unscaled time.
        host.Runtime.Time.TimeScale = 0f;

        Sound.PlayAudio(track);
        host.Seconds(2.2f);

        Assert.Same(track, Sound.AudioSourceBG.Clip);
        Assert.Equal(0.3f, Sound.AudioSourceBG.Volume, 4);
    }

    [Fact]
    public void TheFirstSystemIsKeptAcrossScenesAndALaterOneRemovesItself()
    {
        using var host = Start();
        host.Frames(1);
        var first = Sound;
        var track = Clip("track", 30f);
        Sound.PlayAudio(track);
        host.Seconds(2.5f);

        SceneLoader.Load(NextScene);
        host.Frames(2);

        Assert.Equal(NextScene, SceneLoader.ActiveScene.Name);
        // The system that arrives with the next scene removes its whole object, which leaves the
        // first one and its playing track in charge.
        Assert.Null(Find.Named("Second audio"));
        Assert.Same(first, AudioSystem.Instance);
        Assert.True(first.AudioSourceBG.IsPlaying);
        Assert.Same(track, first.AudioSourceBG.Clip);
    }

    [Fact]
    public void WithoutASystemInTheSceneOneIsMadeOnDemandWithTheShippedCatalogue()
    {
        using var host = OnShippedContent();

        // Reading Instance is what creates the system, so this works before any frame has run.
        var made = AudioSystem.Instance;
        made.PlaySFX(SoundType.Keyboard);
        host.Frames(1);

        Assert.Equal("AudioSystem_AutoCreated", made.Object.Name);
        Assert.NotNull(made.SoundCatalogue);
        // Inactive players are not counted here, so the single result is the one still sounding
        // the click after one frame.
        Assert.Single(made.Object.GetComponentsInChildren<AudioItem>());
        Assert.Equal(0, host.Runtime.Logs.Errors + host.Runtime.Logs.Warnings);
    }
}
