using Engine;

namespace VellEngine;

/// <summary>A single instance kept across scene loads: the first one wins and later copies remove themselves.</summary>
public abstract class MMPersistentSingleton<T> : SingleInstanceBehaviour<T> where T : MMPersistentSingleton<T>
{
    public bool AutomaticallyUnparentOnAwake = true;
    protected bool _enabled;

    protected override void InitializeSingleton()
    {
        if (AutomaticallyUnparentOnAwake) Transform.SetParent(null);
        if (!HasInstance)
        {
            Register();
            Log.Info("Singleton : " + Object.Name + " initialized");
            Object.KeepAcrossScenes();
            _enabled = true;
        }
        else if (Current != this)
        {
            SceneObject.Destroy(Object);
        }
    }
}
