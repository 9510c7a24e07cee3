namespace Engine;

/// <summary>What a document's values may look up while it is being built.</summary>
internal interface IDocumentScope
{
    /// <summary>The object or component with an id in this document.</summary>
    bool TryFindId(string id, out object target);

    ContentLibrary Library { get; }
    DocumentProblems Problems { get; }
}

/// <summary>A value that can only be finished once the document's objects exist: a reference, an asset, an event target.</summary>
internal abstract class DeferredValue
{
    protected DeferredValue(Type targetType, DocumentPlace place)
    {
        TargetType = targetType;
        Place = place;
    }

    public Type TargetType { get; }
    public DocumentPlace Place { get; }

    /// <summary>The finished value; false (with the problem noted) when it cannot be made, so the field keeps its default.</summary>
    public abstract bool TryResolve(IDocumentScope scope, out object? value);

    public static bool TryFinish(object? prepared, IDocumentScope scope, out object? value)
    {
        if (prepared is DeferredValue deferred) return deferred.TryResolve(scope, out value);
        value = prepared;
        return true;
    }
}

/// <summary>{"$ref": "id", "path": "Child/Grandchild", "component": "Type"}: an object or component of the same document.</summary>
internal sealed class ObjectReference : DeferredValue
{
    public ObjectReference(string id, string? path, Type? componentType, Type targetType, DocumentPlace place) : base(targetType, place)
    {
        Id = id;
        Path = path;
        ComponentType = componentType;
    }

    public string Id { get; }
    public string? Path { get; }
    public Type? ComponentType { get; }

    public override bool TryResolve(IDocumentScope scope, out object? value) => TryResolveAs(TargetType, scope, out value);

    public bool TryResolveAs(Type wanted, IDocumentScope scope, out object? value)
    {
        value = null;
        if (!scope.TryFindId(Id, out var target))
        {
            scope.Problems.Add(Place, $"no object or component has the id '{Id}'");
            return false;
        }
        if (Path != null)
        {
            var root = target as SceneObject ?? ((Component)target).Object;
            var found = root.Transform.Find(Path);
            if (found == null)
            {
                scope.Problems.Add(Place, $"'{Id}' has no object at the path '{Path}'");
                return false;
            }
            target = found.Object;
        }
        value = Adapt(target, wanted);
        if (value != null) return true;
        var what = ComponentType?.Name ?? wanted.Name;
        scope.Problems.Add(Place, $"'{Id}'{(Path != null ? $"/{Path}" : "")} has no {what} to fill a field of type {wanted.Name}");
        return false;
    }

    object? Adapt(object target, Type wanted)
    {
        if (wanted == typeof(SceneObject)) return target as SceneObject ?? ((Component)target).Object;
        if (wanted == typeof(Transform)) return (target as SceneObject)?.Transform ?? ((Component)target).Transform;
        if (target is Component component) return Fits(component, wanted) ? component : null;
        var components = ((SceneObject)target).Components;
        for (int i = 0; i < components.Count; i++)
            if (Fits(components[i], wanted)) return components[i];
        return null;
    }

    bool Fits(Component component, Type wanted) =>
        wanted.IsInstanceOfType(component) && (ComponentType == null || ComponentType.IsInstanceOfType(component));
}

/// <summary>{"$asset": "Name"}: a data asset, template, material or other named asset of the field's type.</summary>
internal sealed class AssetReference : DeferredValue
{
    public AssetReference(string name, Type targetType, DocumentPlace place) : base(targetType, place) => Name = name;

    public string Name { get; }

    public override bool TryResolve(IDocumentScope scope, out object? value)
    {
        value = scope.Library.Asset(Name, TargetType, Place, scope.Problems);
        return value != null;
    }
}

/// <summary>A list or array holding at least one deferred item.</summary>
internal sealed class DeferredList : DeferredValue
{
    readonly object?[] _items;

    public DeferredList(Type targetType, Type elementType, object?[] items, DocumentPlace place) : base(targetType, place)
    {
        ElementType = elementType;
        _items = items;
    }

    public Type ElementType { get; }

    public override bool TryResolve(IDocumentScope scope, out object? value)
    {
        var values = new object?[_items.Length];
        for (int i = 0; i < _items.Length; i++)
            if (TryFinish(_items[i], scope, out var item)) values[i] = item;
        value = ValueReader.MakeList(TargetType, ElementType, values);
        return true;
    }
}

/// <summary>A nested record holding at least one deferred field.</summary>
internal sealed class DeferredRecord : DeferredValue
{
    readonly List<PreparedField> _fields;

    public DeferredRecord(Type targetType, List<PreparedField> fields, DocumentPlace place) : base(targetType, place) => _fields = fields;

    public override bool TryResolve(IDocumentScope scope, out object? value)
    {
        var record = Activator.CreateInstance(TargetType, nonPublic: true)!;
        foreach (var field in _fields)
            if (TryFinish(field.Value, scope, out var finished) && (finished != null || !field.Slot.FieldType.IsValueType))
                field.Slot.Set(record, finished);
        value = record;
        return true;
    }
}
