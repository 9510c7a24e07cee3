using System.Collections.Concurrent;

namespace Engine;

/// <summary>
/// The fields a document may set on a type, found once per type with the same rule as copies
/// (<see cref="ObjectCopier.FieldsOf"/>), each with its setter. An auto-property's field is also known by the
/// property's name. The setters are the runtime's reflection ones: a level sets each field only a few times, and
/// compiling a setter per field cost far more at load than the calls it sped up.
/// </summary>
internal sealed class TypeSchema
{
    static readonly ConcurrentDictionary<Type, TypeSchema> Cache = new();
    readonly Dictionary<string, FieldSlot> _fields = new(StringComparer.Ordinal);

    TypeSchema(Type type)
    {
        Type = type;
        foreach (var field in ObjectCopier.FieldsOf(type))
        {
            var slot = new FieldSlot(field.Name, field.FieldType, field.SetValue);
            _fields.TryAdd(field.Name, slot);
            if (PropertyNameOf(field.Name) is { } property) _fields.TryAdd(property, slot);
        }
    }

    public Type Type { get; }

    public static TypeSchema For(Type type) => Cache.GetOrAdd(type, static t => new TypeSchema(t));

    public FieldSlot? Field(string name) => _fields.GetValueOrDefault(name);

    static string? PropertyNameOf(string fieldName)
    {
        const string suffix = ">k__BackingField";
        return fieldName.StartsWith('<') && fieldName.EndsWith(suffix, StringComparison.Ordinal)
            ? fieldName[1..^suffix.Length]
            : null;
    }
}

/// <summary>A settable field: its name, its type and its setter.</summary>
internal sealed record FieldSlot(string Name, Type FieldType, Action<object, object?> Set);
