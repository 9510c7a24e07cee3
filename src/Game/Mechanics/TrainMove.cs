using System.Numerics;
using Engine;

namespace Game.Mechanics;

/// <summary>
/// A train that crosses the track to <see cref="_target"/> and reappears at its start: it departs every
/// <see cref="_timeWait"/> + 1 seconds counted from the previous departure, sounding (and blinking its warning)
/// during the last second before each. A train still on its way when the next departure comes starts that run
/// from its start. Hidden, it goes back to its start and starts over when shown.
/// </summary>
public sealed class TrainMove : Behaviour, IPassage
{
    /// <summary>Seconds between the horn and the departure.</summary>
    public const float WarningSeconds = 1f;

    public float _timeMove = 1f;
    public Transform? _target;
    public float _timeWait = 2f;

    [NonSerialized] Vector3 _startPos;
    [NonSerialized] AudioSource? _audioSource;
    [NonSerialized] MotionWarning? _warning;
    [NonSerialized] TweenHandle _tween;
    [NonSerialized] TweenHandle _wait;
    [NonSerialized] Action? _sound;
    [NonSerialized] Action? _depart;
    [NonSerialized] Action? _arrive;
    [NonSerialized] double _departsAt = double.MaxValue;

    /// <summary>True from the departure until the train is back at its start.</summary>
    public bool IsRunning => _tween.IsRunning;

    /// <summary>Seconds until the next departure; 0 while the train runs.</summary>
    public float SecondsUntilDeparture => IsRunning ? 0f : (float)Math.Max(0.0, _departsAt - GameTime.Time);

    /// <summary>The train is back at its start and leaves no sooner than <paramref name="seconds"/> from now.</summary>
    public bool IsClearFor(float seconds) => !IsRunning && SecondsUntilDeparture >= seconds;

    protected override void OnCreated()
    {
        _startPos = Transform.Position;
        _audioSource = GetComponent<AudioSource>();
        _warning = GetComponent<MotionWarning>();
        _sound = Sound;
        _depart = Depart;
        _arrive = Arrive;
    }

    protected override void OnActivated()
    {
        StopRunning();
        if (_target == null)
        {
            Log.Error($"{this} has no target to run to; it stays where it is.");
            return;
        }
        Run();
    }

    protected override void OnDeactivated() => StopRunning();

    void StopRunning()
    {
        _wait.Stop();
        _tween.Stop();
        _audioSource?.Stop();
        _departsAt = double.MaxValue;
        Transform.Position = _startPos;
    }

    void Run()
    {
        _departsAt = GameTime.Time + _timeWait + WarningSeconds;
        _wait = Tweens.After(_timeWait, _sound!).LivesWith(this);
    }

    void Sound()
    {
        _audioSource?.Play();
        _warning?.Warn(WarningSeconds);
        _wait = Tweens.After(WarningSeconds, _depart!).LivesWith(this);
    }

    void Depart()
    {
        if (_tween.IsRunning)
        {
            _tween.Stop();
            Transform.Position = _startPos;
        }
        _tween = Transform.MoveTo(_target!.Position, _timeMove).Eased(Easing.Linear).LivesWith(this).WhenDone(_arrive!);
        Run();
    }

    void Arrive()
    {
        Transform.Position = _startPos;
        _audioSource?.Stop();
    }
}
