using System.Text.Json;

namespace Engine;

/// <summary>
/// Reads a data asset document: {"type": "SceneCatalogue", "fields": {...}}. Fields follow the same rules as in scene
/// documents; other data assets, templates and materials are named with {"$asset": "Name"}.
/// </summary>
internal static class DataAssetReader
{
    /// <summary>Reads the asset; <paramref name="register"/> receives it before its fields are read, so assets that name each other meet the same instances.</summary>
    public static DataAsset? Read(string path, string file, string name, ContentLibrary library, Action<DataAsset> register)
    {
        var problems = new DocumentProblems();
        var place = new DocumentPlace(file, "");
        try
        {
            using var json = JsonDocument.Parse(File.ReadAllText(path), new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            return Build(json.RootElement, place, name, library, register, problems);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            problems.Add(place, $"cannot be read: {e.Message}");
            return null;
        }
        finally
        {
            problems.LogAll();
        }
    }

    static DataAsset? Build(JsonElement root, DocumentPlace place, string name, ContentLibrary library, Action<DataAsset> register,
        DocumentProblems problems)
    {
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("type", out var typeName) || typeName.ValueKind != JsonValueKind.String)
        {
            problems.Add(place, "a data asset is an object with a \"type\" and \"fields\"");
            return null;
        }
        var type = ContentTypes.Find(typeName.GetString()!, typeof(DataAsset), out var problem);
        if (type == null)
        {
            problems.Add(place, problem!);
            return null;
        }
        var asset = (DataAsset)Activator.CreateInstance(type, nonPublic: true)!;
        asset.Name = name;
        register(asset);
        var scope = new AssetScope(library, problems);
        foreach (var property in root.EnumerateObject())
        {
            if (property.Name == "type") continue;
            if (property.Name != "fields" || property.Value.ValueKind != JsonValueKind.Object)
            {
                problems.Add(place, $"a data asset has no key '{property.Name}' (it holds \"type\" and \"fields\")");
                continue;
            }
            foreach (var field in ValueReader.ReadFields(property.Value, type, place.InComponent(type.Name), problems))
                if (DeferredValue.TryFinish(field.Value, scope, out var value) && (value != null || !field.Slot.FieldType.IsValueType))
                    field.Slot.Set(asset, value);
        }
        return asset;
    }

    /// <summary>A data asset has no objects of its own: only assets can be named.</summary>
    sealed class AssetScope(ContentLibrary library, DocumentProblems problems) : IDocumentScope
    {
        public ContentLibrary Library => library;
        public DocumentProblems Problems => problems;

        public bool TryFindId(string id, out object target)
        {
            target = null!;
            return false;
        }
    }
}
