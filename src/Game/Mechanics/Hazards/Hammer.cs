using System.Collections;
using System.Numerics;
using Engine;

namespace Game.Mechanics;

/// <summary>
/// A swinging hammer: after a start delay it winds up, strikes (the impact effect and sound come as the head
/// lands), rests down, swings back up and rests again, 2.5 s a loop, ending each loop in its start pose.
/// Enabled again, it snaps back to that pose and starts over.
/// </summary>
public sealed class Hammer : Behaviour, IPassage
{
    public const float StepTime = 0.5f;
    public const float LoopTime = 5 * StepTime;
    public static readonly Vector3 WindUp = new(10f, 0f, 0f);
    public static readonly Vector3 Strike = new(-100f, 0f, 0f);
    public static readonly Vector3 Return = new(90f, 0f, 0f);

    /// <summary>
    /// The head hangs low enough to hit a runner from halfway through the strike to halfway through the swing back:
    /// the eased strike still moves slowly at first, and the swing back lifts it fast.
    /// </summary>
    const float HarmFrom = 1.5f * StepTime, HarmUntil = 3.5f * StepTime;

    public Transform? _hammer;
    public SceneObject? _effect;
    public float _timeDelay = 2f;
    public AudioSource? _audio;

    [NonSerialized] Quaternion _rotateInit = Quaternion.Identity;
    [NonSerialized] SequenceHandle _tween;
    [NonSerialized] HazardSchedule _schedule;
    [NonSerialized] WaitSeconds? _delay;

    /// <summary>The head sweeps or lies across the path.</summary>
    public bool IsHarmful => _schedule.IsHarmful;

    public bool IsClearFor(float seconds) => _schedule.IsClearFor(seconds);

    protected override void OnCreated()
    {
        if (_hammer != null) _rotateInit = _hammer.LocalRotation;
    }

    protected override void OnActivated()
    {
        if (LevelData.IsMissing(this, _hammer, nameof(_hammer)) || LevelData.IsMissing(this, _effect, nameof(_effect))) return;
        _hammer!.LocalRotation = _rotateInit;
        _effect!.SetActive(false);
        _tween.Stop();
        StopAllRoutines();
        _delay = Wait.Seconds(_timeDelay);
        _schedule.Start(_timeDelay + HarmFrom, HarmUntil - HarmFrom, LoopTime);
        StartRoutine(Swing());
    }

    protected override void OnDeactivated()
    {
        _tween.Stop();
        _schedule.Stop();
    }

    IEnumerator Swing()
    {
        yield return _delay;
        _schedule.Start(HarmFrom, HarmUntil - HarmFrom, LoopTime);
        var hammer = _hammer!;
        _tween = Tweens.Sequence()
            .Then(hammer.TurnBy(WindUp, StepTime).Eased(Easing.BackOut))
            .Then(hammer.TurnBy(Strike, StepTime).Eased(Easing.QuadIn))
            .ThenCall(Impact)
            .ThenWait(StepTime)
            .Then(hammer.TurnBy(Return, StepTime).Eased(Easing.QuadOut))
            .ThenWait(StepTime)
            .Looped(Tweens.Forever, LoopMode.StartOver)
            .LivesWith(this);
    }

    void Impact()
    {
        _effect?.SetActive(true);
        _audio?.Play();
    }
}
