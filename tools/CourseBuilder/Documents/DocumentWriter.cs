/*
 * Turns a tree of scene nodes into JSON text under a one-line comment header. Write builds a
 * single document object, then Append walks it from the top, asking Flat for the one-line form of
 * each value and opening up only the objects and arrays that are too wide.
 */
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace CourseBuilder.Documents;

/// <summary>
/// Writes a scene document as readable, stable text: an object or array that fits on one line stays on one line,
/// a longer one opens up with one entry a line. The same nodes always give the same text.
/// </summary>
public static class DocumentWriter
{
    const int LineWidth = 140;
    const string Indent = "  ";
    static readonly JsonSerializerOptions Compact = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string Write(IEnumerable<SceneNode> roots, string comment)
    {
        var text = new StringBuilder();
        // The comment must be a single line, since only its first line gets the slashes.
        text.Append("// ").Append(comment).Append('\n');
        var document = new JsonObject { ["objects"] = new JsonArray(roots.Select(r => (JsonNode)r.ToJson()).ToArray()) };
        Append(text, document, 0);
        text.Append('\n');
        return text.ToString();
    }

    static void Append(StringBuilder text, JsonNode? node, int depth)
    {
        string flat = Flat(node);
        // Scalars stay flat at any length. At depth 3 the indent takes 6 columns, so a container
        // of up to 134 characters stays on one line.
        if (node is not (JsonObject or JsonArray) || depth * Indent.Length + flat.Length <= LineWidth)
        {
            text.Append(flat);
            return;
        }
        bool isObject = node is JsonObject;
        text.Append(isObject ? '{' : '[').Append('\n');
        // Array entries carry a null key, which lets one loop write both kinds and skip the key
        // for arrays.
        var entries = isObject
            ? ((JsonObject)node).Select(p => (Key: (string?)p.Key, Value: p.Value))
            : ((JsonArray)node).Select(v => (Key: (string?)null, Value: v));
        bool first = true;
        foreach (var (key, value) in entries)
        {
            if (!first) text.Append(",\n");
            first = false;
            text.Append(string.Concat(Enumerable.Repeat(Indent, depth + 1)));
            if (key != null) text.Append(JsonSerializer.Serialize(key, Compact)).Append(": ");
            Append(text, value, depth + 1);
        }
        text.Append('\n').Append(string.Concat(Enumerable.Repeat(Indent, depth))).Append(isObject ? '}' : ']');
    }

    /// <summary>
    /// A JSON null is a null reference in this node model, so it needs its own case.
    /// </summary>
    static string Flat(JsonNode? node) => node switch
    {
        null => "null",
        JsonObject o => o.Count == 0 ? "{}" : "{ " + string.Join(", ", o.Select(p => JsonSerializer.Serialize(p.Key, Compact) + ": " + Flat(p.Value))) + " }",
        JsonArray a => a.Count == 0 ? "[]" : "[" + string.Join(", ", a.Select(Flat)) + "]",
        _ => node.ToJsonString(Compact),
    };
}
