using Engine;

namespace Game.Mechanics;

/// <summary>Plays a clip once on a source, cutting off what the source was playing.</summary>
public static class OneShotSound
{
    public static void PlayOnce(this AudioSource source, AudioClip clip)
    {
        if (source.IsPlaying) source.Stop();
        source.Clip = clip;
        source.Loop = false;
        source.Play();
    }
}
