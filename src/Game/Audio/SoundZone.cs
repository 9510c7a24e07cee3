using Engine;
using Game.LevelFlow;

namespace Game.Audio;

/// <summary>
/// A sound heard only near its trigger volume: the audio source of the object (playing as set on it) fades up to
/// its own volume while the player is inside and down to silence when the player leaves.
/// </summary>
public sealed class SoundZone : Behaviour
{
    const float FadeSeconds = 0.5f;

    [NonSerialized] AudioSource? _source;
    [NonSerialized] float _volume;
    [NonSerialized] TweenHandle _fade;
    [NonSerialized] Func<float>? _readVolume;
    [NonSerialized] Action<float>? _writeVolume;

    protected override void OnCreated()
    {
        _source = GetComponent<AudioSource>();
        if (_source == null)
        {
            Log.Error($"Sound zone '{Object.Name}' has no audio source; it stays silent.");
            return;
        }
        _volume = _source.Volume;
        _source.Volume = 0f;
        _readVolume = () => _source.Volume;
        _writeVolume = volume => _source.Volume = volume;
    }

    protected override void OnVolumeEnter(Component other)
    {
        if (IsPlayer(other)) FadeTo(_volume);
    }

    protected override void OnVolumeLeave(Component other)
    {
        if (IsPlayer(other)) FadeTo(0f);
    }

    protected override void OnDeactivated() => _fade.Stop();

    static bool IsPlayer(Component other) => other.Object.CompareTag(TagConst.PLAYER);

    /// <summary>A new fade replaces the one running, so entering and leaving quickly never leaves two fighting.</summary>
    void FadeTo(float volume)
    {
        if (_source == null) return;
        _fade.Stop();
        _fade = Tweens.Value(_readVolume!, _writeVolume!, volume, FadeSeconds).LivesWith(this);
    }
}
