using System.Numerics;
using Engine;

namespace Game.LevelFlow;

/// <summary>
/// A prop whose motion is only for show — a fan's blades, a spinning sign — switched off while it is out of view or
/// beyond the manager's far distance, and on again as it comes near. Motion a player or a bot meets is never listed.
/// </summary>
public sealed class MotionVisibility : Behaviour, IDistanceBasedVisibility
{
    public List<Behaviour> _motions = new();

    [NonSerialized] bool _isInitialized, _hasStateApplied, _isFarState;

    public Vector3 Position => Transform.Position;
    public bool IsVisibilityInitialized => _isInitialized;
    public bool IsFar => _isFarState;

    protected override void OnActivated()
    {
        if (!_isInitialized) InitializeVisibility();
        ObjectManager.RegisterOrQueue(this);
    }

    protected override void OnDeactivated() => ObjectManager.UnregisterOrQueue(this);

    public void InitializeVisibility() => _isInitialized = true;

    public void SetOptimizedState() => Apply(true);

    public void OnVisibilityUpdate(float distanceSqr, bool inViewport, VisibilityConfig config) =>
        Apply(!inViewport || distanceSqr > config.stmCullDistance * config.stmCullDistance);

    void Apply(bool far)
    {
        if (_hasStateApplied && _isFarState == far) return;
        foreach (var motion in _motions)
            if (motion != null) motion.Enabled = !far;
        _isFarState = far;
        _hasStateApplied = true;
    }
}
