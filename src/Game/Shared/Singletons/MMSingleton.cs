namespace VellEngine;

/// <summary>A scene-local single instance: the most recently created one is registered; none is destroyed.</summary>
public abstract class MMSingleton<T> : SingleInstanceBehaviour<T> where T : MMSingleton<T>
{
    public static T? TryGetInstance() => HasInstance ? Current : null;

    protected override void InitializeSingleton() => Register();
}
