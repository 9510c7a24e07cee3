/*
 * Keeps the pooling state of the running host and moves copies between idle queues and handed-out
 * lists. A template must go through Register before copies are queued, taken, handed out or
 * returned, because those steps index its queue and list directly. TryDequeue only removes a copy
 * from the queue; the caller then records it with HandOut. TakeBack and TakeBackAll bring copies
 * back through Enqueue, and _idle answers whether a copy is queued without scanning.
 */
using Engine;

namespace VellEngine;

/// <summary>
/// The running host's pools: every template in order of registration, the idle copies of each and the handed-out
/// ones. When a scene unloads, its destroyed copies and templates are forgotten.
/// </summary>
internal sealed class PoolRegistry : EngineSystem
{
    public override int Order => FrameOrder.NoFrameWork;

    public readonly List<SceneObject> listPrefab = new();
    public readonly Dictionary<SceneObject, Queue<SceneObject>> poolDictinary = new();
    public readonly Dictionary<SceneObject, List<SceneObject>> poolDictinaryActive = new();
    readonly HashSet<SceneObject> _idle = new();
    bool _watchingScenes;

    public static PoolRegistry Current => Runtime.Current.System<PoolRegistry>();

    public bool IsRegistered(SceneObject template) => poolDictinary.ContainsKey(template);

    public void Register(SceneObject template)
    {
        // Subscribes once, at the first registration, so later templates add no further handlers.
        if (!_watchingScenes)
        {
            _watchingScenes = true;
            Runtime.Scenes.SceneUnloaded += _ => ForgetDestroyed();
        }
        if (IsRegistered(template)) return;
        listPrefab.Add(template);
        poolDictinary[template] = new Queue<SceneObject>();
        poolDictinaryActive[template] = new List<SceneObject>();
    }

    public void Enqueue(SceneObject template, SceneObject copy)
    {
        if (_idle.Add(copy)) poolDictinary[template].Enqueue(copy);
    }

    /// <summary>The oldest idle copy that still exists, or null.</summary>
    public SceneObject? TryDequeue(SceneObject template)
    {
        var queue = poolDictinary[template];
        while (queue.TryDequeue(out var copy))
        {
            // Unmarked before the alive test, so a dead copy leaves both the queue and the set.
            _idle.Remove(copy);
            if (copy.IsAlive) return copy;
        }
        return null;
    }

    public void HandOut(SceneObject template, SceneObject copy) => poolDictinaryActive[template].Add(copy);

    /// <summary>Takes a copy back; a copy already idle stays queued once, and a destroyed one is only forgotten.</summary>
    public void TakeBack(SceneObject template, SceneObject copy)
    {
        poolDictinaryActive[template].Remove(copy);
        if (!copy.IsAlive || _idle.Contains(copy)) return;
        copy.SetActive(false);
        Enqueue(template, copy);
    }

    public void TakeBackAll(SceneObject template)
    {
        var handedOut = poolDictinaryActive[template];
        // The loop walks a snapshot, so the live list may change while copies are deactivated
        // without breaking the enumeration.
        var copies = handedOut.ToArray();
        handedOut.Clear();
        foreach (var copy in copies)
        {
            if (!copy.IsAlive || _idle.Contains(copy)) continue;
            copy.SetActive(false);
            Enqueue(template, copy);
        }
    }

    void ForgetDestroyed()
    {
        // Runs backwards so that RemoveAt does not shift templates still to be visited.
        for (int i = listPrefab.Count - 1; i >= 0; i--)
        {
            var template = listPrefab[i];
            poolDictinaryActive[template].RemoveAll(static copy => !copy.IsAlive);
            var queue = poolDictinary[template];
            // The starting count limits this to one full turn of the queue: A, dead B, C becomes
            // A, C, with the order kept.
            int count = queue.Count;
            for (int n = 0; n < count; n++)
            {
                var copy = queue.Dequeue();
                if (copy.IsAlive) queue.Enqueue(copy);
                else _idle.Remove(copy);
            }
            if (template.IsAlive) continue;
            listPrefab.RemoveAt(i);
            poolDictinary.Remove(template);
            poolDictinaryActive.Remove(template);
        }
    }
}
