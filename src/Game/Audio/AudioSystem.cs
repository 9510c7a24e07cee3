using Engine;
using Game.LevelFlow;
using Game.Settings;
using VellEngine;

namespace Game.Audio;

/// <summary>
/// The game's sound manager, kept for the whole run: background music on its own source with fades, effects on
/// pooled <see cref="AudioItem"/>s, a rate-limited keyboard click, and the music and effects switches and volumes of
/// the saved settings, applied as the volumes of the mixer's "BG" and "SFX" groups in decibels.
/// </summary>
public sealed class AudioSystem : MMPersistentSingleton<AudioSystem>
{
    /// <summary>The mixer's groups; each name is the group's name.</summary>
    public enum AudioMixerGroupType
    {
        Master = 0,
        BG = 1,
        SFX = 2,
    }

    const float MusicFadeOutSeconds = 0.5f;
    const float MusicFadeInSeconds = 1.5f;
    const float EffectsOnDecibels = 0f;
    static readonly string[] GroupNames = Enum.GetNames<AudioMixerGroupType>();

    [NonSerialized] AudioMixer? _audioMixer;
    SoundSO? _soundSO;
    public SceneObject? audioItemPrefab;
    float _defaultBGMusicVolume = 0.3f;
    float _keyboardMinInterval = 0.1f;
    int _maxConcurrentKeyboardSfx = 4;
    float _keyboardPitchMin = 0.92f;
    float _keyboardPitchMax = 1.08f;

    [NonSerialized] AudioSource? _audioSourceBG;
    [NonSerialized] public readonly Queue<AudioItem> UnuseAudioItems = new();
    [NonSerialized] readonly List<AudioItem> _activeKeyboardItems = new(8);
    [NonSerialized] double _lastKeyboardSfxTime = double.NegativeInfinity;

    [NonSerialized] readonly AudioMixerGroup?[] _groups = new AudioMixerGroup?[GroupNames.Length];
    [NonSerialized] TweenHandle _musicFade;
    [NonSerialized] AudioClip? _nextMusic;
    [NonSerialized] Func<float>? _readMusicVolume;
    [NonSerialized] Action<float>? _writeMusicVolume;
    [NonSerialized] Action? _startNextMusic;

    /// <summary>The source that plays the background music, on the system's own object.</summary>
    public AudioSource AudioSourceBG => _audioSourceBG ??= GetComponent<AudioSource>() ?? Object.AddComponent<AudioSource>();

    /// <summary>The mixer the switches act on: the running host's.</summary>
    public AudioMixer Mixer => _audioMixer ??= Runtime.Current.System<SoundPlayback>().Mixer;

    public SoundSO? SoundCatalogue => _soundSO;

    protected override void OnCreated()
    {
        base.OnCreated();
        if (Current != this) return;
        _soundSO ??= BuiltInResources.Load<SoundSO>(SoundSO.ResourceName);
        audioItemPrefab ??= _soundSO?.AudioItem;
        if (audioItemPrefab?.GetComponent<AudioItem>() == null)
            Log.Warning("The audio system has no template of a sound player; plain players are made instead.");
        _readMusicVolume = () => AudioSourceBG.Volume;
        _writeMusicVolume = volume => AudioSourceBG.Volume = volume;
        _startNextMusic = StartNextMusic;
        _ = AudioSourceBG; // takes or adds the music source while the object is being created
    }

    protected override void OnBegin()
    {
        if (Current != this) return;
        var music = AudioSourceBG;
        music.Group = GetMixerGroup(AudioMixerGroupType.BG);
        music.Loop = true;
        music.Volume = _defaultBGMusicVolume;
        ApplySoundSettings();
    }

    /// <summary>The music group's level in decibels: the music volume as decibels, with silence for none.</summary>
    public static float MusicDecibels(float musicVolume) => Decibels.FromLinear(musicVolume);

    public void SetSoundBG(bool isOn) =>
        Mixer.SetFloat(AudioMixer.MusicGroup, GroupDecibels(isOn, MusicDecibels(_defaultBGMusicVolume), PlayerSettings.MusicDecibels));

    public void SetSoundFX(bool isOn) =>
        Mixer.SetFloat(AudioMixer.EffectsGroup, GroupDecibels(isOn, EffectsOnDecibels, PlayerSettings.EffectsDecibels));

    /// <summary>Applies the stored switches and volumes again (after the settings screen changed a volume).</summary>
    public void ApplySoundSettings()
    {
        SetSoundBG(Pref.CanPlaySoundBG);
        SetSoundFX(Pref.CanPlaySoundFX);
    }

    /// <summary>A group's level: its own mix level plus the player's volume, silent when switched off or turned all the way down.</summary>
    static float GroupDecibels(bool isOn, float mixLevel, float playerVolume) =>
        isOn && playerVolume > PlayerSettings.QuietestDecibels ? mixLevel + playerVolume : Decibels.Silent;

    /// <summary>The first group of the mixer named as the type; looked up once per type.</summary>
    public AudioMixerGroup? GetMixerGroup(AudioMixerGroupType type)
    {
        if ((uint)type >= (uint)GroupNames.Length) return null;
        return _groups[(int)type] ??= Mixer.FindGroup(GroupNames[(int)type]);
    }

