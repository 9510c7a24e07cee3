using System.Collections.Concurrent;
using System.Text.Json;

namespace Engine;

/// <summary>
/// Readers for field types that documents write in a form of their own (materials, and whatever other modules
/// register). A reader throws <see cref="FormatException"/> for a value it cannot read. Readers may run on a worker thread.
/// </summary>
public static class DocumentValueReaders
{
    static readonly ConcurrentDictionary<Type, Func<JsonElement, object>> Readers = new()
    {
        [typeof(Material)] = MaterialReader.Read,
    };

    public static void Register<T>(Func<JsonElement, T> read) where T : notnull => Readers[typeof(T)] = json => read(json);

    internal static bool TryGet(Type type, out Func<JsonElement, object> read) => Readers.TryGetValue(type, out read!);
}

/// <summary>A material written inline or in content/materials: {"Name": ..., "Color": ..., "Transparent": ..., "Unlit": ..., "Emission": ...}.</summary>
internal static class MaterialReader
{
    public static Material Read(JsonElement json)
    {
        if (json.ValueKind != JsonValueKind.Object) throw new FormatException("a material is an object of settings");
        var material = new Material("Material", Color.White);
        foreach (var property in json.EnumerateObject())
        {
            var value = property.Value;
            switch (property.Name)
            {
                case "Name": material.Name = value.GetString() ?? material.Name; break;
                case "Color": material.Color = ColorOf(value); break;
                case "Emission": material.Emission = ColorOf(value); break;
                case "Transparent": material.Transparent = value.GetBoolean(); break;
                case "Unlit": material.Unlit = value.GetBoolean(); break;
                default: throw new FormatException($"a material has no setting '{property.Name}'");
            }
        }
        return material;
    }

    static Color ColorOf(JsonElement json) =>
        ValueReader.TryColor(json, out var color) ? color : throw new FormatException($"{json.GetRawText()} is not a colour");
}
