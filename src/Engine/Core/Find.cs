namespace Engine;

/// <summary>Searches of the loaded scenes, in scene order and then hierarchy order.</summary>
public static class Find
{
    /// <summary>The first component of a type in the loaded scenes.</summary>
    public static T? Component<T>(bool includeInactive = false) where T : class
    {
        foreach (var scene in Runtime.Current.Scenes.Loaded)
            foreach (var root in scene.Roots)
            {
                var found = root.GetComponentInChildren<T>(includeInactive);
                if (found != null) return found;
            }
        return null;
    }

    /// <summary>Every component of a type in the loaded scenes.</summary>
    public static List<T> Components<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        foreach (var scene in Runtime.Current.Scenes.Loaded)
            foreach (var root in scene.Roots) root.GetComponentsInChildren(results, includeInactive);
        return results;
    }

    /// <summary>The first active object with a tag.</summary>
    public static SceneObject? WithTag(string tag) => AllWithTag(tag).FirstOrDefault();

    /// <summary>Every active object with a tag.</summary>
    public static List<SceneObject> AllWithTag(string tag)
    {
        var results = new List<SceneObject>();
        Visit(obj => { if (obj.ActiveInHierarchy && obj.CompareTag(tag)) results.Add(obj); });
        return results;
    }

    /// <summary>The first active object with a name.</summary>
    public static SceneObject? Named(string name)
    {
        SceneObject? result = null;
        Visit(obj => { if (result == null && obj.ActiveInHierarchy && obj.Name == name) result = obj; });
        return result;
    }

    static void Visit(Action<SceneObject> visitor)
    {
        foreach (var scene in Runtime.Current.Scenes.Loaded)
            foreach (var root in scene.Roots) VisitTree(root, visitor);
    }

    static void VisitTree(SceneObject obj, Action<SceneObject> visitor)
    {
        visitor(obj);
        foreach (var child in obj.Transform.Children) VisitTree(child.Object, visitor);
    }
}
