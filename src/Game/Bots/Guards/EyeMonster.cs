using System.Collections;
using Engine;
using Game.Mechanics;

namespace Game.Bots;

/// <summary>
/// A gaze area on a cycle: it glows up faintly with a warning sound, then burns bright and harmful with its own
/// sound, then goes dark and rests. Hidden and shown again, it starts its cycle over.
/// </summary>
public sealed class EyeMonster : Behaviour
{
    /// <summary>How bright the area glows while it warns.</summary>
    public const float WarningAlpha = 0.3f;

    /// <summary>0: the warning sound, 1: the sound while harmful.</summary>
    public List<AudioClip> _audioClips = new();
    public AudioSource? audioSource;

    /// <summary>Holds the harmful collider.</summary>
    public SceneObject? _meshMapColider;

    /// <summary>The glowing area.</summary>
    public MeshRenderer? _meshMap;
    public float _timeWait = 2f;
    public float _timePlay = 2f;
    public float _timeSpawn = 3f;

    [NonSerialized] Material? _material;
    [NonSerialized] TweenHandle _fade;

    /// <summary>The harmful collider is out.</summary>
    public bool IsHarmful => _meshMapColider is { ActiveSelf: true };

    protected override void OnCreated() => _material = _meshMap?.OwnMaterial();

    protected override void OnActivated()
    {
        StopAllRoutines();
        StartRoutine(Cycle());
    }

    protected override void OnDeactivated()
    {
        _fade.Stop();
        audioSource?.Stop();
    }

    IEnumerator Cycle()
    {
        var warn = Wait.Seconds(_timeWait);
        var burn = Wait.Seconds(_timePlay);
        var rest = Wait.Seconds(_timeSpawn);
        while (true)
        {
            _meshMapColider?.SetActive(false);
            SetAlpha(0f);
            if (_material != null) _fade = _material.FadeTo(WarningAlpha, _timeWait).LivesWith(this);
            Play(0);
            yield return warn;
            SetAlpha(1f);
            Play(1);
            _meshMapColider?.SetActive(true);
            yield return burn;
            audioSource?.Stop();
            _meshMapColider?.SetActive(false);
            SetAlpha(0f);
            yield return rest;
        }
    }

    void SetAlpha(float alpha)
    {
        _fade.Stop();
        if (_material != null) _material.Alpha = alpha;
    }

    void Play(int clip)
    {
        if (audioSource == null) return;
        audioSource.Stop();
        if (clip >= _audioClips.Count || _audioClips[clip] == null)
        {
            LevelData.IsMissing(this, _audioClips, clip + 1, nameof(_audioClips));
            return;
        }
        audioSource.Clip = _audioClips[clip];
        audioSource.Play();
    }
}
