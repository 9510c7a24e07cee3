/*
 * Converts one JSON element at a time to fit a field's type, with TryRead choosing the form and
 * calling itself through TryList and TryRecord for nested values. ReadFields is the entry for a
 * whole object of fields, used for components as well as nested records, and looks up each name in
 * the type's TypeSchema. References become deferred values, and one inside a list or record makes
 * that whole container deferred. Refused values are noted in the problem list the caller passes
 * along; the class keeps no state of its own.
 */
using System.Collections;
using System.Numerics;
using System.Text.Json;

namespace Engine;

/// <summary>
/// Turns a document's JSON value into a value of a field's type: numbers, booleans, strings, enums (by name or
/// number), vectors and quaternions as arrays ([x, y, z] rotations are Euler degrees), colours as "#RRGGBB(AA)" or
/// arrays, lists and arrays, nested [Serializable] records and structs, event lists, and references
/// ({"$ref": ...}, {"$asset": ...}) that are finished while building. A value that does not fit is a problem,
/// and so is a number a float cannot hold (an infinity, or beyond the float's range).
/// </summary>
internal static class ValueReader
{
    /// <summary>
    /// True with a null value is a real null to be stored; false means the field is left out and
    /// keeps its default. The order of the checks below matters, because several of them would
    /// accept the same type or JSON.
    /// </summary>
    public static bool TryRead(JsonElement json, Type type, DocumentPlace place, DocumentProblems problems, out object? value)
    {
        value = null;
        // References come first because they are JSON objects too: {"$asset": "Gold"} in a
        // Material field would otherwise reach the material reader, which refuses the key. The
        // kind is tested before the lookup because TryGetProperty throws on anything but an
        // object.
        if (json.ValueKind == JsonValueKind.Object && (json.TryGetProperty("$ref", out _) || json.TryGetProperty("$asset", out _)))
            return TryReference(json, type, place, problems, out value);
        if (json.ValueKind == JsonValueKind.Null)
        {
            // Null fits classes, interfaces and nullable structs, while a plain int or Vector3
            // field refuses it.
            if (!type.IsValueType || Nullable.GetUnderlyingType(type) != null) return true;
            return Fail(problems, place, $"null cannot fill a field of type {type.Name}");
        }
        // From here on int? is read as int; the reflection setter takes a boxed int for either.
        var plain = Nullable.GetUnderlyingType(type) ?? type;
        // A registered reader wins over the built-in forms below. It is found by exact type, so a
        // reader for a base class does not serve its subclasses.
        if (DocumentValueReaders.TryGet(plain, out var custom)) return TryCustom(custom, json, plain, place, problems, out value);
        // Enums must be tested before scalars, since Type.GetTypeCode gives an enum the code of
        // its underlying number. TryScalar would then refuse names and produce a bare integer.
        if (plain.IsEnum) return TryEnum(json, plain, place, problems, out value);
        if (TryScalar(json, plain, out value, out bool handled)) return true;
        // Here the type is a scalar but the JSON does not suit it, so the search ends. An
        // unhandled type goes on to the checks below.
        if (handled) return Fail(problems, place, $"{Describe(json)} does not fit a field of type {plain.Name}");
        if (plain == typeof(EventList)) return EventListReader.TryRead(json, place, problems, out value);
        if (ElementTypeOf(plain) is { } element) return TryList(json, plain, element, place, problems, out value);
        // Tested before IsRecord so that a [Serializable] component or data asset written inline
        // gets this message and is not built as a nested record.
        if (IsObjectReferenceType(plain) || typeof(DataAsset).IsAssignableFrom(plain))
            return Fail(problems, place, $"a field of type {plain.Name} takes a reference ({{\"$ref\": ...}} or {{\"$asset\": ...}})");
        if (IsRecord(plain)) return TryRecord(json, plain, place, problems, out value);
        return Fail(problems, place, $"fields of type {plain.Name} cannot be set from a document");
    }

