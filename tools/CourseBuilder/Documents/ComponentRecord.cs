using System.Text.Json.Nodes;

namespace CourseBuilder.Documents;

/// <summary>A component of a scene node: its type name and the field values the document sets, in the order set.</summary>
public sealed class ComponentRecord
{
    readonly JsonObject _fields = new();

    public ComponentRecord(string type) => Type = type;

    public string Type { get; }
    public string? Id { get; set; }

    public ComponentRecord Set(string field, JsonNode? value)
    {
        _fields[field] = value;
        return this;
    }

    public ComponentRecord Set(string field, float value) => Set(field, Values.Number(value));

    public JsonObject ToJson()
    {
        var json = new JsonObject { ["type"] = Type };
        if (Id != null) json["id"] = Id;
        if (_fields.Count > 0) json["fields"] = _fields.DeepClone();
        return json;
    }
}
