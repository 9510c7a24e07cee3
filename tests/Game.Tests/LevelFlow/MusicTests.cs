/*
 * Follows one level through its stored background track, requests that must change nothing, and a
 * real change of track, reading the result from the shared audio source.
 */
using Engine;
using Game.Audio;
using Game.LevelFlow;

namespace Game.Tests.LevelFlow;

public class MusicTests
{
    static AudioClip Track(string name) => new(name, new float[4800], 48000);

    [Fact]
    public void The_level_plays_its_stored_track_keeps_one_already_playing_and_ignores_a_track_it_does_not_have()
    {
        using var level = new LevelHost(new LevelOptions
        {
            Build = () =>
            {
                // Build runs during scene creation, so index 1 and both clips are in place before
                // the two seconds in which the music starts.
                PreferenceStore.Current.SetInt(GameManager.ID_BG_MUSIC, 1);
                GameManager.Instance!._bgMusic.AddRange([Track("calm"), Track("lively")]);
            },
        });
        level.Host.Seconds(2f);
        var music = AudioSystem.Instance.AudioSourceBG;
        Assert.Equal("lively", music.Clip!.Name);
        Assert.True(music.IsPlaying);
        float into = music.Time;

        level.Level.PlayBGMusic(1);
        // With two tracks, index 5 is out of range and must leave both the clip and IdBgMusic
        // alone.
        level.Level.PlayBGMusic(5);
        level.Host.Frames(2);
        Assert.Equal("lively", music.Clip.Name);
        Assert.True(music.Time >= into);
        Assert.Equal(1, level.Level.IdBgMusic);

        level.Level.PlayBGMusic(0);
        level.Host.Seconds(2f);
        Assert.Equal("calm", music.Clip!.Name);
        Assert.Equal(0, level.Level.IdBgMusic);
    }
}
