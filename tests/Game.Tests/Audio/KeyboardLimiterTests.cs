/*
 * Exercises the limiter in front of keyboard clicks, which refuses a press that follows too soon
 * after the last sound or while four clicks are still sounding. TryPlayKeyboardSFX reports whether
 * a press made a sound, and Press collects those answers while stepping the host by a chosen frame
 * time. Other tests check the catalogue's clip, the varied pitch and requests that have no clip.
 */
using Engine;
using Game.Audio;
using static Game.Tests.Audio.AudioHosts;

namespace Game.Tests.Audio;

public class KeyboardLimiterTests
{
    static int Sounding() => Sound.Object.GetComponentsInChildren<AudioItem>().Count(item => item.IsPlaying);

    /// <summary>Presses the keyboard every <paramref name="framesApart"/> frames of <paramref name="frameTime"/> and notes which ones sounded.</summary>
    static List<bool> Press(HeadlessHost host, AudioClip clip, int presses, int framesApart, List<int>? soundingAfter = null, float frameTime = 1f / 64f)
    {
        // The default of 1/64 s is exact in binary, so eight frames add up to exactly 0.125 s with
        // no rounding at the limits.
        host.FrameTime = frameTime;
        var played = new List<bool>();
        for (int i = 0; i < presses; i++)
        {
            played.Add(Sound.TryPlayKeyboardSFX(clip, 1f));
            // Counted before time moves on, so the press just made is included.
            soundingAfter?.Add(Sounding());
            host.Frames(framesApart);
        }
        return played;
    }

    [Fact]
    public void FivePressesWithinFiftyMillisecondsMakeOneSound()
    {
        using var host = Start();
        host.Frames(1);

        var played = Press(host, Clip("click", 0.5f), 5, framesApart: 1, frameTime: 0.01f);

        Assert.Equal([true, false, false, false, false], played);
        Assert.Equal(1, Sounding());
    }

    [Fact]
    public void PressesFurtherApartThanTheIntervalOverlapAtMostFourAtATime()
    {
        using var host = Start();
        host.Frames(1);
        var sounding = new List<int>();

        // Presses come every 0.125 s and clips last 1 s. The first four sound, those from 0.5 s to
        // 0.875 s find four busy, and at 1.0 s the first clip has ended, so four more can start.
        var played = Press(host, Clip("long click", 1f), 12, framesApart: 8, sounding);

        Assert.Equal([true, true, true, true, false, false, false, false, true, true, true, true], played);
        Assert.Equal(4, sounding.Max());
    }

    [Fact]
    public void TheIntervalCountsRealTimeWhileTheGameIsPaused()
    {
        using var host = Start();
        host.Frames(1);
        // Game time stands still from here, so later presses pass only if the interval is measured
        // in real time.
        host.Runtime.Time.TimeScale = 0f;

        var played = Press(host, Clip("click", 0.05f), 3, framesApart: 8);

        Assert.Equal([true, true, true], played);
    }

    [Fact]
    public void EachClickPlaysTheCataloguesClipThroughSFXAtAPitchInTheRangeAndReturnsToThePool()
    {
        using var host = Start();
        host.Frames(1);
        var pitches = new List<float>();

        for (int i = 0; i < 6; i++)
        {
            Assert.True(Sound.TryPlayKeyboardSFX(SoundType.Keyboard));
            var item = Sound.Object.GetComponentsInChildren<AudioItem>().Single();
            Assert.Equal(("keyboard_click", 0.8f, "SFX"), (item.Clip!.Name, item.Source!.Volume, item.Source.Group!.Name));
            pitches.Add(item.Source.Pitch);
            // The wait outlasts both the interval and the click, so each round finds exactly one
            // active player.
            host.Seconds(0.15f);
        }

        Assert.All(pitches, pitch => Assert.InRange(pitch, 0.92f, 1.08f));
        Assert.True(pitches.Distinct().Count() > 3);
        Assert.Single(Sound.UnuseAudioItems);
    }

    [Fact]
    public void NoneOrAMissingClipNeverPlays()
    {
        // The catalogue has a row for Keyboard but no clip in it, which is a different case from a
        // type without a row.
        using var host = AudioHosts.Content().Data(SoundSO.ResourceName, """{ "type": "SoundSO", "fields": { "ListSoundData": [ { "Type": "Keyboard" } ] } }""").Start("Audio");
        host.Frames(1);

        Assert.False(Sound.TryPlayKeyboardSFX(SoundType.None));
        Assert.False(Sound.TryPlayKeyboardSFX(SoundType.Keyboard));
        Assert.False(Sound.TryPlayKeyboardSFX(null, 1f));
        // This follows the refusals with no time in between, so a refused request must not start
        // the interval.
        Assert.True(Sound.TryPlayKeyboardSFX(Clip("click", 0.1f), 1f));
    }
}
