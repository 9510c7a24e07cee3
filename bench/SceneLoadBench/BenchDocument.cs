/*
 * Generates the JSON texts that the load benchmark writes to its content folder and then loads.
 * Scene strings the groups together, using Renderer and Mover for the components written out in
 * full and the Crate template for the rest. The asset names Crate and Stone inside these texts
 * must match the names under which the caller stores Template and Material.
 */
using System.Globalization;
using System.Text;

namespace SceneLoadBench;

/// <summary>
/// The benchmark's content: 100 groups of 50 objects (5,000 objects), each with a mesh renderer and a mover
/// (10,000 components). Every fifth object is an instance of a template with an override; movers reference their
/// neighbour, and renderers share one named material.
/// </summary>
internal static class BenchDocument
{
    public const int Groups = 100;
    public const int ObjectsPerGroup = 50;

    public const string Template = """
        { "objects": [ { "name": "Crate", "components": [
            { "type": "MeshRenderer", "fields": { "Shape": "Box", "Material": { "$asset": "Stone" } } },
            { "type": "BenchMover", "fields": { "Speed": 2, "Mode": "PingPong", "Waypoints": [[0, 0, 0], [0, 2, 0]] } } ] } ] }
        """;

    public const string Material = """{ "Color": "#7F7F7F" }""";

    public static string Scene()
    {
        var text = new StringBuilder("{ \"objects\": [\n");
        for (int g = 0; g < Groups; g++)
        {
            if (g > 0) text.Append(",\n");
            text.Append($"{{ \"name\": \"Group {g}\", \"id\": \"g{g}\", \"position\": [{g * 10}, 0, 0], \"components\": [ {Renderer()}, {Mover($"g{g}")} ], \"children\": [\n");
            // Starts at 1 because the group object itself is the first of the 50, leaving 49
            // children.
            for (int i = 1; i < ObjectsPerGroup; i++)
            {
                if (i > 1) text.Append(",\n");
                // References form a chain within a group: o3_1 targets g3, o3_2 targets o3_1. The
                // group's own mover targets itself.
                string id = $"o{g}_{i}", neighbour = i == 1 ? $"g{g}" : $"o{g}_{i - 1}";
                // The invariant culture keeps the decimal point; a decimal comma would turn [1.5,
                // 3, 0] into four numbers.
                string position = string.Create(CultureInfo.InvariantCulture, $"[{i * 0.5f}, {i % 7}, {i % 3}]");
                // Children 5, 10 up to 45 are template instances, nine per group and 900 in the
                // scene; their override names only the Target.
                text.Append(i % 5 == 0
                    ? $"  {{ \"template\": \"Crate\", \"id\": \"{id}\", \"name\": \"Crate {i}\", \"position\": {position}, \"overrides\": [ {{ \"component\": \"BenchMover\", \"fields\": {{ \"Target\": {{ \"$ref\": \"{neighbour}\" }} }} }} ] }}"
                    : $"  {{ \"name\": \"Part {i}\", \"id\": \"{id}\", \"position\": {position}, \"rotation\": [0, {i * 7}, 0], \"components\": [ {Renderer()}, {Mover(neighbour)} ] }}");
            }
            text.Append(" ] }");
        }
        return text.Append("\n] }\n").ToString();
    }

    static string Renderer() => """{ "type": "MeshRenderer", "fields": { "Shape": "Box", "Material": { "$asset": "Stone" } } }""";

    /// <summary>
    /// With two dollar signs, single braces are literal JSON and only the doubled ones insert the
    /// target.
    /// </summary>
    static string Mover(string target) =>
        $$"""{ "type": "BenchMover", "fields": { "Speed": 1.5, "Axis": [0, 1, 0], "Mode": "Loop", "Label": "mover", "Waypoints": [[0, 0, 0], [1, 0, 0], [1, 0, 1]], "Target": { "$ref": "{{target}}" } } }""";
}
