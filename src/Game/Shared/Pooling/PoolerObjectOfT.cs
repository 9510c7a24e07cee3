using Engine;

namespace Game.Shared;

/// <summary>
/// A list of reusable widgets made from one template component, embedded in screens: <c>Spawn(i)</c> for i = 0 …
/// n−1 fills a list of n entries, reusing the copies made before, and <c>Hide(n)</c> hides the surplus. A copy that
/// was destroyed is replaced rather than handed out again.
/// </summary>
[Serializable]
public sealed class PoolerObject<T> where T : Component
{
    public T? PrefabSpawn;
    public Transform? PlaceSpawn;
    public List<T> Pools = new();

    public int Count => Pools.Count;

    /// <summary>Copy <paramref name="current"/> as it is (active or not), or a new copy when there are not that many.</summary>
    public T? Spawn(int current)
    {
        if (current < 0 || current >= Count) return Spawn();
        if (Pools[current].IsAlive) return Pools[current];
        var replacement = Make();
        if (replacement != null) Pools[current] = replacement;
        return replacement;
    }

    public T? Spawn()
    {
        var copy = Make();
        if (copy != null) Pools.Add(copy);
        return copy;
    }

    /// <summary>The first copy that still exists and is inactive in the hierarchy, else a new one.</summary>
    public T? SpawnRecycle()
    {
        foreach (var item in Pools)
            if (item.IsAlive && !item.Object.ActiveInHierarchy) return item;
        return Spawn();
    }

    /// <summary>Deactivates the copies from <paramref name="current"/> to the last.</summary>
    public void Hide(int current)
    {
        for (int i = Math.Max(0, current); i < Count; i++)
            if (Pools[i].IsAlive) Pools[i].Object.SetActive(false);
    }

    public T? GetItem(int i) => i >= 0 && i < Count ? Pools[i] : null;

    T? Make()
    {
        if (PrefabSpawn == null || !PrefabSpawn.IsAlive)
        {
            Log.Error($"A widget pool of {typeof(T).Name} has no template (PrefabSpawn) to copy.");
            return null;
        }
        return SceneObject.Spawn(PrefabSpawn.Object, PlaceSpawn).GetComponent<T>();
    }
}