    /// <summary>Builds the list or array of a field from finished items.</summary>
    public static object MakeList(Type listType, Type elementType, object?[] items)
    {
        if (listType.IsArray)
        {
            var array = Array.CreateInstance(elementType, items.Length);
            // A null item leaves the slot at the element type's default. An int array from [1,
            // "x", 3] becomes 1, 0, 3, so later items keep their index.
            for (int i = 0; i < items.Length; i++)
                if (items[i] != null) array.SetValue(items[i], i);
            return array;
        }
        // The length goes to the list constructor as a capacity, so the list starts empty. Adding
        // null to a list of a non-nullable struct throws, hence the default instance in its place.
        var list = (IList)Activator.CreateInstance(listType, items.Length)!;
        foreach (var item in items) list.Add(item ?? (elementType.IsValueType ? Activator.CreateInstance(elementType) : null));
        return list;
    }

    /// <summary>
    /// Interfaces count because a component may implement one; whether the target really does is
    /// checked when the reference is resolved.
    /// </summary>
    public static bool IsObjectReferenceType(Type type) =>
        type == typeof(SceneObject) || type == typeof(Transform) || typeof(Component).IsAssignableFrom(type) || type.IsInterface;

    /// <summary>A struct or a [Serializable] class with a parameterless constructor: read field by field.</summary>
    static bool IsRecord(Type type)
    {
        // Primitives are value types as well, so they must be ruled out before the next line. A
        // ushort field, which TryScalar does not handle, ends here as not settable.
        if (type.IsPrimitive || type.IsAbstract || typeof(Delegate).IsAssignableFrom(type)) return false;
        if (type.IsValueType) return true;
        // The attribute must stand on the class itself, not on a base class. A private constructor
        // is enough, because records are created with nonPublic set.
        return type.IsDefined(typeof(SerializableAttribute), inherit: false) &&
               type.GetConstructor(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public |
                                   System.Reflection.BindingFlags.NonPublic, Type.EmptyTypes) != null;
    }

