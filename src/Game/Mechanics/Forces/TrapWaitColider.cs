using Engine;

namespace Game.Mechanics;

/// <summary>Keeps a trap harmless for <see cref="_waitTime"/> seconds each time it is shown: its collider's object is armed only then.</summary>
public sealed class TrapWaitColider : Behaviour
{
    public SceneObject? _colider;
    public float _waitTime = 1f;

    [NonSerialized] readonly PauseTimer _arming = new();

    protected override void OnActivated()
    {
        if (_colider == null)
        {
            Log.Error($"{this} has no collider to arm.");
            return;
        }
        _colider.SetActive(false);
        _arming.Start(_waitTime);
    }

    protected override void OnDeactivated() => _arming.Stop();

    protected override void OnFrame()
    {
        if (_arming.Tick(GameTime.Delta)) EnableCollider();
    }

    public void EnableCollider() => _colider?.SetActive(true);
}
