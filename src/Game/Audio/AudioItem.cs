using System.Collections;
using Engine;

namespace Game.Audio;

/// <summary>
/// A pooled sound player: the audio source of its object plays a clip once, then calls its finish action, or plays
/// a clip in a loop until stopped. Without an audio source it plays nothing and a one-shot finishes at once.
/// </summary>
public sealed class AudioItem : Behaviour
{
    [NonSerialized] AudioSource? _source;
    [NonSerialized] Action? finished;
    [NonSerialized] RoutineHandle? _playRoutine;
    [NonSerialized] WaitWhile? _whileSounding;

    /// <summary>True while the item waits in its pool's idle queue.</summary>
    [NonSerialized] internal bool IsIdle;

    /// <summary>Hands the item back to its pool; made once per item so that playing allocates nothing.</summary>
    [NonSerialized] internal Action? RecycleAction;

    /// <summary>Leaves the keyboard sounds and hands the item back to its pool.</summary>
    [NonSerialized] internal Action? KeyboardFinishAction;

    public AudioSource? Source => _source;
    public AudioClip? Clip => _source?.Clip;
    public bool IsPlaying => _source != null && _source.IsPlaying;

    protected override void OnCreated()
    {
        _source = GetComponent<AudioSource>();
        _whileSounding = Wait.While(IsSounding);
    }

    /// <summary>Plays the clip from its start once; the finish action runs when it has ended. A missing clip is ignored.</summary>
    public void PlaySoundOnce(AudioClip? clip)
    {
        if (clip == null) return;
        StopPlayRoutine();
        Object.SetActive(true);
        _playRoutine = StartRoutine(PlayOnce(clip));
    }

    IEnumerator PlayOnce(AudioClip clip)
    {
        if (_source != null)
        {
            _source.Loop = false;
            _source.Clip = clip;
            _source.Time = 0f;
            _source.Play();
        }
        yield return _whileSounding;
        _playRoutine = null;
        ForceFinish();
    }

    /// <summary>Plays the clip in a loop; nothing is called when it stops.</summary>
    public void PlaySoundLoop(AudioClip? clip)
    {
        StopPlayRoutine();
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

    /// <summary>Silences the item for its next use: no play routine, stopped, pitch 1, no finish action.</summary>
    public void PrepareForReuse()
    {
        StopPlayRoutine();
        _source?.Stop();
        SetPitch(1f);
        finished = null;
    }

    /// <summary>A paused one-shot has not finished: it still holds its clip and goes on when resumed.</summary>
    bool IsSounding() => _source != null && (_source.IsPlaying || _source.IsPaused);

    void StopPlayRoutine()
    {
        StopRoutine(_playRoutine);
        _playRoutine = null;
    }
}
