using System.Text.Json.Nodes;

namespace Authoring;

/// <summary>
/// Field values of the data documents the tools write by hand (catalogues, not scene objects). Numbers are rounded to
/// four decimals, so a document is the same on every machine and a regeneration can be compared with the committed file.
/// </summary>
public static class Values
{
    public static JsonNode Number(float value)
    {
        double rounded = Math.Round(value, 4, MidpointRounding.AwayFromZero);
        return JsonValue.Create(rounded == 0 ? 0d : rounded);
    }

    /// <summary>A named asset: a material, sound, template, sprite or data asset, found by the field's type.</summary>
    public static JsonObject Asset(string name) => new() { ["$asset"] = name };
}
