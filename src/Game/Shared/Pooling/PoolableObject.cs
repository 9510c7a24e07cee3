using System.Collections;
using Engine;
using VellEngine;

namespace VellEx;

/// <summary>
/// Marks a pooled object. With automatic return set, the object goes back to its pool (the registry of
/// <see cref="PoolerObject.ObjectPooling"/>) the given number of seconds after it was enabled.
/// </summary>
public sealed class PoolableObject : Behaviour
{
    public bool _isAutoReturnPool;
    public float _timeAutoReturnPool;
    public ObjectPoolType _type;
    public SceneObject? _originalPrefab;

    public ObjectPoolType Type => _type;

    public SceneObject? OriginalPrefab
    {
        get => _originalPrefab;
        set => _originalPrefab = value;
    }

    protected override void OnActivated()
    {
        if (_isAutoReturnPool) StartRoutine(AutoReturn());
    }

    protected override void OnDeactivated() => StopAllRoutines();

    /// <summary>Ends the object's routines.</summary>
    public void ReturnPool() => StopAllRoutines();

    IEnumerator AutoReturn()
    {
        yield return Wait.Seconds(_timeAutoReturnPool);
        ReturnPool();
        PoolerObject.ObjectPooling.ReturnObject(Object);
    }
}
