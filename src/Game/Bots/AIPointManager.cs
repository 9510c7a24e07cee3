using Engine;

namespace Game.Bots;

/// <summary>
/// One checkpoint section's bot graph: its spawn points (the children of the spawn parent) and its root way point,
/// where every bot placed in the section starts.
/// </summary>
public sealed class AIPointManager : Behaviour
{
    public const string MoveParentName = "AIPointMove";
    public const string SpawnParentName = "AIPointSpawn";

    public Transform? _aiPointMoveParent;
    public Transform? _aiPointSpawnParent;
    public List<Transform> _listPointSpawns = new();
    [NonSerialized] bool _isCollected;

    /// <summary>A uniformly random spawn point, or the spawn parent itself when it has no children.</summary>
    public Transform? PointSpawn
    {
        get
        {
            Collect();
            return _listPointSpawns.Count == 0 ? _aiPointSpawnParent : _listPointSpawns[Rng.Range(0, _listPointSpawns.Count)];
        }
    }

    /// <summary>The section's root way point.</summary>
    public AiPoint? CheckPoint
    {
        get
        {
            Collect();
            return _aiPointMoveParent?.Object.GetComponent<AiPoint>();
        }
    }

    /// <summary>A random point that follows the root, where a freshly placed bot heads first.</summary>
    public AiPoint? PointMove => CheckPoint?.GetNextPoint();

    public IReadOnlyList<Transform> PointSpawns
    {
        get
        {
            Collect();
            return _listPointSpawns;
        }
    }

    /// <summary>Fills both parents from the children named "AIPointMove" and "AIPointSpawn".</summary>
    public void Set()
    {
        _aiPointMoveParent = Transform.Find(MoveParentName);
        _aiPointSpawnParent = Transform.Find(SpawnParentName);
    }

    protected override void OnCreated() => Collect();

    void Collect()
    {
        if (_isCollected) return;
        _isCollected = true;
        if (_aiPointMoveParent == null) _aiPointMoveParent = Transform.Find(MoveParentName);
        if (_aiPointSpawnParent == null) _aiPointSpawnParent = Transform.Find(SpawnParentName);
        if (_aiPointMoveParent == null) Log.Warning($"{this} has no \"{MoveParentName}\" way point.");
        if (_aiPointSpawnParent == null)
        {
            Log.Warning($"{this} has no \"{SpawnParentName}\" spawn points.");
            return;
        }
        _listPointSpawns.Clear();
        foreach (var child in _aiPointSpawnParent.Children) _listPointSpawns.Add(child);
    }
}
