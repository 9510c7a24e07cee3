using Engine;

namespace Game.Mechanics;

/// <summary>
/// Sets the pieces of a wave bridge going one after another: piece i (from 0) waits
/// <see cref="_init"/> + <see cref="_distanceTime"/> × i before its first move, and all share a speed and a pause.
/// The course builder applies it when it lays out a bridge; a bridge placed by hand applies it when it is first
/// shown, before its pieces start.
/// </summary>
public sealed class WaveBrigdeSetup : Behaviour
{
    public List<SceneObject?> _movingABs = new();
    public float _init = 0.5f;
    public float _distanceTime = 0.15f;
    public float _speed = 4f;
    public float _pauseTime = 1f;

    protected override void OnCreated() => Apply();

    /// <summary>Writes the wait, speed and pause of every piece; a piece without a shuttle is logged and skipped.</summary>
    public void Apply()
    {
        for (int i = 0; i < _movingABs.Count; i++)
        {
            var piece = _movingABs[i]?.GetComponentInChildren<MovingAB>(includeInactive: true);
            if (piece == null)
            {
                Log.Error($"{this}: bridge piece {i} has no {nameof(MovingAB)}; it is skipped.");
                continue;
            }
            piece.WaitTime = _init + _distanceTime * i;
            piece.Speed = _speed;
            piece.PauseTime = _pauseTime;
        }
    }
}
