/*
 * Plays each movement sound at a random volume and pitch, so repeats of one clip differ. The step,
 * ladder and jump calls all end in one method and share one audio source, so a new sound cuts off
 * the one still playing.
 */
using Engine;
using Game.Audio;

namespace Game.Player;

/// <summary>The player's step, ladder and jump sounds, played on the source beside it through the effects group.</summary>
public sealed class PlayerSound : Behaviour
{
    const float PitchMin = 0.8f, PitchMax = 1.1f;

    public List<AudioClip> footsteps = new();
    public float footstepMinVolume = 0.8f;
    public float footstepMaxVolume = 1f;
    public List<AudioClip> ladders = new();
    public float ladderMinVolume = 0.8f;
    public float ladderMaxVolume = 1f;
    public AudioClip? jump;
    public float jumpMinVolume = 0.8f;
    public float jumpMaxVolume = 1f;

    [NonSerialized] AudioSource? _footStepSource;

    protected override void OnCreated()
    {
        _footStepSource = GetComponent<AudioSource>();
        if (_footStepSource == null) Log.Error($"{this} needs an audio source on its object to play the steps.");
        else _footStepSource.Group ??= AudioSystem.Instance.GetMixerGroup(AudioSystem.AudioMixerGroupType.SFX);
    }

    public void PlayFootstep() => PlayAny(footsteps, footstepMinVolume, footstepMaxVolume);

    public void PlayLadder() => PlayAny(ladders, ladderMinVolume, ladderMaxVolume);

    public void PlayJump() => Play(jump, jumpMinVolume, jumpMaxVolume);

    void PlayAny(List<AudioClip> clips, float minVolume, float maxVolume)
    {
        // An empty list stays silent, since there is no clip to index.
        if (clips.Count > 0) Play(clips[Rng.Range(0, clips.Count)], minVolume, maxVolume);
    }

    void Play(AudioClip? clip, float minVolume, float maxVolume)
    {
        var source = _footStepSource;
        // Returns before the stop below, so an unset jump clip leaves a running step sound
        // playing.
        if (clip == null || source == null) return;
        if (source.IsPlaying) source.Stop();
        source.Clip = clip;
        source.Volume = Rng.Range(minVolume, maxVolume);
        source.Pitch = Rng.Range(PitchMin, PitchMax);
        source.Play();
    }
}
