/*
 * Exercises how the audio system lends out pooled sound players, plays clips on them and takes
 * them back. Tests start a headless host and then advance simulated time so that clips run out.
 * Two views are compared: the player components below the system's object show how many exist, and
 * the UnuseAudioItems queue shows which are free and in what order. Players started by PlaySFX
 * return to that queue by themselves, while those got from PlaySound or GetAudioItem stay out
 * until RecycleAudioItem is called.
 */
using Engine;
using Game.Audio;
using static Game.Tests.Audio.AudioHosts;

namespace Game.Tests.Audio;

public class AudioPoolTests
{
    /// <summary>
    /// Inactive objects are included because a returned player is switched off; without them this
    /// would give the busy players instead of the pool's size.
    /// </summary>
    static List<AudioItem> Items() => Sound.Object.GetComponentsInChildren<AudioItem>(includeInactive: true);

    [Fact]
    public void AOneShotReturnsToTheIdleQueueWhenItsClipEndsAndTheQueueGrowsOnlyWhenAllAreBusy()
    {
        using var host = Start();
        host.Frames(1);

        Sound.PlaySFX(Clip("a", 0.2f), 0.5f);
        Sound.PlaySFX(Clip("b", 0.4f), 0.5f);
        var items = Items();
        Assert.Equal(2, items.Count);
        Assert.All(items, item => Assert.True(item.Object.ActiveSelf && item.IsPlaying));
        Assert.Equal("AudioItem(Clone)", items[0].Object.Name);

        // 0.3 s falls between the two clip lengths, so only the 0.2 s clip has ended. The next 0.2
        // s brings the total to 0.5 s, past the end of the 0.4 s clip as well.
        host.Seconds(0.3f);
        Assert.Equal([items[0]], Sound.UnuseAudioItems);
        Assert.False(items[0].Object.ActiveSelf);
        host.Seconds(0.2f);
        Assert.Equal(items, Sound.UnuseAudioItems);

        Sound.PlaySFX(Clip("c", 0.2f), 1f);

        Assert.Equal(2, Items().Count);
        // The queue is first in, first out: items[0] came back first and is taken for "c", so
        // items[1] is left waiting.
        Assert.Equal([items[1]], Sound.UnuseAudioItems);
        Assert.Equal("c", items[0].Clip!.Name);
    }

    [Fact]
    public void EffectsPlayThroughSFXAtTheirVolumeFromTheirStart()
    {
        using var host = Start();
        host.Frames(1);

        Sound.PlaySFX(SoundType.Keyboard);

        var item = Assert.Single(Items());
        var source = item.Source!;
        // The call passes only a type, so the clip and the 0.8 volume have to come from the
        // catalogue row.
        Assert.Equal(("keyboard_click", 0.8f, false, 0f), (source.Clip!.Name, source.Volume, source.Loop, source.Time));
        Assert.Same(Sound.GetMixerGroup(AudioSystem.AudioMixerGroupType.SFX), source.Group);
    }

    [Theory]
    [InlineData(SoundType.None)]
    [InlineData((SoundType)7)]
    public void AnEffectWithoutACatalogueRowPlaysNothing(SoundType type)
    {
        using var host = Start();
        host.Frames(1);

        Sound.PlaySFX(type);
        Sound.PlaySFX(null, 1f);

        // Since idle players count too, an empty list shows that no player was even fetched for
        // the refused requests.
        Assert.Empty(Items());
    }

    [Fact]
    public void ARecycledItemIsQueuedOnceAndAnItemHandedBackUnplayedIsQueuedToo()
    {
        using var host = Start();
        host.Frames(1);
        var unplayed = Sound.GetAudioItem();
        var played = Sound.PlaySound(Clip("a", 1f))!;

        Sound.RecycleAudioItem(unplayed);
        Sound.RecycleAudioItem(played);
        // The second hand-back must change nothing: a player queued twice could be lent to two
        // callers at once, and the later one would cut off the earlier one's sound.
        Sound.RecycleAudioItem(played);
        Sound.RecycleAudioItem(null);

        Assert.Equal([unplayed, played], Sound.UnuseAudioItems);
        Assert.False(played.IsPlaying);
        Assert.Same(unplayed, Sound.GetAudioItem());
        Assert.Same(played, Sound.GetAudioItem());
        Assert.Equal(2, Items().Count);
    }

    [Fact]
    public void ASoundHandedToItsCallerPlaysAsAskedAndStaysWithTheCaller()
    {
        using var host = Start();
        host.Frames(1);

        var loop = Sound.PlaySound(Clip("hum", 0.3f), AudioSystem.AudioMixerGroupType.BG, 0.4f, isLoop: true, pitch: 1.5f)!;
        var once = Sound.PlaySound(Clip("ding", 0.3f))!;
        // One second outlasts both 0.3 s clips, so the loop must have wrapped around and the other
        // sound must have ended.
        host.Seconds(1f);

        Assert.Equal((true, true, 0.4f, 1.5f), (loop.IsPlaying, loop.Source!.Loop, loop.Source.Volume, loop.Source.Pitch));
        Assert.Equal("BG", loop.Source.Group!.Name);
        Assert.False(once.IsPlaying);
        // Ending does not return a player to the pool here. The caller still holds the reference,
        // so its object stays active and out of the queue.
        Assert.True(once.Object.ActiveSelf);
        Assert.Empty(Sound.UnuseAudioItems);
        Assert.Null(Sound.PlaySound(null));

        loop.StopSound();
        Sound.RecycleAudioItem(loop);
        Assert.Equal([loop], Sound.UnuseAudioItems);
    }

