using System.Collections;
using Engine;

namespace Game.Mechanics;

/// <summary>
/// A cannon: it loads a ball at its mouth, flashes its warning, pauses a moment and fires the ball along its
/// forward direction, then clears the ball and loads the next. Enabled again, it clears a waiting ball and starts over.
/// </summary>
public sealed class FireBall : Behaviour, IPassage
{
    /// <summary>How long after firing the ball counts as in the way it crosses, seconds.</summary>
    public const float ShotDanger = 0.5f;

    public float _timeDelay = 2f;
    public float _timeWarning = 0.5f;
    public float _timeSpawn = 2f;
    public SceneObject? _warningFx;
    public SceneObject? _ballPrefabs;
    public Transform? _ballParent;
    /// <summary>Launch speed, metres per second.</summary>
    public float _force = 25f;

    /// <summary>The live ball, or none.</summary>
    [NonSerialized] public Transform? ball;

    [NonSerialized] readonly WarningCycleWaits _waits = new();
    [NonSerialized] HazardSchedule _schedule;

    /// <summary>A ball has just been fired and crosses the way.</summary>
    public bool IsHarmful => _schedule.IsHarmful;

    public bool IsClearFor(float seconds) => _schedule.IsClearFor(seconds);


    protected override void OnActivated()
    {
        StopAllRoutines();
        DestroyBall();
        _waits.Prepare(_timeDelay, _timeWarning, _timeSpawn);
        StartRoutine(Cycle());
    }

    protected override void OnDeactivated() => _schedule.Stop();

    IEnumerator Cycle()
    {
        while (true)
        {
            if (LevelData.IsMissing(this, _ballPrefabs, nameof(_ballPrefabs)) || LevelData.IsMissing(this, _ballParent, nameof(_ballParent))) yield break;
            var copy = SceneObject.Spawn(_ballPrefabs!, _ballParent);
            copy.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            copy.Transform.Rotation = System.Numerics.Quaternion.Identity;
            copy.SetActive(true);
            ball = copy.Transform;
            _schedule.Start(_waits.UntilAct, ShotDanger, _waits.UntilAct + _timeSpawn);
            if (LevelData.IsMissing(this, _warningFx, nameof(_warningFx))) yield break;
            yield return _waits.Warn(_warningFx!);
            var body = copy.GetComponent<PhysicsBody>();
            if (LevelData.IsMissing(this, body, "the ball's PhysicsBody")) yield break;
            body!.Velocity = Transform.Forward * _force;
            yield return _waits.Spawn;
            DestroyBall();
        }
    }

    void DestroyBall()
    {
        if (ball != null) SceneObject.Destroy(ball.Object);
        ball = null;
    }
}
