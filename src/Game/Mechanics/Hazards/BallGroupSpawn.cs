using System.Collections;
using Engine;
using VellEngine;

namespace Game.Mechanics;

/// <summary>
/// Sends out ball groups: every <see cref="_timeSpawn"/> seconds it takes a group of a kind drawn at random from
/// its pools. Enabled or disabled, it first calls every group it sent back to its pool.
/// </summary>
public sealed class BallGroupSpawn : Behaviour
{
    /// <summary>One entry per group kind; only the count is used.</summary>
    public List<SceneObject> _ballGroups = new();
    public float _timeSpawn = 5f;
    /// <summary>One pool per group kind, in the order of <see cref="_ballGroups"/>.</summary>
    public List<PoolerObject> _listPooler = new();

    [NonSerialized] WaitSeconds? _spawn;

    protected override void OnActivated()
    {
        StopAllRoutines();
        ReturnAll();
        _spawn = Wait.Seconds(_timeSpawn);
        StartRoutine(SpawnCycle());
    }

    protected override void OnDeactivated() => ReturnAll();

    /// <summary>A pool nothing was taken from yet has nothing to return, and is left alone.</summary>
    void ReturnAll()
    {
        foreach (var pool in _listPooler)
            if (pool.ObjectSpawn != null && PoolRegistry.Current.IsRegistered(pool.ObjectSpawn)) pool.ReturnAllObjects();
    }

    IEnumerator SpawnCycle()
    {
        if (_ballGroups.Count == 0 || _listPooler.Count < _ballGroups.Count)
        {
            Log.Error($"{this}: {_ballGroups.Count} group kinds need as many pools, but {_listPooler.Count} are set; no group is sent.");
            yield break;
        }
        while (true)
        {
            _listPooler[Rng.Range(0, _ballGroups.Count)].GetObject();
            yield return _spawn;
        }
    }
}
