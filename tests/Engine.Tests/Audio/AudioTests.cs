/*
 * Checks the sound side of the engine: decibel conversion, the mixer's group tree, timed playback,
 * sample mixing and the synthesised clips. The playback tests start a host first, then create
 * sources in its scene and move time on through it. They use blank clips where just the length
 * matters, and constant samples where the gain must be read off the output. The mixer, note and
 * library tests need no host.
 */
namespace Engine.Tests.Audio;

public class AudioTests
{
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6.0206f, 0.5f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(6.0206f, 2f)]
    [InlineData(-80f, 0f)]
    [InlineData(-120f, 0f)]
    public void Decibels_turn_into_amplitude_and_back(float decibels, float linear)
    {
        // The amplitude is 10^(dB/20), so -20 dB gives 0.1; at -80 dB and below the result is
        // exactly 0.
        Assert.Equal(linear, Decibels.ToLinear(decibels), 4);
        // Zero has no finite decibel value, so -80 and -120 both come back as Decibels.Silent and
        // not as the number put in.
        if (linear > 0f) Assert.Equal(decibels, Decibels.FromLinear(linear), 3);
        else Assert.Equal(Decibels.Silent, Decibels.FromLinear(linear));
    }

    [Fact]
    public void The_mixer_has_master_music_and_effects_with_exposed_volumes_that_multiply_down_the_tree()
    {
        var mixer = new AudioMixer();
        Assert.Equal(["Master", "BG", "SFX"], mixer.Groups.Select(g => g.Name));
        // An amplitude of 0.3 is 20 * log10(0.3) = -10.457 dB. With Master at about 0.5, BG ends
        // at 0.3 * 0.5 = 0.15, while SFX, still at its own full volume, ends at 0.5.
        Assert.True(mixer.SetFloat("BG", 20f * MathF.Log10(0.3f)));
        Assert.True(mixer.SetFloat("Master", -6.0206f));
        Assert.Equal(0.15f, mixer.FindGroup("BG")!.EffectiveVolume, 4);
        Assert.Equal(0.5f, mixer.FindGroup("SFX")!.EffectiveVolume, 4);
        Assert.True(mixer.GetFloat("BG", out float bg));
        Assert.Equal(-10.457f, bg, 2);
        Assert.True(mixer.SetFloat("SFX", -80f));
        Assert.Equal(0f, mixer.FindGroup("SFX")!.EffectiveVolume);
        // An unknown group name is reported by the return value, not by an exception.
        Assert.False(mixer.SetFloat("Voices", 0f));
    }

    static AudioSource Source(AudioClip clip, bool loop = false)
    {
        var source = new SceneObject("Speaker").AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        return source;
    }

    [Fact]
    public void Without_a_sound_device_a_source_plays_for_its_clip_s_length_on_real_time()
    {
        using var host = TestScenes.Start(_ => { });
        // 11025 samples at 22050 per second last 0.5 s, between the 0.45 s and 0.55 s checked
        // below.
        var source = Source(new AudioClip("beep", new float[22050 / 2], 22050));
        source.Play();
        Assert.True(source.IsPlaying);
        // Scaled time stands still from here on, so the source can only end if it counts real
        // time.
        host.Runtime.Time.TimeScale = 0f;
        host.Seconds(0.45f);
        Assert.True(source.IsPlaying);
        host.Seconds(0.1f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_looping_source_wraps_and_a_paused_one_stands_still()
    {
        using var host = TestScenes.Start(_ => { });
        var source = Source(new AudioClip("loop", new float[22050], 22050), loop: true);
        source.Play();
        host.Seconds(1.5f);
        Assert.True(source.IsPlaying);
        // 1.5 s into a 1 s loop leaves the position at 0.5 s.
        Assert.Equal(0.5f, source.Time, 1);
        source.Pause();
        host.Seconds(0.5f);
        Assert.False(source.IsPlaying);
        Assert.Equal(0.5f, source.Time, 1);
        source.UnPause();
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void The_mix_scales_each_source_by_its_volume_and_its_group()
    {
        using var host = TestScenes.Start(_ => { });
        var playback = host.Runtime.System<SoundPlayback>();
        // With the same value in each sample, the output shows the gains alone, wherever in the
        // clip the mix reads.
        var ones = Enumerable.Repeat(0.8f, 1000).ToArray();
        var music = Source(new AudioClip("music", ones, 1000), loop: true);
        music.Group = playback.Mixer.FindGroup("BG");
        music.Volume = 0.5f;
        music.Play();
        var effect = Source(new AudioClip("effect", ones, 1000));
        effect.Play();
        playback.Mixer.SetFloat("SFX", -6.0206f);
        var output = new float[10];
        playback.MixInto(output, 1000);
        // Music is halved by its source volume and the effect by the SFX group, so each adds 0.4
        // and the sum is 0.8.
        Assert.All(output, s => Assert.Equal(0.8f * 0.5f + 0.8f * 0.5f, s, 3));
        playback.Mixer.SetFloat("Master", -80f);
        playback.MixInto(output, 1000);
        Assert.All(output, s => Assert.Equal(0f, s));
    }

    [Fact]
    public void Every_listed_clip_is_synthesised_with_sound_in_it_and_the_music_loops_are_long_enough_for_a_melody()
    {
        string[] effects = ["footstep_1", "footstep_2", "ladder_1", "ladder_2", "jump", "land", "pickup", "checkpoint", "death",
            "button_click", "keyboard_click", "whoosh", "explosion"];
        foreach (var name in effects.Concat(SoundLibrary.MusicNames))
        {
            var clip = SoundLibrary.Get(name);
            Assert.NotNull(clip);
            float peak = clip!.Samples.Max(MathF.Abs);
            // The lower bound rules out silent clips, the upper one samples beyond full scale.
            Assert.InRange(peak, 0.3f, 1f);
        }
        Assert.True(SoundLibrary.MusicNames.Count() >= 4);
        Assert.All(SoundLibrary.MusicNames, name => Assert.InRange(SoundLibrary.Get(name)!.Length, 6f, 30f));
    }

    /// <summary>
    /// Pitches follow equal temperament from A4 = 440 Hz: C#5 is four semitones up, 440 * 2^(4/12)
    /// = 554.37, and Bb3 eleven down, 440 * 2^(-11/12) = 233.08.
    /// </summary>
    [Theory]
    [InlineData("A4", 440f)]
    [InlineData("A5", 880f)]
    [InlineData("C4", 261.63f)]
    [InlineData("C#5", 554.37f)]
    [InlineData("Bb3", 233.08f)]
    public void Note_names_give_their_pitch(string name, float hertz) => Assert.Equal(hertz, Note.Pitch(name)!.Value, 1);

    [Fact]
    public void A_one_shot_at_a_point_removes_its_object_when_the_clip_is_over()
    {
        using var host = TestScenes.Start(_ => { });
        // The clip lasts 2205 / 22050 = 0.1 s, so 0.3 s covers both its end and the removal of the
        // object.
        var source = AudioSource.PlayAtPoint(new AudioClip("pop", new float[2205], 22050), System.Numerics.Vector3.One);
        Assert.True(source.IsPlaying);
        host.Seconds(0.3f);
        Assert.False(source.Object.IsAlive);
    }
}
