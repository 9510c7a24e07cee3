using Engine;

namespace VellEngine;

/// <summary>
/// A weak registry of live objects of a type (one list per type in the running host): each holder adds one weak
/// reference and removes it again on <see cref="Dispose"/>. An object that was collected or destroyed is gone.
/// </summary>
public struct MMReferenceHolder<T> where T : class
{
    WeakReference<T>? _instance;

    static List<WeakReference<T>>? Instances
    {
        get => ReferenceList<T>.Current.Instances;
        set => ReferenceList<T>.Current.Instances = value;
    }

    public void Reference(T? instance, bool cleanUp)
    {
        Instances ??= new List<WeakReference<T>>(2);
        if (cleanUp) CleanUp();
        if (instance == null) return;
        _instance = new WeakReference<T>(instance);
        Instances.Add(_instance);
    }

    public void Dispose()
    {
        if (_instance != null) Instances?.Remove(_instance);
    }

    /// <summary>Drops every entry whose object is gone, scanning from the end.</summary>
    public static void CleanUp()
    {
        var list = Instances;
        if (list == null) return;
        for (int i = list.Count - 1; i >= 0; i--)
            if (LiveTarget(list[i]) == null) list.RemoveAt(i);
    }

    /// <summary>The object of the first entry when it is still alive; only the first entry is tried.</summary>
    public static T? Any => Instances is { Count: > 0 } list ? LiveTarget(list[0]) : null;

    public static List<T> All
    {
        get
        {
            var all = new List<T>();
            if (Instances is { } list)
                foreach (var reference in list)
                    if (LiveTarget(reference) is { } target) all.Add(target);
            return all;
        }
    }

    public static T? First(Func<T, bool>? selector)
    {
        if (Instances is not { } list) return null;
        if (selector == null) return Any;
        foreach (var reference in list)
            if (LiveTarget(reference) is { } target && selector(target)) return target;
        return null;
    }

    static T? LiveTarget(WeakReference<T> reference)
    {
        if (!reference.TryGetTarget(out var target)) return null;
        return target switch
        {
            Component component when !component.IsAlive => null,
            SceneObject obj when !obj.IsAlive => null,
            _ => target,
        };
    }
}

/// <summary>The running host's weak references of one type.</summary>
internal sealed class ReferenceList<T> where T : class
{
    public List<WeakReference<T>>? Instances;

    public static ReferenceList<T> Current => Runtime.Current.Slot<ReferenceList<T>>();
}
