using System.Numerics;
using Engine;

namespace Game.LevelFlow;

/// <summary>
/// A looping particle effect that rests while it is far from the camera: out of view or beyond the pause distance it
/// stops emitting (what is in the air finishes), beyond the stop distance it is cleared; near and in view it plays.
/// </summary>
public sealed class ParticleVisibility : Behaviour, IDistanceBasedVisibility
{
    enum State { Unknown, Playing, Resting, Stopped }

    public ParticleEffect? _effect;

    [NonSerialized] bool _isInitialized;
    [NonSerialized] State _state;

    public Vector3 Position => (_effect != null ? _effect.Transform : Transform).Position;
    public bool IsVisibilityInitialized => _isInitialized;
    public bool IsPlaying => _state == State.Playing;

    protected override void OnActivated()
    {
        if (!_isInitialized) InitializeVisibility();
        ObjectManager.RegisterOrQueue(this);
    }

    protected override void OnDeactivated()
    {
        ObjectManager.UnregisterOrQueue(this);
        _state = State.Unknown;
    }

    public void InitializeVisibility()
    {
        _effect ??= GetComponent<ParticleEffect>();
        _isInitialized = true;
    }

    public void SetOptimizedState() => Apply(State.Stopped);

    public void OnVisibilityUpdate(float distanceSqr, bool inViewport, VisibilityConfig config)
    {
        var state = distanceSqr > config.particleStopDistance * config.particleStopDistance ? State.Stopped
            : !inViewport || distanceSqr > config.particlePauseDistance * config.particlePauseDistance ? State.Resting
            : State.Playing;
        Apply(state);
    }

    void Apply(State state)
    {
        if (_effect == null || state == _state) return;
        if (state == State.Playing) _effect.Play();
        else _effect.Stop(clear: state == State.Stopped);
        _state = state;
    }
}