    /// <summary>
    /// Changes the music: the current track fades out, then <paramref name="clip"/> starts from its beginning and fades
    /// in. None stops the music. A newer request replaces any fade still running, so only the latest track plays.
    /// </summary>
    public void PlayAudio(AudioClip? clip)
    {
        _musicFade.Stop();
        _nextMusic = clip;
        if (clip == null)
        {
            AudioSourceBG.Stop();
            return;
        }
        _musicFade = FadeMusic(0f, MusicFadeOutSeconds).WhenDone(_startNextMusic!);
    }

    void StartNextMusic()
    {
        var music = AudioSourceBG;
        music.Clip = _nextMusic;
        music.Play();
        _musicFade = FadeMusic(_defaultBGMusicVolume, MusicFadeInSeconds);
    }

    /// <summary>Music fades run on real time, as the music itself does, so a paused game still changes its track.</summary>
    TweenHandle FadeMusic(float volume, float seconds) =>
        Tweens.Value(_readMusicVolume!, _writeMusicVolume!, volume, seconds).RunOn(TweenClock.Unscaled).LivesWith(this);

    public void PlaySFX(SoundType type)
    {
        if (_soundSO?.GetSoundData(type) is not { Clip: { } clip } row) return;
        PlaySFX(clip, row.Volume);
    }

    /// <summary>Plays a clip once through "SFX" on a pooled item, which goes back to the pool when the clip ends.</summary>
    public void PlaySFX(AudioClip? clip, float volume = 1f)
    {
        if (clip == null) return;
        var item = GetAudioItem();
        item.SetFinishAction(item.RecycleAction ??= RecycleActionFor(item));
        PlayEffect(item, clip, volume);
    }

    /// <summary>Plays a clip through a group on a pooled item and hands it over: the caller stops it and recycles it.</summary>
    public AudioItem? PlaySound(AudioClip? clip, AudioMixerGroupType group = AudioMixerGroupType.SFX, float volume = 1f, bool isLoop = false, float pitch = 1f)
    {
        if (clip == null) return null;
        var item = GetAudioItem();
        item.SetVolume(volume);
        item.SetPitch(pitch);
        item.SetMixer(GetMixerGroup(group));
        if (isLoop) item.PlaySoundLoop(clip);
        else item.PlaySoundOnce(clip);
        return item;
    }

    public bool TryPlayKeyboardSFX(SoundType type)
    {
        if (type == SoundType.None || _soundSO?.GetSoundData(type) is not { Clip: { } clip } row) return false;
        return TryPlayKeyboardSFX(clip, row.Volume);
    }

    /// <summary>
    /// A keyboard click, unless the last one was less than the minimum interval ago (real time) or the most clicks
    /// are already sounding. Each plays at a slightly different pitch.
    /// </summary>
    public bool TryPlayKeyboardSFX(AudioClip? clip, float volume = 1f)
    {
        if (clip == null) return false;
        DropFinishedKeyboardItems();
        double now = GameTime.UnscaledTime;
        if (now - _lastKeyboardSfxTime < _keyboardMinInterval || _activeKeyboardItems.Count >= _maxConcurrentKeyboardSfx) return false;
        _lastKeyboardSfxTime = now;
        float pitch = Rng.Range(_keyboardPitchMin, _keyboardPitchMax);
        var item = GetAudioItem();
        item.SetFinishAction(item.KeyboardFinishAction ??= KeyboardFinishActionFor(item));
        item.SetPitch(pitch);
        PlayEffect(item, clip, volume);
        _activeKeyboardItems.Add(item);
        return true;
    }

    // Made in methods of their own, so a call that finds them already made captures nothing.
    Action RecycleActionFor(AudioItem item) => () => RecycleAudioItem(item);

    Action KeyboardFinishActionFor(AudioItem item) => () =>
    {
        _activeKeyboardItems.Remove(item);
        RecycleAudioItem(item);
    };

    void PlayEffect(AudioItem item, AudioClip clip, float volume)
    {
        item.SetVolume(volume);
        item.SetMixer(GetMixerGroup(AudioMixerGroupType.SFX));
        item.PlaySoundOnce(clip);
    }

    void DropFinishedKeyboardItems()
    {
        for (int i = _activeKeyboardItems.Count - 1; i >= 0; i--)
        {
            var item = _activeKeyboardItems[i];
            if (item.IsAlive && item.IsPlaying) continue;
            _activeKeyboardItems.RemoveAt(i);
            if (item.IsAlive) RecycleAudioItem(item);
        }
    }

    /// <summary>The oldest idle item, made ready for a new sound; a new one when every item is busy.</summary>
    public AudioItem GetAudioItem()
    {
        while (UnuseAudioItems.TryDequeue(out var idle))
        {
            if (!idle.IsAlive) continue;
            idle.IsIdle = false;
            idle.PrepareForReuse();
            return idle;
        }
        return NewAudioItem();
    }

    /// <summary>Puts an item back in the idle queue, silenced and inactive; an item already there stays queued once.</summary>
    public void RecycleAudioItem(AudioItem? item)
    {
        if (item == null || !item.IsAlive || item.IsIdle) return;
        item.IsIdle = true;
        UnuseAudioItems.Enqueue(item);
        item.Object.SetActive(false);
    }

    AudioItem NewAudioItem()
    {
        if (audioItemPrefab?.GetComponent<AudioItem>() != null)
            return SceneObject.Spawn(audioItemPrefab, Transform).GetComponent<AudioItem>()!;
        var plain = new SceneObject(nameof(AudioItem), Transform);
        plain.AddComponent<AudioSource>();
        return plain.AddComponent<AudioItem>();
    }
}
