using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;

namespace Engine;

/// <summary>
/// Reads a settings record field by field, so one bad field costs only itself: a value that cannot be read as its
/// field's type (a typo, a wrong kind, null where nothing may be null, a number beyond its type) is logged with the
/// file and the field's path and left at the record's default, and every other field is kept. Nested records are
/// read the same way, and so are dictionaries, entry by entry (a null entry counts as bad). Unknown keys are left to
/// the serializer's own rule.
/// </summary>
public static class TolerantJson
{
    /// <summary>The record in <paramref name="json"/>; throws <see cref="JsonException"/> only when the text is not a JSON object.</summary>
    public static T Read<T>(string json, JsonSerializerOptions options, string file)
    {
        using var document = JsonDocument.Parse(json, new JsonDocumentOptions
        {
            CommentHandling = options.ReadCommentHandling,
            AllowTrailingCommas = options.AllowTrailingCommas,
        });
        if (document.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("the file is not a JSON object");
        if (!options.IsReadOnly) options.MakeReadOnly(populateMissingResolver: true);
        var kept = Keep(document.RootElement, options.GetTypeInfo(typeof(T)), options, file, "");
        return kept.Deserialize<T>(options) ?? throw new JsonException("the file holds no settings");
    }

    static JsonObject Keep(JsonElement json, JsonTypeInfo type, JsonSerializerOptions options, string file, string path)
    {
        var kept = new JsonObject();
        foreach (var member in json.EnumerateObject())
        {
            var field = FieldNamed(type, member.Name, options);
            var where = path.Length == 0 ? member.Name : $"{path}.{member.Name}";
            if (field == null)
            {
                kept[member.Name] = JsonNode.Parse(member.Value.GetRawText());
                continue;
            }
            var fieldType = options.GetTypeInfo(field.PropertyType);
            if (member.Value.ValueKind == JsonValueKind.Object && fieldType.Kind == JsonTypeInfoKind.Object)
            {
                kept[member.Name] = Keep(member.Value, fieldType, options, file, where);
                continue;
            }
            if (member.Value.ValueKind == JsonValueKind.Object && fieldType.Kind == JsonTypeInfoKind.Dictionary)
            {
                kept[member.Name] = KeepEntries(member.Value, fieldType.ElementType!, options, file, where);
                continue;
            }
            if (Problem(member.Value, field, options) is { } problem)
            {
                Log.Error($"{file}: the field '{where}' {problem}; it keeps its default.");
                continue;
            }
            kept[member.Name] = JsonNode.Parse(member.Value.GetRawText());
        }
        return kept;
    }

    static JsonObject KeepEntries(JsonElement json, Type entryType, JsonSerializerOptions options, string file, string path)
    {
        var kept = new JsonObject();
        foreach (var entry in json.EnumerateObject())
        {
            var problem = entry.Value.ValueKind == JsonValueKind.Null ? "is null" : Problem(entry.Value, entryType, options);
            if (problem == null) kept[entry.Name] = JsonNode.Parse(entry.Value.GetRawText());
            else Log.Error($"{file}: the entry '{path}.{entry.Name}' {problem}; it is left out.");
        }
        return kept;
    }

    static JsonPropertyInfo? FieldNamed(JsonTypeInfo type, string name, JsonSerializerOptions options)
    {
        var comparison = options.PropertyNameCaseInsensitive ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
        foreach (var field in type.Properties)
            if (string.Equals(field.Name, name, comparison)) return field;
        return null;
    }

    static string? Problem(JsonElement value, JsonPropertyInfo field, JsonSerializerOptions options)
    {
        if (value.ValueKind == JsonValueKind.Null)
            return field.IsSetNullable && (!field.PropertyType.IsValueType || Nullable.GetUnderlyingType(field.PropertyType) != null)
                ? null : "is null, which it cannot be";
        return Problem(value, field.PropertyType, options);
    }

    static string? Problem(JsonElement value, Type type, JsonSerializerOptions options)
    {
        try
        {
            value.Deserialize(type, options);
            return null;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            return $"holds {Shorten(value.GetRawText())}, which cannot be read ({e.Message})";
        }
    }

    static string Shorten(string text) => text.Length > 60 ? text[..60] + "…" : text;
}
