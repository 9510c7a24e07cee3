using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;

namespace Engine;

/// <summary>
/// The fields a document may set on a type, found once per type with the same rule as copies
/// (<see cref="ObjectCopier.FieldsOf"/>), each with a compiled setter. An auto-property's field is also known by
/// the property's name.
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
            var slot = new FieldSlot(field.Name, field.FieldType, CompileSetter(field));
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

    static Action<object, object?> CompileSetter(FieldInfo field)
    {
        var owner = field.DeclaringType!;
        var method = new DynamicMethod($"set_{owner.Name}_{field.Name}", null, [typeof(object), typeof(object)], typeof(TypeSchema).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(owner.IsValueType ? OpCodes.Unbox : OpCodes.Castclass, owner);
        il.Emit(OpCodes.Ldarg_1);
        il.Emit(field.FieldType.IsValueType ? OpCodes.Unbox_Any : OpCodes.Castclass, field.FieldType);
        il.Emit(OpCodes.Stfld, field);
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<object, object?>>();
    }
}

/// <summary>A settable field: its name, its type and its compiled setter.</summary>
internal sealed record FieldSlot(string Name, Type FieldType, Action<object, object?> Set);
