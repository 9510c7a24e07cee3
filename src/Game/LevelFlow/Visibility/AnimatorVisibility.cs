/*
 * Starts an animated prop in its far state, then follows the distance and view results the manager
 * sends. The first activation looks for the controller and applies the far state; every activation
 * registers the prop and deactivation unregisters it. Each update reduces distance and view to a
 * single far flag, and Apply writes to the controller only when that flag changes.
 */
using System.Numerics;
using Engine;

namespace Game.LevelFlow;

/// <summary>An animated prop that stops animating while it is far from the camera or out of view.</summary>
public sealed class AnimatorVisibility : Behaviour, IDistanceBasedVisibility
{
    public bool _includeInactive = true;
    public bool _useManagerDefault = true;
    public float _cullDistance = 20f;
    public CullMethod _cullMethod = CullMethod.Disable;
    public AnimationController? _anim;

    [NonSerialized] bool _isInitialized, _isFarState, _hasStateApplied;

    public Vector3 Position => _anim != null ? _anim.Transform.Position : Transform.Position;
    public bool IsVisibilityInitialized => _isInitialized;
    public bool IsFar => _isFarState;

    protected override void OnActivated()
    {
        if (!_isInitialized) InitializeVisibility();
        ObjectManager.RegisterOrQueue(this);
    }

    protected override void OnDeactivated() => ObjectManager.UnregisterOrQueue(this);

    public void InitializeVisibility()
    {
        _anim ??= Object.GetComponentInChildren<AnimationController>(_includeInactive);
        _isInitialized = true;
        SetOptimizedState();
    }

    public void SetOptimizedState() => Apply(true);

    public void OnVisibilityUpdate(float distanceSqr, bool inViewport, VisibilityConfig config)
    {
        if (_anim == null)
        {
            _anim = Object.GetComponentInChildren<AnimationController>(_includeInactive);
            if (_anim == null) return;
            // A controller found late has not been given a state yet, so this makes Apply write
            // one even when the flag is unchanged.
            _hasStateApplied = false;
        }
        float cull = _useManagerDefault ? config.animatorCullDistance : _cullDistance;
        // Squares are compared to spare a root: a cull distance of 20 gives 400, so a prop exactly
        // 20 away and in view still counts as near.
        Apply(!inViewport || distanceSqr > cull * cull);
    }

    void Apply(bool far)
    {
        if (_anim == null || (_hasStateApplied && _isFarState == far)) return;
        if (_cullMethod == CullMethod.CullMode)
        {
            if (!_anim.Enabled) _anim.Enabled = true;
            _anim.Culling = far ? AnimationCulling.Complete : AnimationCulling.TransformsOnly;
        }
        else _anim.Enabled = !far;
        _isFarState = far;
        _hasStateApplied = true;
    }
}
