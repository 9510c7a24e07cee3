/*
 * Copies object hierarchies in two passes that share one map from originals to copies. CopyTree
 * first builds the objects, transforms and components and records each pair; CopyFields then fills
 * the components, with CopyValue looking references up in the map. The order matters, because a
 * field may point at a component that comes later in the hierarchy. Spawn finally places the copy
 * and activates it, while CopyTemplate stops after the fields.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;

namespace Engine;

/// <summary>
/// Deep copies of object hierarchies. Every component field is copied except delegates and fields marked
/// <see cref="NonSerializedAttribute"/>. References to objects, transforms and components inside the copied
/// hierarchy are remapped to the copy; references outside it are kept. Lists and arrays get new containers;
/// instances of [Serializable] classes are copied member by member; anything else is shared.
/// </summary>
public static class ObjectCopier
{
    static readonly Dictionary<Type, FieldInfo[]> FieldCache = new();
    /// <summary>
    /// Guards FieldCache, which all threads share although each host belongs to one thread.
    /// </summary>
    static readonly object Gate = new();

    internal static SceneObject Spawn(SceneObject original, Transform? parent, (Vector3 Position, Quaternion Rotation)? pose)
    {
        if (!original.IsAlive) throw new InvalidOperationException($"Cannot copy destroyed object '{original.Name}'.");
        // Keys compare by identity, so two distinct originals that count as equal still get
        // separate copies.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(original, map);
        copy.Name = original.Name + "(Clone)";
        var components = new List<(Component From, Component To)>();
        CollectComponents(original, map, components);
        foreach (var (from, to) in components) CopyFields(from, to, map);

        // Linked without activation, so no callback runs before the pose below is set.
        if (parent != null) copy.Transform.SetParentSilently(parent);
        // The pose is in world space and the setters convert it through the parent, so the parent
        // must be linked first.
        if (pose is { } p)
        {
            copy.Transform.Position = p.Position;
            copy.Transform.Rotation = p.Rotation;
        }
        else if (parent == null)
        {
            // A root's local pose is its world pose, so a copy of a nested original appears where
            // the original stands. With a parent and no pose, the copied local values stay
            // relative to the new parent.
            copy.Transform.LocalPosition = original.Transform.Position;
            copy.Transform.LocalRotation = original.Transform.Rotation;
        }
        // Activation comes last, so creation callbacks see finished fields and the final pose.
        // Under a parent, the copy takes its scene from that parent and becomes active only if the
        // parent is.
        if (parent == null) Runtime.Current.Scenes.ActiveScene.AddRootAndActivate(copy);
        else copy.RefreshActivation();
        return copy;
    }

    /// <summary>Copies a template's hierarchy into a new template (no scene, no callbacks).</summary>
    public static SceneObject CopyTemplate(SceneObject original)
    {
        // Unlike in Spawn, the name stays unchanged and the result is left outside every scene.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(original, map);
        var components = new List<(Component From, Component To)>();
        CollectComponents(original, map, components);
        foreach (var (from, to) in components) CopyFields(from, to, map);
        return copy;
    }

    /// <summary>
    /// Builds the copy without a scene, which keeps it inactive, so neither SetActive nor adding
    /// components triggers callbacks here.
    /// </summary>
    static SceneObject CopyTree(SceneObject original, Dictionary<object, object> map)
    {
        var copy = SceneObject.CreateTemplate(original.Name);
        copy.Tag = original.Tag;
        copy.Layer = original.Layer;
        if (!original.ActiveSelf) copy.SetActive(false);
        var t = original.Transform;
        copy.Transform.LocalPosition = t.LocalPosition;
        copy.Transform.LocalRotation = t.LocalRotation;
        copy.Transform.LocalScale = t.LocalScale;
        map[original] = copy;
        map[t] = copy.Transform;
        foreach (var component in original.Components)
        {
            // Skipped components get no map entry, which is also how CollectComponents knows to
            // leave them out.
            if (component.IsDestroyed) continue;
            var clone = (Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!;
            // Carried over by hand because FieldsOf stops before the Component base class.
            clone.EnabledFlag = component.EnabledFlag;
            clone.Attach(copy);
            clone.Sequence = Lifecycle.NextSequence();
            copy.AddCopiedComponent(clone);
            map[component] = clone;
        }
        foreach (var child in t.Children)
        {
            if (!child.Object.IsAlive) continue;
            var childCopy = CopyTree(child.Object, map);
            // Children are appended in the order they are visited, so sibling order is kept.
            childCopy.Transform.SetParentSilently(copy.Transform);
        }
        return copy;
    }

    /// <summary>
    /// Lists original and copy pairs, parents before children. Components of dead children are
    /// visited too, but drop out because the map does not hold them.
    /// </summary>
    static void CollectComponents(SceneObject original, Dictionary<object, object> map, List<(Component, Component)> into)
    {
        foreach (var component in original.Components)
            if (map.TryGetValue(component, out var clone)) into.Add((component, (Component)clone));
        foreach (var child in original.Transform.Children) CollectComponents(child.Object, map, into);
    }

    static void CopyFields(object from, object to, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(from.GetType()))
            field.SetValue(to, CopyValue(field.GetValue(from), map));
    }

    /// <summary>
    /// Picks the copy rule by runtime type, not by the field's declared type. The order of the
    /// tests matters: engine references are remapped before the general class rules can see them.
    /// </summary>
    static object? CopyValue(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
                return null;
            case SceneObject or Transform or Component:
                return map.TryGetValue(value, out var mapped) ? mapped : value;
            case string:
                return value;
        }
        var type = value.GetType();
        // Value types are returned whole; their own fields are not visited.
        if (type.IsValueType || type.IsEnum) return value;
        if (value is Array array)
        {
            var copy = Array.CreateInstance(type.GetElementType()!, array.Length);
            for (int i = 0; i < array.Length; i++) copy.SetValue(CopyValue(array.GetValue(i), map), i);
            return copy;
        }
        // Matches List<T> itself only; a class derived from it falls through to the rules below.
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var source = (IList)value;
            // The count is passed as the capacity, so the new list starts empty and fills without
            // growing.
            var copy = (IList)Activator.CreateInstance(type, source.Count)!;
            foreach (var item in source) copy.Add(CopyValue(item, map));
            return copy;
        }
        // A class without a parameterless constructor cannot be created here, so its instance is
        // shared instead.
        if (type.IsDefined(typeof(SerializableAttribute), inherit: false) && !typeof(Delegate).IsAssignableFrom(type)
            && type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) != null)
        {
            // Two fields that hold the same instance end up sharing one copy.
            if (map.TryGetValue(value, out var already)) return already;
            var copy = Activator.CreateInstance(type, nonPublic: true)!;
            // Recorded before its fields are copied, so a cycle ends: a node whose field points
            // back to itself finds this entry instead of recursing forever.
            map[value] = copy;
            CopyFields(value, copy, map);
            return copy;
        }
        return value;
    }

    /// <summary>
    /// The copyable fields of a type: those declared below the engine's component base classes. Documents set the
    /// same fields, so tools that write documents read these.
    /// </summary>
    public static FieldInfo[] FieldsOf(Type type)
    {
        lock (Gate)
        {
            // Callers receive the cached array itself, so they must not change its elements.
            if (FieldCache.TryGetValue(type, out var cached)) return cached;
            var fields = new List<FieldInfo>();
            // Walks up level by level with DeclaredOnly because reflection on a derived type does
            // not return the private fields of its bases.
            for (var t = type; t != null && t != typeof(Component) && t != typeof(Behaviour) && t != typeof(object); t = t.BaseType)
            {
                foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    // Readonly fields are left out only when they hold a value type: a readonly
                    // int is skipped, while a readonly list is replaced by its copy.
                    if (field.IsDefined(typeof(NonSerializedAttribute), false) || field.IsInitOnly && field.FieldType.IsValueType) continue;
                    if (typeof(Delegate).IsAssignableFrom(field.FieldType)) continue;
                    fields.Add(field);
                }
            }
            var result = fields.ToArray();
            FieldCache[type] = result;
            return result;
        }
    }
}