    [Fact]
    public void AReusedItemStartsSilentAtPitchOneWithoutTheOldFinishAction()
    {
        using var host = Start();
        host.Frames(1);
        int finished = 0;
        // At pitch 2 the 5 s clip would end after about 2.5 s, and at pitch 1 after 5 s. The 6 s
        // wait below covers both, so a leftover finish would show up.
        var item = Sound.PlaySound(Clip("a", 5f), pitch: 2f)!;
        item.SetFinishAction(() => finished++);
        Sound.RecycleAudioItem(item);

        var reused = Sound.GetAudioItem();
        host.Seconds(6f);

        Assert.Same(item, reused);
        Assert.Equal((false, 1f, 0), (reused.IsPlaying, reused.Source!.Pitch, finished));
        // Forcing a finish would run any action still attached, so a count of zero shows that the
        // old one is really gone and not just waiting.
        reused.ForceFinish();
        Assert.Equal(0, finished);
    }

    /// <summary>A started host and a pooled item whose finish action counts its runs in <paramref name="finished"/>.</summary>
    static (HeadlessHost Host, AudioItem Item) StartWithCountedItem(List<string> finished)
    {
        var host = Start();
        host.Frames(1);
        var item = Sound.GetAudioItem();
        // The fallback to an empty name keeps a finish without a clip in the list, so an
        // unexpected run is counted instead of throwing.
        item.SetFinishAction(() => finished.Add(item.Clip?.Name ?? ""));
        return (host, item);
    }

    [Fact]
    public void AOneShotFinishesOnceAndNotWhilePaused()
    {
        var finished = new List<string>();
        var (host, item) = StartWithCountedItem(finished);
        // A deconstructed tuple cannot be declared with using, so the host is bound again here to
        // be disposed at the end of the test.
        using var _ = host;

        item.PlaySoundOnce(Clip("a", 0.5f));
        item.PauseSound();
        // The pause lasts twice the clip's length, so a finish timed without regard to pausing
        // would already have fired.
        host.Seconds(1f);
        Assert.Empty(finished);
        item.UnPauseSound();
        host.Seconds(0.7f);

        Assert.Equal(["a"], finished);
        item.ForceFinish();
        Assert.Single(finished);
    }

    [Fact]
    public void PlayingAgainReplacesTheOneShotWithoutFinishingIt()
    {
        var finished = new List<string>();
        var (host, item) = StartWithCountedItem(finished);
        using var _ = host;
        item.PlaySoundOnce(Clip("a", 0.5f));
        host.Seconds(0.3f);

        item.PlaySoundOnce(Clip("b", 0.5f));
        // 0.6 s after the first start, "a" would have ended at 0.5 s while "b" has played only 0.3
        // s. An empty list therefore shows that the finish of "a" was dropped; "b" ends at 0.8 s,
        // before the check at 1.0 s.
        host.Seconds(0.3f);
        Assert.Empty(finished);
        host.Seconds(0.4f);

        Assert.Equal(["b"], finished);
    }

    [Fact]
    public void WithoutAPlayerTemplatePlainPlayersAreMadeAndSaySo()
    {
        // A catalogue with no fields leaves the player template unset, so players are built from
        // scratch and their name lacks the "(Clone)" suffix.
        using var host = AudioHosts.Content().Data(SoundSO.ResourceName, """{ "type": "SoundSO", "fields": {} }""").Start("Audio");
        host.Frames(1);

        Sound.PlaySFX(Clip("a", 0.2f), 1f);
        host.Seconds(0.4f);

        var item = Assert.Single(Sound.UnuseAudioItems);
        Assert.Equal("AudioItem", item.Object.Name);
        Assert.NotNull(item.Source);
        Assert.True(host.Runtime.Logs.Contains(LogLevel.Warning, "no template of a sound player"));
    }

    /// <summary>Asks for an effect and a keyboard click every frame, as a busy level would.</summary>
    sealed class EveryFrame : Behaviour
    {
        public AudioClip? Tick;

        protected override void OnFrame()
        {
            // Both routes are asked each frame, so the allocation figure covers plain effects as
            // well as the limited keyboard clicks.
            AudioSystem.Instance.PlaySFX(Tick, 1f);
            AudioSystem.Instance.TryPlayKeyboardSFX(Tick, 1f);
        }
    }

    [Fact]
    public void PlayingAnEffectEveryFrameAllocatesNothingOnceThePoolHasGrown()
    {
        using var host = Start();
        new SceneObject("Clicker").AddComponent<EveryFrame>().Tick = Clip("tick", 0.05f);

        host.Frames(300);

        // The median leaves out the few early frames in which players are created, so it reflects
        // the steady state.
        Assert.Equal(0, host.Stats.AllocMedian);
        // Clips of 0.05 s overlap for some frames, which needs several players; the upper bound
        // shows that hundreds of requests reuse them.
        Assert.InRange(Items().Count, 4, 8);
    }
}
