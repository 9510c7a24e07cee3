/*
 * Each activation starts one routine that steps effect, sound and hit box through charge, fire and
 * rest, restarting a schedule at the top of every round. IsHarmful and IsClearFor answer from that
 * schedule, not from the hit box, so its times and the routine's waits must match.
 */
using System.Collections;
using Engine;

namespace Game.Mechanics;

/// <summary>
/// An energy beam: it charges (effect and a looping hum), fires (its hit box is live while the fire sound plays),
/// goes quiet and charges again. Enabled again, it starts from the charge.
/// </summary>
public sealed class SpawnKame : Behaviour, IPassage
{
    public ParticleEffect? _kame;
    public SceneObject? _hitBox;
    public float _timeToSpawn = 3f;
    public float _waitToPlayHitBox = 1.5f;
    public float _timePlay = 1.5f;
    public AudioClip? _kameCharge;
    public AudioClip? _kameFire;

    [NonSerialized] AudioSource? _audioSource;
    [NonSerialized] WaitSeconds? _charge, _fire, _rest;
    [NonSerialized] HazardSchedule _schedule;

    /// <summary>The beam's hit box is live.</summary>
    public bool IsHarmful => _schedule.IsHarmful;

    public bool IsClearFor(float seconds) => _schedule.IsClearFor(seconds);

    protected override void OnCreated()
    {
        _kame?.Stop();
        _audioSource = GetComponent<AudioSource>();
    }

    protected override void OnActivated()
    {
        // A round cut short while firing never reaches its own switch-off, so the hit box is put
        // away here.
        _hitBox?.SetActive(false);
        _kame?.Stop();
        StopAllRoutines();
        _audioSource?.Stop();
        // Built once per activation: a tuning change reaches these waits only at the next one.
        _charge = Wait.Seconds(_waitToPlayHitBox);
        _fire = Wait.Seconds(_timePlay);
        _rest = Wait.Seconds(_timeToSpawn);
        StartRoutine(Cycle());
    }

    protected override void OnDeactivated() => _schedule.Stop();

    IEnumerator Cycle()
    {
        // The first missing reference ends the routine before the schedule starts; the next
        // activation checks again.
        if (LevelData.IsMissing(this, _kame, nameof(_kame)) || LevelData.IsMissing(this, _hitBox, nameof(_hitBox))
            || LevelData.IsMissing(this, _audioSource, "its AudioSource") || LevelData.IsMissing(this, _kameCharge, nameof(_kameCharge))
            || LevelData.IsMissing(this, _kameFire, nameof(_kameFire))) yield break;
        while (true)
        {
            _kame!.Play();
            _audioSource!.Clip = _kameCharge;
            _audioSource.Loop = true;
            _audioSource.Play();
            // With the default tuning this passes 1.5, 1.5 and 6 s: harmful from 1.5 to 3 s of a 6
            // s round.
            _schedule.Start(_waitToPlayHitBox, _timePlay, _waitToPlayHitBox + _timePlay + _timeToSpawn);
            yield return _charge;
            _audioSource.Stop();
            _audioSource.Clip = _kameFire;
            _audioSource.Loop = false;
            _audioSource.Play();
            _hitBox!.SetActive(true);
            yield return _fire;
            _hitBox.SetActive(false);
            _kame.Stop();
            yield return _rest;
        }
    }
}