    static Type? ElementTypeOf(Type type)
    {
        // Covers just the two shapes MakeList can build: int[] gives int and List<string> gives
        // string, while int[,] or a class derived from List<T> gives null. For int[][] the element
        // is int[], which TryRead then handles as a list in turn.
        if (type.IsArray) return type.GetArrayRank() == 1 ? type.GetElementType() : null;
        return type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0] : null;
    }

    /// <summary>
    /// Checks the form of a reference and whether the field can take one. Whether the id or asset
    /// exists is only found out in TryResolve.
    /// </summary>
    static bool TryReference(JsonElement json, Type type, DocumentPlace place, DocumentProblems problems, out object? value)
    {
        value = null;
        string? id = null, asset = null, path = null, componentName = null;
        // All keys are gathered before any is judged, as they may come in any order and their
        // combination decides the result.
        foreach (var property in json.EnumerateObject())
        {
            switch (property.Name)
            {
                case "$ref": id = TextOf(property.Value); break;
                case "$asset": asset = TextOf(property.Value); break;
                case "path": path = TextOf(property.Value); break;
                case "component": componentName = TextOf(property.Value); break;
                default: return Fail(problems, place, $"a reference has no key '{property.Name}'");
            }
        }
        if (asset != null)
        {
            if (id != null || path != null || componentName != null) return Fail(problems, place, "an asset reference takes only \"$asset\"");
            value = new AssetReference(asset, type, place);
            return true;
        }
        // An id that is not a string has become null through TextOf, so {"$ref": 5} ends here as
        // well.
        if (string.IsNullOrEmpty(id)) return Fail(problems, place, "\"$ref\" needs an id");
        if (!IsObjectReferenceType(type)) return Fail(problems, place, $"a reference to '{id}' cannot fill a field of type {type.Name}");
        Type? componentType = null;
        // The named type narrows the choice: a target must fit both this type and the field's.
        // That matters for a field typed as an interface that several components of one object
        // implement.
        if (componentName != null)
        {
            componentType = ContentTypes.Find(componentName, typeof(Component), out var problem);
            if (componentType == null) return Fail(problems, place, problem!);
        }
        // An empty path becomes null, so resolving uses the target itself. Any other path starts
        // from the target's object, even when the id names a component.
        value = new ObjectReference(id, string.IsNullOrEmpty(path) ? null : path, componentType, type, place);
        return true;
    }

    static bool TryCustom(Func<JsonElement, object> read, JsonElement json, Type type, DocumentPlace place, DocumentProblems problems, out object? value)
    {
        value = null;
        try
        {
            value = read(json);
            return true;
        }
        catch (Exception e) when (e is FormatException or InvalidOperationException or KeyNotFoundException)
        {
            return Fail(problems, place, $"not a {type.Name}: {e.Message}");
        }
    }

    static bool TryEnum(JsonElement json, Type type, DocumentPlace place, DocumentProblems problems, out object? value)
    {
        value = null;
        if (json.ValueKind == JsonValueKind.String && Enum.TryParse(type, json.GetString(), ignoreCase: false, out var named))
        {
            value = named;
            return true;
        }
        if (json.ValueKind == JsonValueKind.Number && json.TryGetInt64(out long number))
        {
            value = Enum.ToObject(type, number);
            return true;
        }
        return Fail(problems, place, $"{Describe(json)} is not a value of {type.Name}");
    }

    /// <summary>Numbers, booleans, strings, vectors, quaternions and colours. <paramref name="handled"/> tells whether the type is one of them.</summary>
    static bool TryScalar(JsonElement json, Type type, out object? value, out bool handled)
    {
        value = null;
        handled = true;
        bool isNumber = json.ValueKind == JsonValueKind.Number;
        switch (Type.GetTypeCode(type))
        {
            case TypeCode.Boolean when json.ValueKind is JsonValueKind.True or JsonValueKind.False: value = json.GetBoolean(); return true;
            case TypeCode.Int32 when isNumber && json.TryGetInt32(out int i): value = i; return true;
            case TypeCode.Int64 when isNumber && json.TryGetInt64(out long l): value = l; return true;
            case TypeCode.Int16 when isNumber && json.TryGetInt16(out short s): value = s; return true;
            case TypeCode.Byte when isNumber && json.TryGetByte(out byte b): value = b; return true;
            case TypeCode.UInt32 when isNumber && json.TryGetUInt32(out uint u): value = u; return true;
            case TypeCode.Single when TryFloat(json, out float f): value = f; return true;
            case TypeCode.Double when isNumber && json.TryGetDouble(out double d) && double.IsFinite(d): value = d; return true;
            case TypeCode.String when json.ValueKind == JsonValueKind.String: value = json.GetString(); return true;
            case TypeCode.Boolean or TypeCode.Int32 or TypeCode.Int64 or TypeCode.Int16 or TypeCode.Byte or TypeCode.UInt32
                or TypeCode.Single or TypeCode.Double or TypeCode.String:
                return false;
        }
        if (type == typeof(Vector2) && TryFloats(json, 2, 2, out var v2)) { value = new Vector2(v2[0], v2[1]); return true; }
        if (type == typeof(Vector3) && TryFloats(json, 3, 3, out var v3)) { value = new Vector3(v3[0], v3[1], v3[2]); return true; }
        if (type == typeof(Vector4) && TryFloats(json, 4, 4, out var v4)) { value = new Vector4(v4[0], v4[1], v4[2], v4[3]); return true; }
        if (type == typeof(Quaternion) && TryRotation(json, out var rotation)) { value = rotation; return true; }
        if (type == typeof(Color) && TryColor(json, out var color)) { value = color; return true; }
        handled = type == typeof(Vector2) || type == typeof(Vector3) || type == typeof(Vector4) || type == typeof(Quaternion) || type == typeof(Color);
        return false;
    }

    public static bool TryFloats(JsonElement json, int min, int max, out float[] values)
    {
        values = [];
        if (json.ValueKind != JsonValueKind.Array) return false;
        int length = json.GetArrayLength();
        if (length < min || length > max) return false;
        values = new float[length];
        int i = 0;
        foreach (var item in json.EnumerateArray())
        {
            if (!TryFloat(item, out values[i++])) return false;
        }
        return true;
    }

    /// <summary>A number that a float holds as it is: finite and within the float's range (1e39 would become an infinity).</summary>
    public static bool TryFloat(JsonElement json, out float value)
    {
        value = 0f;
        if (json.ValueKind != JsonValueKind.Number || !json.TryGetDouble(out double number) || !double.IsFinite(number) || Math.Abs(number) > float.MaxValue) return false;
        value = (float)number;
        return true;
    }

    /// <summary>[x, y, z] Euler degrees or [x, y, z, w] as a quaternion.</summary>
    public static bool TryRotation(JsonElement json, out Quaternion rotation)
    {
        rotation = Quaternion.Identity;
        if (!TryFloats(json, 3, 4, out var v)) return false;
        rotation = v.Length == 3 ? MathX.Euler(v[0], v[1], v[2]) : Quaternion.Normalize(new Quaternion(v[0], v[1], v[2], v[3]));
        return float.IsFinite(rotation.X) && float.IsFinite(rotation.Y) && float.IsFinite(rotation.Z) && float.IsFinite(rotation.W);
    }

    public static bool TryColor(JsonElement json, out Color color)
    {
        color = Color.White;
        if (json.ValueKind == JsonValueKind.String) return Color.TryParseHex(json.GetString()!, out color);
        if (!TryFloats(json, 3, 4, out var v)) return false;
        color = new Color(v[0], v[1], v[2], v.Length == 4 ? v[3] : 1f);
        return true;
    }

    static bool TryList(JsonElement json, Type type, Type element, DocumentPlace place, DocumentProblems problems, out object? value)
    {
        value = null;
        if (json.ValueKind != JsonValueKind.Array) return Fail(problems, place, $"a field of type {Describe(type)} takes an array");
        var items = new object?[json.GetArrayLength()];
        bool deferred = false;
        int i = 0;
        foreach (var item in json.EnumerateArray())
        {
            if (TryRead(item, element, place.AtIndex(i), problems, out var read)) items[i] = read;
            deferred |= items[i] is DeferredValue;
            i++;
        }
        value = deferred ? new DeferredList(type, element, items, place) : MakeList(type, element, items);
        return true;
    }

    static bool TryRecord(JsonElement json, Type type, DocumentPlace place, DocumentProblems problems, out object? value)
    {
        value = null;
        if (json.ValueKind != JsonValueKind.Object) return Fail(problems, place, $"a field of type {type.Name} takes an object of fields");
        var fields = ReadFields(json, type, place, problems);
        if (fields.Exists(f => f.Value is DeferredValue))
        {
            value = new DeferredRecord(type, fields, place);
            return true;
        }
        var record = Activator.CreateInstance(type, nonPublic: true)!;
        foreach (var field in fields) field.Slot.Set(record, field.Value);
        value = record;
        return true;
    }

    /// <summary>Reads an object of field values for a type; unknown fields and values that do not fit are problems.</summary>
    public static List<PreparedField> ReadFields(JsonElement json, Type type, DocumentPlace place, DocumentProblems problems)
    {
        var schema = TypeSchema.For(type);
        var fields = new List<PreparedField>();
        foreach (var property in json.EnumerateObject())
        {
            var fieldPlace = place.AtField(property.Name);
            var slot = schema.Field(property.Name);
            if (slot == null)
            {
                problems.Add(fieldPlace, $"{type.Name} has no field '{property.Name}' that documents can set");
                continue;
            }
            if (TryRead(property.Value, slot.FieldType, fieldPlace, problems, out var value))
                fields.Add(new PreparedField(slot, value, fieldPlace));
        }
        return fields;
    }

    static string? TextOf(JsonElement json) => json.ValueKind == JsonValueKind.String ? json.GetString() : null;

    static string Describe(JsonElement json) => json.ValueKind switch
    {
        JsonValueKind.String => $"\"{json.GetString()}\"",
        JsonValueKind.Array => "an array",
        JsonValueKind.Object => "an object",
        _ => json.GetRawText(),
    };

    static string Describe(Type type) => type.IsArray ? $"{type.GetElementType()!.Name}[]" : $"List<{type.GetGenericArguments()[0].Name}>";

    static bool Fail(DocumentProblems problems, DocumentPlace place, string message)
    {
        problems.Add(place, message);
        return false;
    }
}
