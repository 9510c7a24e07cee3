/*
 * Keeps the registered targets and a queue of objects waiting to be activated, and serves both
 * from OnFrame. OnCreated claims the scene's single slot, and OnBegin then builds the
 * configuration and takes in the targets that queued before it. Each frame needs a camera first;
 * then queued activations spend the frame's budget, and live targets get their squared distance,
 * view result and the shared configuration. Targets come and go through the static RegisterOrQueue
 * and UnregisterOrQueue, which work with or without a manager.
 */
using System.Numerics;
using Engine;
using VellEngine;

namespace Game.LevelFlow;

/// <summary>
/// The scene's visibility manager: once a frame it tells every registered prop how far it is from the main camera
/// and whether it is in view, so far props can stop animating; it also spreads object activations over frames.
/// </summary>
public sealed class ObjectManager : Behaviour
{
    public int maxObjectSetActivePerFrame = 12;
    public float frustumPrecheckMaxDistance;
    public float maxVisibleDistance = 15f;
    public float animatorCullDistance = 20f;
    public float particlePauseDistance = 20f;
    public float particleStopDistance = 30f;
    public float stmCullDistance = 25f;
    /// <summary>
    /// InView reads only whether this is above zero; zero or below turns the view test off and
    /// counts every target as in view.
    /// </summary>
    public float viewportCheckDistance = 20f;
    public float viewportNearBypassDistance = 2f;

    [NonSerialized] readonly List<IDistanceBasedVisibility> _targets = new();
    /// <summary>
    /// Holds each target's index in _targets; the two must change together, or Unregister would
    /// remove the wrong target.
    /// </summary>
    [NonSerialized] readonly Dictionary<IDistanceBasedVisibility, int> _targetIndices = new();
    [NonSerialized] readonly Queue<SceneObject> _pendingObjectActivations = new();
    [NonSerialized] readonly HashSet<SceneObject> _pendingObjectActivationsSet = new();
    [NonSerialized] Camera? _cam;
    [NonSerialized] VisibilityConfig _config;
    [NonSerialized] float _frustumPrecheckDistanceSqr, _viewportNearBypassDistanceSqr;
    [NonSerialized] int _objectActivationsUsedThisFrame;
    [NonSerialized] bool _missingCameraReported;

    /// <summary>The scene's manager, or none.</summary>
    public static ObjectManager? Instance
    {
        get => SingleInstanceSlot<ObjectManager>.Current.Instance;
        private set => SingleInstanceSlot<ObjectManager>.Current.Instance = value;
    }

    /// <summary>Targets that arrived before a manager existed; the manager registers them when it starts.</summary>
    public static HashSet<IDistanceBasedVisibility> PendingRegistrations => PendingVisibilityTargets.Current.Targets;

    public int TargetCount => _targets.Count;

    public bool IsRegistered(IDistanceBasedVisibility target) => _targetIndices.ContainsKey(target);

    protected override void OnCreated()
    {
        if (Instance is { } kept && kept != this)
        {
            Log.Warning($"Multiple ObjectManager in scene – keeping {kept.Object.Name}, ignoring {Object.Name}.");
            return;
        }
        Instance = this;
        LeaveHiddenSection();
    }

    // A manager under a map section would switch itself off with the section; it belongs to the whole level.
    void LeaveHiddenSection()
    {
        if (Transform.Parent?.Object.GetComponentInParent<Map>() is not { } section) return;
        Log.Warning($"{Object.Name} sat inside the map section '{section.Object.Name}', which hides it with the section; it moves to the scene root.");
        Transform.SetParent(null);
    }

    protected override void OnDestroyed()
    {
        // A duplicate that gave way in OnCreated must not clear the slot of the manager that was
        // kept.
        if (Instance == this) Instance = null;
    }

    protected override void OnBegin()
    {
        FindCamera();
        RefreshConfig();
        // Only the manager holding the slot may empty the shared pending set; a duplicate would
        // take the targets away from it.
        if (Instance != this) return;
        foreach (var target in PendingRegistrations) Register(target);
        PendingRegistrations.Clear();
    }

    /// <summary>Copies the five distances into the configuration the targets are given, and squares the thresholds.</summary>
    public void RefreshConfig()
    {
        _config = new VisibilityConfig(maxVisibleDistance, animatorCullDistance, particlePauseDistance, particleStopDistance, stmCullDistance);
        // With the default distances 15, 20, 30 and 25 the derived limit is 30, stored as 900; the
        // pause distance is left out.
        float precheck = frustumPrecheckMaxDistance > 0f
            ? frustumPrecheckMaxDistance
            : MathF.Max(MathF.Max(maxVisibleDistance, animatorCullDistance), MathF.Max(particleStopDistance, stmCullDistance));
        _frustumPrecheckDistanceSqr = precheck * precheck;
        _viewportNearBypassDistanceSqr = viewportNearBypassDistance > 0f ? viewportNearBypassDistance * viewportNearBypassDistance : 0f;
    }

