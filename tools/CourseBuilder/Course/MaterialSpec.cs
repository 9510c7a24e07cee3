using System.Text.Json.Nodes;
using CourseBuilder.Documents;
using Engine;

namespace CourseBuilder.Course;

/// <summary>A material the builder writes to content/materials, shared by every renderer that names it.</summary>
public sealed record MaterialSpec(Color Colour, Color? Emission = null, bool Transparent = false, bool Unlit = false)
{
    public JsonObject ToJson(string name)
    {
        var json = new JsonObject { ["Name"] = name, ["Color"] = Values.Colour(Colour) };
        if (Emission is { } glow) json["Emission"] = Values.Colour(glow);
        if (Transparent) json["Transparent"] = true;
        if (Unlit) json["Unlit"] = true;
        return json;
    }
}
