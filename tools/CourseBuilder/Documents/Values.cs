using System.Numerics;
using System.Text.Json.Nodes;
using Engine;

namespace CourseBuilder.Documents;

/// <summary>
/// Field values as documents write them. Numbers are rounded to a tenth of a millimetre (or degree), so the
/// written document is the same on every machine and a regeneration can be compared with the committed file.
/// </summary>
public static class Values
{
    public static JsonNode Number(float value)
    {
        double rounded = Math.Round(value, 4, MidpointRounding.AwayFromZero);
        return JsonValue.Create(rounded == 0 ? 0d : rounded);
    }

    public static JsonArray Vector(Vector3 v) => new(Number(v.X), Number(v.Y), Number(v.Z));

    public static JsonArray Colour(Color c) => c.A >= 1f
        ? new JsonArray(Number(c.R), Number(c.G), Number(c.B))
        : new JsonArray(Number(c.R), Number(c.G), Number(c.B), Number(c.A));

    /// <summary>An object or component of the same document, optionally at a path inside a template instance.</summary>
    public static JsonObject Ref(string id, string? component = null, string? path = null)
    {
        var json = new JsonObject { ["$ref"] = id };
        if (path != null) json["path"] = path;
        if (component != null) json["component"] = component;
        return json;
    }

    /// <summary>A named asset: a material, sound, template or data asset, found by the field's type.</summary>
    public static JsonObject Asset(string name) => new() { ["$asset"] = name };

    public static JsonArray List(IEnumerable<JsonNode> items) => new(items.ToArray());

    /// <summary>One call of an event list: a method on a component, with an optional fixed argument.</summary>
    public static JsonObject Call(JsonObject target, string method, JsonNode? argument = null)
    {
        var json = new JsonObject { ["target"] = target, ["method"] = method };
        if (argument != null) json["argument"] = argument;
        return json;
    }
}
