using Engine;

namespace VellEngine;

/// <summary>
/// The settings of one pool, embedded in components and set in the level: the template, the parent of the copies
/// and how many copies <see cref="CreatePool"/> makes. Its operations forward to the registry <see cref="ObjectPooling"/>.
/// </summary>
[Serializable]
public sealed partial class PoolerObject
{
    public SceneObject? ObjectSpawn;
    public Transform? PlaceSpawn;
    public int PoolSize;

    public void CreatePool()
    {
        if (HasTemplate()) ObjectPooling.CreatePool(ObjectSpawn!, PlaceSpawn, PoolSize);
    }

    public SceneObject? GetObject() => HasTemplate() ? ObjectPooling.GetObject(ObjectSpawn!, PlaceSpawn) : null;

    public T? GetObject<T>() where T : class => HasTemplate() ? ObjectPooling.GetObject<T>(ObjectSpawn!, PlaceSpawn) : null;

    public void ReturnObject(SceneObject obj) => ObjectPooling.ReturnObject(obj);

    public void ReturnAllObjects()
    {
        if (HasTemplate()) ObjectPooling.ReturnAllObjects(ObjectSpawn!);
    }

    bool HasTemplate()
    {
        if (ObjectSpawn != null) return true;
        Log.Error("A pool has no template object (ObjectSpawn) set.");
        return false;
    }
}
