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
    static readonly WaitSeconds Stand = Wait.Seconds(StandTime);

    public float _timeDelay = 2f;
    public float _timeWarning = 0.5f;
    public float _timeSpawn = 2f;
    public SceneObject? _warningFx;
    /// <summary>The thorns.</summary>
    public SceneObject? _throne;

    [NonSerialized] readonly WarningCycleWaits _waits = new();
    [NonSerialized] HazardSchedule _schedule;

    /// <summary>The thorns stand.</summary>
    public bool IsHarmful => _schedule.IsHarmful;

    public bool IsClearFor(float seconds) => _schedule.IsClearFor(seconds);

    float Period => _waits.UntilAct + StandTime + _timeSpawn;

    protected override void OnActivated()
    {
        StopAllRoutines();
        _waits.Prepare(_timeDelay, _timeWarning, _timeSpawn);
        StartRoutine(Cycle());
    }

    protected override void OnDeactivated() => _schedule.Stop();

    IEnumerator Cycle()
    {
        if (LevelData.IsMissing(this, _throne, nameof(_throne)) || LevelData.IsMissing(this, _warningFx, nameof(_warningFx))) yield break;
        while (true)
        {
            _schedule.Start(_waits.UntilAct, StandTime, Period);
            _throne!.SetActive(false);
            yield return _waits.Warn(_warningFx!);
            _throne.SetActive(true);
            yield return Stand;
            _throne.SetActive(false);
            yield return _waits.Spawn;
        }
    }
}
