using Engine;

namespace VellEngine;

/// <summary>A single instance kept across scene loads where the newest wins: older instances are destroyed.</summary>
public abstract class MMPersistentHumbleSingleton<T> : SingleInstanceBehaviour<T> where T : MMPersistentHumbleSingleton<T>
{
    public float InitializationTime;

    protected override void InitializeSingleton()
    {
        InitializationTime = (float)GameTime.Time;
        Object.KeepAcrossScenes();
        bool replacedRegistered = false;
        foreach (var other in Find.Components<T>())
        {
            if (other == this || other.InitializationTime >= InitializationTime) continue;
            replacedRegistered |= other == Current;
            SceneObject.Destroy(other.Object);
        }
        // The registered instance is one of those just destroyed: the newest takes its place at once.
        if (!HasInstance || replacedRegistered) Register();
    }
}
