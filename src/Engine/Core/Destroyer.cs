/*
 * Queues destroy requests and carries them out in Flush, which first promotes delayed requests
 * that are due and then empties the component and object queues. Immediate requests flag their
 * targets at once, while callbacks and detaching wait for Flush. DestroyNow skips the queue and
 * tears down a whole tree on the spot.
 */
namespace Engine;

/// <summary>Carries out destroy requests at the end of the frame, or once their scaled delay has passed.</summary>
internal sealed class Destroyer
{
    readonly Runtime _runtime;
    readonly List<SceneObject> _objects = new();
    readonly List<Component> _components = new();
    readonly List<(object Target, double DueTime)> _delayed = new();
    readonly List<SceneObject> _objectBatch = new();
    readonly List<Component> _componentBatch = new();

    public Destroyer(Runtime runtime) => _runtime = runtime;

    public void Request(SceneObject target, float delay)
    {
        // A delayed target is not flagged yet, so an immediate request made in the meantime still
        // takes effect.
        if (delay > 0f) { _delayed.Add((target, _runtime.Time.Time + delay)); return; }
        if (target.IsDestroyRequested) return;
        target.IsDestroyRequested = true;
        // Only the top object is queued; flagging everything below it makes later immediate
        // requests for those parts return early.
        MarkRequested(target);
        _objects.Add(target);
    }

    public void Request(Component target, float delay)
    {
        if (delay > 0f) { _delayed.Add((target, _runtime.Time.Time + delay)); return; }
        if (target.IsDestroyRequested) return;
        target.IsDestroyRequested = true;
        _components.Add(target);
    }

    static void MarkRequested(SceneObject target)
    {
        foreach (var component in target.Components) component.IsDestroyRequested = true;
        foreach (var child in target.Transform.Children)
        {
            child.Object.IsDestroyRequested = true;
            MarkRequested(child.Object);
        }
    }

    /// <summary>Runs at the end of every frame.</summary>
    public void Flush()
    {
        PromoteDueDelays();
        // Destruction callbacks may request more destruction, so batches repeat until both queues
        // are empty. Delayed requests made here wait for a later Flush.
        while (_objects.Count > 0 || _components.Count > 0)
        {
            _componentBatch.Clear();
            _componentBatch.AddRange(_components);
            _components.Clear();
            foreach (var component in _componentBatch) DestroyComponentNow(component);
            _objectBatch.Clear();
            _objectBatch.AddRange(_objects);
            _objects.Clear();
            foreach (var obj in _objectBatch) DestroyNow(obj);
        }
    }

    void PromoteDueDelays()
    {
        double now = _runtime.Time.Time;
        // Walking backwards keeps RemoveAt from shifting entries that are still to be visited.
        for (int i = _delayed.Count - 1; i >= 0; i--)
        {
            var (target, due) = _delayed[i];
            if (due > now) continue;
            _delayed.RemoveAt(i);
            // A target destroyed during its delay is simply dropped.
            if (target is SceneObject obj && obj.IsAlive) Request(obj, 0f);
            else if (target is Component component && component.IsAlive) Request(component, 0f);
        }
    }

    void DestroyComponentNow(Component component)
    {
        if (component.IsDestroyed) return;
        Lifecycle.Deactivate(component);
        if (component is Behaviour behaviour) _runtime.Routines.StopAll(behaviour);
        // Set before the callback, so IsAlive is already false inside it; detaching comes last, so
        // the component can still reach its object there.
        component.IsDestroyed = true;
        if (component.IsCreated) Lifecycle.Guard(component, "destruction", static c => c.RunDestroyed());
        component.Object.DetachComponent(component);
    }

    /// <summary>Destroys an object and its descendants at once: deactivation, then destruction callbacks.</summary>
    public void DestroyNow(SceneObject obj)
    {
        if (!obj.IsAlive) return;
        obj.IsDestroyRequested = true;
        // Deactivating from the top comes before any destruction callback in the tree.
        obj.SetActive(false);
        DestroyTree(obj);
        var parent = obj.Transform.Parent;
        if (parent != null) parent.RemoveChild(obj.Transform);
        else obj.Scene?.RemoveRoot(obj);
    }

    void DestroyTree(SceneObject obj)
    {
        // Children go before their parent's components, and both loops use copies because
        // callbacks may change the collections.
        foreach (var child in obj.Transform.Children.ToArray()) DestroyTree(child.Object);
        foreach (var component in obj.Components.ToArray())
        {
            Lifecycle.Deactivate(component);
            component.IsDestroyed = true;
            if (component.IsCreated) Lifecycle.Guard(component, "destruction", static c => c.RunDestroyed());
        }
        _runtime.Routines.StopAllOn(obj);
        obj.MarkDestroyed();
    }
}
