using System.Numerics;
using Engine;

namespace Game.Mechanics;

/// <summary>A rolling ball: from its start point it rolls to its end point, spinning as it goes, and deactivates itself there.</summary>
public sealed class BallMovement : Behaviour
{
    public Transform? startPoint;
    public Transform? endPoint;
    /// <summary>Metres per second.</summary>
    public float moveSpeed = 2f;
    /// <summary>Degrees per second about the ball's own x-axis.</summary>
    public float rotateSpeed = 360f;

    [NonSerialized] bool _hasPath;

    protected override void OnActivated()
    {
        _hasPath = !LevelData.IsMissing(this, startPoint, nameof(startPoint)) && !LevelData.IsMissing(this, endPoint, nameof(endPoint));
        SnapToStart();
    }

    protected override void OnDeactivated() => SnapToStart();

    void SnapToStart()
    {
        if (_hasPath) Transform.Position = startPoint!.Position;
    }

    protected override void OnFrame()
    {
        if (!_hasPath) return;
        float dt = GameTime.Delta;
        var target = endPoint!.Position;
        Transform.Position = MathX.MoveTowards(Transform.Position, target, moveSpeed * dt);
        Transform.Rotate(new Vector3(rotateSpeed * dt, 0f, 0f));
        if (Vector3.DistanceSquared(Transform.Position, target) < MathX.VectorEpsilonSq) Object.SetActive(false);
    }
}
