using Engine;

namespace VellEngine;

/// <summary>A data asset that enters the weak registry of its type while it is loaded.</summary>
public abstract class MMReferencedDataAsset<T> : DataAsset where T : MMReferencedDataAsset<T>
{
    [NonSerialized] MMReferenceHolder<T> _holder;
    [NonSerialized] T? _typed;

    /// <summary>This asset viewed as <typeparamref name="T"/>, worked out once.</summary>
    public virtual T Typed => _typed ??= (T)this;

    protected virtual void OnReferenced() { }
    protected virtual void OnDisposed() { }

    protected override void OnLoaded()
    {
        _holder.Reference(Typed, false);
        OnReferenced();
    }

    protected override void OnUnloaded()
    {
        _holder.Dispose();
        OnDisposed();
    }
}
