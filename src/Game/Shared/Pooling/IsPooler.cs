using Engine;

namespace VellEngine;

/// <summary>Marks a template whose copies hand themselves back to their pool.</summary>
public sealed class IsPooler : Component
{
    public void ReturnObj() => PoolerObject.ObjectPooling.ReturnObject(Object);
}
