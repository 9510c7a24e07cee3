using System.Numerics;
using Engine;
using Game.LevelFlow;
using Game.Services;

namespace Game.Mechanics;

/// <summary>
/// Places a jetpack pickup on the ground ahead of itself every <see cref="_spawnInterval"/> seconds: at a random spot
/// in a sector around its flat forward direction, between two distances, away from the checkpoints near the
/// player's. A try that finds no ground comes again after <see cref="_retryDelay"/>. It spawns nothing while the
/// walk-in offer popup is switched on remotely.
/// </summary>
public sealed class JetpackTriggerSpawner : Behaviour
{
    const float FlatForwardEpsilonSq = 1e-4f;

    public SceneObject? _jetpackTriggerPrefab;
    public float _spawnInterval = 15f;
    public float _triggerLifetime = 15f;
    public float _minRadius = 6f;
    public float _maxRadius = 12f;
    public float _halfAngle = 45f;
    public int _groundLayers = PhysicsLayers.DefaultRayCastMask;
    public float _raycastHeight = 5f;
    public float _raycastDistance = 5f;
    public int _maxSpawnAttempts = 5;
    public float _retryDelay = 5f;
    public float _minDistanceFromCheckpoint = 10f;
    public int _checkpointLookBehind = 1;
    public int _checkpointLookAhead = 2;

    [NonSerialized] float _spawnTimer;

    public float SpawnTimer => _spawnTimer;

    protected override void OnBegin() => _spawnTimer = _spawnInterval;

    protected override void OnFrame()
    {
        if (_jetpackTriggerPrefab == null || (AnalyticsUtil.HasInstance && AnalyticsUtil.Instance.IsShowPopupWalk)) return;
        _spawnTimer -= GameTime.Delta;
        if (_spawnTimer > 0f) return;
        _spawnTimer = TrySpawn() ? _spawnInterval : _retryDelay;
    }

    bool TrySpawn()
    {
        if (!FindGroundPoint(out var point)) return false;
        var copy = SceneObject.Spawn(_jetpackTriggerPrefab!, point, Quaternion.Identity);
        if (copy.GetComponent<JetpackTrigger>() is { } pickup) pickup.InitLifetime(_triggerLifetime, true);
        else Log.Warning($"{this}: the spawned '{copy.Name}' has no jetpack pickup on it.");
        copy.SetActive(true);
        return true;
    }

    /// <summary>The forward direction on the ground plane; straight up or down, the world's forward.</summary>
    public Vector3 FlatForward
    {
        get
        {
            var forward = Transform.Forward;
            var flat = new Vector3(forward.X, 0f, forward.Z);
            return flat.LengthSquared() <= FlatForwardEpsilonSq ? MathX.Forward : Vector3.Normalize(flat);
        }
    }

    public bool FindGroundPoint(out Vector3 point)
    {
        var forward = FlatForward;
        float near = MathF.Min(_minRadius, _maxRadius), far = MathF.Max(_minRadius, _maxRadius);
        for (int i = 0; i < _maxSpawnAttempts; i++)
        {
            float angle = Rng.Range(-_halfAngle, _halfAngle);
            float radius = Rng.Range(near, far);
            var sample = Transform.Position + Vector3.Transform(forward, MathX.Euler(0f, angle, 0f)) * radius;
            var from = sample + new Vector3(0f, _raycastHeight, 0f);
            if (!PhysicsQuery.RayCast(from, -Vector3.UnitY, out var hit, _raycastHeight + _raycastDistance, _groundLayers, ignoreTriggers: true)) continue;
            if (IsTooCloseToCheckpoint(hit.Point)) continue;
            point = hit.Point;
            return true;
        }
        point = default;
        return false;
    }

    /// <summary>Whether <paramref name="point"/> lies within the set flat distance of a checkpoint near the player's.</summary>
    public bool IsTooCloseToCheckpoint(Vector3 point)
    {
        if (_minDistanceFromCheckpoint <= 0f || GameManager.Instance is not { } level || level.ListCheckPoints.Count == 0) return false;
        var points = level.ListCheckPoints;
        int last = points.Count - 1;
        int current = Math.Clamp(Math.Max(Pref.CheckPoint, level.CheckPointCurrent), 0, last);
        int from = Math.Max(0, current - Math.Max(0, _checkpointLookBehind));
        int to = Math.Min(last, current + Math.Max(0, _checkpointLookAhead));
        float least = _minDistanceFromCheckpoint * _minDistanceFromCheckpoint;
        for (int i = from; i <= to; i++)
        {
            var at = points[i].Transform.Position;
            float dx = at.X - point.X, dz = at.Z - point.Z;
            if (dx * dx + dz * dz < least) return true;
        }
        return false;
    }
}
