/*
 * Turns prepared nodes into objects in two passes, with one builder per Build call. The first
 * walks the tree, creates objects and components, sets plain field values and registers ids, while
 * values of type DeferredValue are queued in _deferred. The second resolves that queue with the
 * builder itself as the lookup scope, so a reference may name an object that stands later in the
 * document.
 */
namespace Engine;

/// <summary>
/// Builds a prepared document's objects as templates (outside every scene, no callbacks yet): objects and
/// components in document order, template instances copied and overridden, then every reference, asset and event
/// target filled once all objects exist. Problems are logged; the rest is built.
/// </summary>
internal sealed class DocumentBuilder : IDocumentScope
{
    readonly PreparedDocument _document;
    /// <summary>
    /// Objects and components share this one set of ids, compared by exact case: "door" and "Door"
    /// are different.
    /// </summary>
    readonly Dictionary<string, object> _ids = new(StringComparer.Ordinal);
    readonly List<(object Target, PreparedField Field)> _deferred = new();

    DocumentBuilder(PreparedDocument document, ContentLibrary library)
    {
        _document = document;
        Library = library;
    }

    public ContentLibrary Library { get; }
    public DocumentProblems Problems => _document.Problems;

    /// <summary>The document's root objects, fully built but not yet in a scene.</summary>
    public static List<SceneObject> Build(PreparedDocument document, ContentLibrary library)
    {
        var builder = new DocumentBuilder(document, library);
        var roots = new List<SceneObject>(document.Roots.Count);
        foreach (var node in document.Roots) roots.Add(builder.BuildObject(node, null));
        builder.FillDeferred();
        // Comes last, so that problems from reading and from both building passes are logged
        // together.
        document.Problems.LogAll();
        return roots;
    }

    public bool TryFindId(string id, out object target) => _ids.TryGetValue(id, out target!);

    SceneObject BuildObject(PreparedObject node, Transform? parent)
    {
        // The order matters: settings go over the copied template, and overrides run before the
        // node's children are attached, so their paths are searched among the template's own
        // objects.
        var obj = node.Template != null ? BuildInstance(node) : SceneObject.CreateTemplate("Object");
        node.Settings.ApplyTo(obj);
        if (parent != null) obj.Transform.SetParentSilently(parent);
        Register(node.Id, obj, node.Place);
        foreach (var component in node.Components) AddComponent(obj, component);
        foreach (var change in node.Overrides) ApplyOverride(obj, change);
        foreach (var child in node.Children) BuildObject(child, obj.Transform);
        return obj;
    }

    SceneObject BuildInstance(PreparedObject node)
    {
        var template = Library.Template(node.Template!, node.Place, Problems);
        if (template != null) return ObjectCopier.CopyTemplate(template);
        Problems.Add(node.Place, $"an empty object stands in for the template '{node.Template}'");
        return SceneObject.CreateTemplate(node.Template!);
    }

    void AddComponent(SceneObject obj, PreparedComponent prepared)
    {
        Component component;
        try
        {
            // Accepts a non-public parameterless constructor. A missing one, or one that throws,
            // costs only this component; for the latter the inner exception holds the real
            // message.
            component = (Component)Activator.CreateInstance(prepared.Type, nonPublic: true)!;
        }
        catch (Exception e) when (e is MissingMethodException or System.Reflection.TargetInvocationException)
        {
            Problems.Add(prepared.Place, $"could not be created: {e.InnerException?.Message ?? e.Message}");
            return;
        }
        component.EnabledFlag = prepared.Enabled;
        obj.AttachComponent(component);
        Register(prepared.Id, component, prepared.Place);
        SetFields(component, prepared.Fields);
    }

    void ApplyOverride(SceneObject instance, PreparedOverride change)
    {
        // An empty path means the instance itself.
        var target = change.Path.Length == 0 ? instance : instance.Transform.Find(change.Path)?.Object;
        if (target == null)
        {
            Problems.Add(change.Place, $"the template has no object at the path '{change.Path}'");
            return;
        }
        // Applied before the component is looked up, so these settings stay even if that lookup
        // fails.
        change.Settings.ApplyTo(target);
        if (change.ComponentType == null) return;
        var component = FirstOfType(target, change.ComponentType);
        if (component == null)
        {
            Problems.Add(change.Place, $"'{target.Name}' has no {change.ComponentType.Name} to override");
            return;
        }
        // Null means the override did not set it, and the component keeps its flag.
        if (change.Enabled is { } enabled) component.EnabledFlag = enabled;
        SetFields(component, change.Fields);
    }

    static Component? FirstOfType(SceneObject obj, Type type)
    {
        foreach (var component in obj.Components)
            if (type.IsInstanceOfType(component)) return component;
        return null;
    }

    void SetFields(Component component, List<PreparedField> fields)
    {
        foreach (var field in fields)
        {
            // Other objects may not exist yet, so the value waits for FillDeferred.
            if (field.Value is DeferredValue) _deferred.Add((component, field));
            else Set(component, field, field.Value);
        }
    }

    void FillDeferred()
    {
        // When a value cannot be resolved, the field is left as it is.
        foreach (var (target, field) in _deferred)
            if (((DeferredValue)field.Value!).TryResolve(this, out var value)) Set(target, field, value);
    }

    void Set(object target, PreparedField field, object? value)
    {
        // A null cannot fill an int or a struct, so such a field keeps its value.
        if (value == null && field.Slot.FieldType.IsValueType) return;
        try
        {
            field.Slot.Set(target, value);
        }
        catch (InvalidCastException)
        {
            Problems.Add(field.Place, $"a {value?.GetType().Name} does not fit a field of type {field.Slot.FieldType.Name}");
        }
    }

    void Register(string? id, object target, DocumentPlace place)
    {
        // An object registers before its own components, so if both use one id, the object keeps
        // it.
        if (id == null) return;
        if (!_ids.TryAdd(id, target)) Problems.Add(place, $"the id '{id}' is used twice; the first one keeps it");
    }
}
