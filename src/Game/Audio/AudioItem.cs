using Engine;

namespace Game.Audio;

/// <summary>
/// A pooled sound player: the audio source of its object plays a clip once, then calls its finish action, or plays
/// a clip in a loop until stopped. Without an audio source it plays nothing and a one-shot finishes at once.
/// The end of a one-shot is noticed by a check each frame rather than a routine, so playing allocates nothing.
/// </summary>
public sealed class AudioItem : Behaviour
{
    [NonSerialized] AudioSource? _source;
    [NonSerialized] Action? finished;
    [NonSerialized] bool _isPlayingOnce;

    /// <summary>True while the item waits in its pool's idle queue.</summary>
    [NonSerialized] internal bool IsIdle;

    /// <summary>Hands the item back to its pool; made once per item so that playing allocates nothing.</summary>
    [NonSerialized] internal Action? RecycleAction;

    /// <summary>Leaves the keyboard sounds and hands the item back to its pool.</summary>
    [NonSerialized] internal Action? KeyboardFinishAction;

    public AudioSource? Source => _source;
    public AudioClip? Clip => _source?.Clip;
    public bool IsPlaying => _source != null && _source.IsPlaying;

    protected override void OnCreated() => _source = GetComponent<AudioSource>();

    /// <summary>Plays the clip from its start once; the finish action runs in the first frame after it has ended. A missing clip is ignored.</summary>
    public void PlaySoundOnce(AudioClip? clip)
    {
        if (clip == null) return;
        Object.SetActive(true);
        _isPlayingOnce = true;
        if (_source == null) return;
        _source.Loop = false;
        _source.Clip = clip;
        _source.Time = 0f;
        _source.Play();
    }

    protected override void OnFrame()
    {
        if (!_isPlayingOnce || IsSounding()) return;
        _isPlayingOnce = false;
        ForceFinish();
    }

    /// <summary>Plays the clip in a loop; nothing is called when it stops.</summary>
    public void PlaySoundLoop(AudioClip? clip)
    {
        _isPlayingOnce = false;
        Object.SetActive(true);
        if (_source == null) return;
        _source.Clip = clip;
        _source.Loop = true;
        _source.Play();
    }

    public void Play()
    {
        Object.SetActive(true);
        _source?.Play();
    }

    public void StopSound() => _source?.Stop();

    public void PauseSound() => _source?.Pause();

    public void UnPauseSound() => _source?.UnPause();

    public void SetVolume(float volume)
    {
        if (_source != null) _source.Volume = volume;
    }

    public void SetPitch(float pitch)
    {
        if (_source != null) _source.Pitch = pitch;
    }

    public void SetMixer(AudioMixerGroup? group)
    {
        if (_source != null) _source.Group = group;
    }

    public void SetFinishAction(Action? action) => finished = action;

    /// <summary>Runs the finish action once, when one is set.</summary>
    public void ForceFinish()
    {
        var action = finished;
        finished = null;
        action?.Invoke();
    }

    /// <summary>Silences the item for its next use: no one-shot under way, stopped, pitch 1, no finish action.</summary>
    public void PrepareForReuse()
    {
        _isPlayingOnce = false;
        _source?.Stop();
        SetPitch(1f);
        finished = null;
    }

    /// <summary>A paused one-shot has not finished: it still holds its clip and goes on when resumed.</summary>
    bool IsSounding() => _source != null && (_source.IsPlaying || _source.IsPaused);
}
