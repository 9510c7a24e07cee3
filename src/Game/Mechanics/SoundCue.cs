using Engine;
using Game.Audio;

namespace Game.Mechanics;

/// <summary>A mechanic's sound cue: played once through the effects group when the mechanic has a clip for it.</summary>
public static class SoundCue
{
    public static void Play(AudioClip? clip, float volume)
    {
        if (clip != null) AudioSystem.Instance.PlaySFX(clip, volume);
    }
}
