using System.Numerics;

namespace Engine;

/// <summary>
/// A document read and checked but not yet built: every type, field and plain value is resolved; references,
/// assets and event targets wait as <see cref="DeferredValue"/>s until the objects exist. Holds no runtime state,
/// so it may be made on a worker thread.
/// </summary>
internal sealed class PreparedDocument
{
    public PreparedDocument(string file) => File = file;

    public string File { get; }
    public List<PreparedObject> Roots { get; } = new();
    public DocumentProblems Problems { get; } = new();

    /// <summary>Why nothing of the document could be read (the file, its JSON, its outline), or null when it was.</summary>
    public string? Unreadable { get; set; }
}

/// <summary>The object settings a node or an override may give; those left null keep what the object has.</summary>
internal sealed class ObjectSettings
{
    public string? Name;
    public string? Tag;
    public int? Layer;
    public bool? Active;
    public Vector3? Position;
    public Quaternion? Rotation;
    public Vector3? Scale;

    public void ApplyTo(SceneObject obj)
    {
        if (Name != null) obj.Name = Name;
        if (Tag != null) obj.Tag = Tag;
        if (Layer is { } layer) obj.Layer = layer;
        if (Active is { } active) obj.SetActive(active);
        var transform = obj.Transform;
        if (Position is { } position) transform.LocalPosition = position;
        if (Rotation is { } rotation) transform.LocalRotation = rotation;
        if (Scale is { } scale) transform.LocalScale = scale;
    }
}

/// <summary>An object of the document: its own components and children, or an instance of a template with overrides.</summary>
internal sealed class PreparedObject
{
    public PreparedObject(DocumentPlace place) => Place = place;

    public DocumentPlace Place { get; }
    public string? Id;
    public string? Template;
    public ObjectSettings Settings { get; } = new();
    public List<PreparedComponent> Components { get; } = new();
    public List<PreparedObject> Children { get; } = new();
    public List<PreparedOverride> Overrides { get; } = new();
}

internal sealed class PreparedComponent
{
    public PreparedComponent(Type type, DocumentPlace place)
    {
        Type = type;
        Place = place;
    }

    public Type Type { get; }
    public DocumentPlace Place { get; }
    public string? Id;
    public bool Enabled = true;
    public List<PreparedField> Fields { get; } = new();
}

/// <summary>A change to an object inside a template instance, found by its path of names from the instance.</summary>
internal sealed class PreparedOverride
{
    public PreparedOverride(string path, DocumentPlace place)
    {
        Path = path;
        Place = place;
    }

    public string Path { get; }
    public DocumentPlace Place { get; }
    public ObjectSettings Settings { get; } = new();
    public Type? ComponentType;
    public bool? Enabled;
    public List<PreparedField> Fields { get; } = new();
}

/// <summary>A value for a field: final, or a <see cref="DeferredValue"/> finished while building.</summary>
internal readonly record struct PreparedField(FieldSlot Slot, object? Value, DocumentPlace Place);
