using System.Collections;
using Engine;

namespace Game.Mechanics;

/// <summary>
/// Rising thorns: hidden, then a warning shows on the spot, a short pause, the thorns stand for 1.5 s and sink
/// again. Enabled again, the cycle starts from the hidden step.
/// </summary>
public sealed class FireThorn : Behaviour, IPassage
{
    public const float StandTime = 1.5f;
    static readonly WaitSeconds WarningGap = Wait.Seconds(0.2f);
    static readonly WaitSeconds Stand = Wait.Seconds(StandTime);

    public float _timeDelay = 2f;
    public float _timeWarning = 0.5f;
    public float _timeSpawn = 2f;
    public SceneObject? _warningFx;
    /// <summary>The thorns.</summary>
    public SceneObject? _throne;

    [NonSerialized] WaitSeconds? _delay, _warning, _spawn;
    [NonSerialized] HazardSchedule _schedule;

    /// <summary>The thorns stand.</summary>
    public bool IsHarmful => _schedule.IsHarmful;

    public bool IsClearFor(float seconds) => _schedule.IsClearFor(seconds);

    float TimeToRise => _timeDelay + _timeWarning + WarningGap.Duration;
    float Period => TimeToRise + StandTime + _timeSpawn;

    protected override void OnActivated()
    {
        StopAllRoutines();
        _delay = Wait.Seconds(_timeDelay);
        _warning = Wait.Seconds(_timeWarning);
        _spawn = Wait.Seconds(_timeSpawn);
        StartRoutine(Cycle());
    }

    protected override void OnDeactivated() => _schedule.Stop();

    IEnumerator Cycle()
    {
        if (LevelData.IsMissing(this, _throne, nameof(_throne)) || LevelData.IsMissing(this, _warningFx, nameof(_warningFx))) yield break;
        while (true)
        {
            _schedule.Start(TimeToRise, StandTime, Period);
            _throne!.SetActive(false);
            _warningFx!.SetActive(false);
            yield return _delay;
            _warningFx.SetActive(true);
            yield return _warning;
            _warningFx.SetActive(false);
            yield return WarningGap;
            _throne.SetActive(true);
            yield return Stand;
            _throne.SetActive(false);
            yield return _spawn;
        }
    }
}
