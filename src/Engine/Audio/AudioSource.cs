using System.Numerics;

namespace Engine;

/// <summary>
/// Plays a clip through a mixer group (effects by default). It reports playing from the moment
/// <see cref="Play"/> is called until the clip has run out, with or without a sound device, on real time.
/// </summary>
public sealed class AudioSource : Component
{
    public AudioClip? Clip;
    public float Volume = 1f;
    public float Pitch = 1f;
    public bool Loop;
    public bool PlayOnActivate;

    /// <summary>The group it plays through; none means the mixer's "SFX".</summary>
    public AudioMixerGroup? Group;

    [NonSerialized] double _time;
    [NonSerialized] bool _playing;
    [NonSerialized] bool _paused;

    public bool IsPlaying => _playing && !_paused;
    public bool IsPaused => _playing && _paused;

    /// <summary>Seconds into the clip.</summary>
    public float Time
    {
        get => (float)_time;
        set => _time = Math.Max(0, value);
    }

    public void Play()
    {
        if (Clip == null) return;
        _time = 0;
        _playing = true;
        _paused = false;
    }

    public void Stop()
    {
        _playing = false;
        _paused = false;
        _time = 0;
    }

    public void Pause() => _paused = _playing;

    public void UnPause() => _paused = false;

    /// <summary>Plays a clip once at a point in the world on a temporary object that removes itself when done.</summary>
    public static AudioSource PlayAtPoint(AudioClip clip, Vector3 position, float volume = 1f)
    {
        var obj = new SceneObject($"One shot {clip.Name}");
        obj.Transform.Position = position;
        var source = obj.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Volume = volume;
        source.Play();
        SceneObject.Destroy(obj, clip.Length + 0.05f);
        return source;
    }

    /// <summary>Moves the play position on by real seconds; a clip that is not looping stops at its end.</summary>
    internal void Advance(float seconds)
    {
        if (!IsPlaying || Clip == null) return;
        _time += seconds * Math.Max(0f, Pitch);
        if (_time < Clip.Length) return;
        if (Loop && Clip.Length > 0f) _time %= Clip.Length;
        else Stop();
    }

    protected override void OnActivated()
    {
        Runtime.Current.System<SoundPlayback>().Sources.Add(this);
        if (PlayOnActivate) Play();
    }

    protected override void OnDeactivated()
    {
        Runtime.CurrentOrNull?.FindSystem<SoundPlayback>()?.Sources.Remove(this);
        Stop();
    }
}