    // Looked for again every frame it is missing, so props are not left in their far state for good.
    bool FindCamera()
    {
        if (_cam is { IsAlive: true }) return true;
        _cam = Camera.Main;
        if (_cam != null) return true;
        if (!_missingCameraReported) Log.Error("No main camera found. Please ensure there is a camera tagged as 'MainCamera' in the scene.");
        _missingCameraReported = true;
        return false;
    }

    public static void RegisterOrQueue(IDistanceBasedVisibility? target)
    {
        if (!IsLive(target)) return;
        if (Instance is { } manager) manager.Register(target!);
        else PendingRegistrations.Add(target!);
    }

    public static void UnregisterOrQueue(IDistanceBasedVisibility? target)
    {
        if (target == null) return;
        // The target may be waiting in the pending set or held by the manager, so it is removed
        // from both; otherwise a deactivated one could still be registered when a manager starts.
        PendingRegistrations.Remove(target);
        Instance?.Unregister(target);
    }

    public void Register(IDistanceBasedVisibility? target)
    {
        if (!IsLive(target) || _targetIndices.ContainsKey(target!)) return;
        _targetIndices[target!] = _targets.Count;
        _targets.Add(target!);
        _cam ??= Camera.Main;
    }

    /// <summary>Removes a target in constant time: the last one takes its slot.</summary>
    public void Unregister(IDistanceBasedVisibility? target)
    {
        if (target == null || !_targetIndices.Remove(target, out int index)) return;
        int last = _targets.Count - 1;
        // Removing A from [A, B, C] moves C into slot 0 and drops the tail. When the target is
        // itself last the move is skipped, since it would write back the index just removed.
        if (index != last)
        {
            var moved = _targets[last];
            _targets[index] = moved;
            _targetIndices[moved] = index;
        }
        _targets.RemoveAt(last);
    }

    static bool IsLive(IDistanceBasedVisibility? target) => target is not Component component || component.IsAlive;

    protected override void OnFrame()
    {
        // Without a camera the whole frame is skipped: targets keep their last state and queued
        // activations wait.
        if (!FindCamera()) return;
        _objectActivationsUsedThisFrame = 0;
        ActivatePending();
        var camera = _cam!.Transform.Position;
        // Runs backwards because Unregister fills the freed slot with the last target, which this
        // loop has already visited.
        for (int i = _targets.Count - 1; i >= 0; i--)
        {
            var target = _targets[i];
            if (!IsLive(target))
            {
                Unregister(target);
                continue;
            }
            float distanceSqr = Vector3.DistanceSquared(target.Position, camera);
            target.OnVisibilityUpdate(distanceSqr, InView(target.Position, distanceSqr), _config);
        }
    }

    bool InView(Vector3 position, float distanceSqr)
    {
        if (viewportCheckDistance <= 0f) return true;
        // Very near targets count as in view even when their position is off screen; at the
        // default distance of 2, squared distances up to 4 pass.
        if (_viewportNearBypassDistanceSqr > 0f && distanceSqr <= _viewportNearBypassDistanceSqr) return true;
        if (distanceSqr > _frustumPrecheckDistanceSqr) return false;
        var viewport = _cam!.WorldToViewportPoint(position);
        // Z above zero rejects points behind the camera, whose X and Y could still fall between 0
        // and 1.
        return viewport.X > 0f && viewport.X < 1f && viewport.Y > 0f && viewport.Y < 1f && viewport.Z > 0f;
    }

    bool Unlimited => maxObjectSetActivePerFrame <= 0;
    bool BudgetLeft => Unlimited || _objectActivationsUsedThisFrame < maxObjectSetActivePerFrame;

    /// <summary>Activates <paramref name="obj"/> now when this frame's budget allows, else queues it for a later frame.</summary>
    public bool TryActivateObjectVisibilityTarget(SceneObject? obj)
    {
        // True means the caller has nothing to wait for; an absent or already active object costs
        // no budget.
        if (obj == null || obj.ActiveSelf) return true;
        if (!BudgetLeft)
        {
            if (_pendingObjectActivationsSet.Add(obj)) _pendingObjectActivations.Enqueue(obj);
            return false;
        }
        obj.SetActive(true);
        _objectActivationsUsedThisFrame++;
        return true;
    }

    public void CancelPendingObjectActivation(SceneObject? obj)
    {
        if (obj == null || !_pendingObjectActivationsSet.Remove(obj)) return;
        // The count is read once and each entry goes round once, so [A, B, C] without B ends as
        // [A, C], in its old order.
        for (int i = _pendingObjectActivations.Count; i > 0; i--)
        {
            var queued = _pendingObjectActivations.Dequeue();
            if (queued != obj) _pendingObjectActivations.Enqueue(queued);
        }
    }

    void ActivatePending()
    {
        // With 30 objects waiting and 12 allowed, three frames activate 12, 12 and 6 if nothing
        // else spends the budget; destroyed or already active entries are dropped at no cost.
        while (_pendingObjectActivations.Count > 0 && BudgetLeft)
        {
            var obj = _pendingObjectActivations.Dequeue();
            _pendingObjectActivationsSet.Remove(obj);
            if (!obj.IsAlive || obj.ActiveSelf) continue;
            obj.SetActive(true);
            _objectActivationsUsedThisFrame++;
        }
    }
}
