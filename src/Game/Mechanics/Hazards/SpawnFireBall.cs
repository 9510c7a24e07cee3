using System.Numerics;
using Engine;

namespace Game.Mechanics;

/// <summary>
/// A ball dispenser: every <see cref="_timeSpawn"/> seconds it sends out a ball, reusing one that has finished
/// (deactivated itself) before it makes a new copy. Its copies and its countdown last across disable and enable.
/// </summary>
public sealed class SpawnFireBall : Behaviour
{
    public SceneObject? _fireBallPrefab;
    public float _timeSpawn = 4f;
    [NonSerialized] public float _time;
    [NonSerialized] public readonly List<SceneObject> _listFireBall = new();

    protected override void OnBegin() => _time = 0f;

    protected override void OnFrame()
    {
        if (_time > 0f)
        {
            _time -= GameTime.Delta;
            return;
        }
        _time = _timeSpawn;
        Dispense();
    }

    void Dispense()
    {
        if (LevelData.IsMissing(this, _fireBallPrefab, nameof(_fireBallPrefab))) return;
        foreach (var ball in _listFireBall)
        {
            if (!ball.IsAlive || ball.ActiveSelf) continue;
            // A ball that finished its flight left itself where it stopped; it sets out from the dispenser again.
            ball.Transform.LocalPosition = _fireBallPrefab!.Transform.LocalPosition;
            ball.Transform.LocalRotation = _fireBallPrefab.Transform.LocalRotation;
            ball.SetActive(true);
            return;
        }
        var copy = SceneObject.Spawn(_fireBallPrefab!, Transform);
        copy.SetActive(true);
        _listFireBall.Add(copy);
    }
}
