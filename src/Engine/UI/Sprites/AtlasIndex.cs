using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine.UI;

/// <summary>
/// The JSON index written beside an atlas PNG: the image's file name and size and every sprite's rectangle in
/// pixels from the image's top-left corner, with optional slicing borders. The packer tool writes it; the engine reads it.
/// </summary>
public sealed record AtlasIndex
{
    public string Image { get; init; } = "";
    public int Width { get; init; }
    public int Height { get; init; }
    public List<AtlasEntry> Sprites { get; init; } = new();

    public static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        WriteIndented = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingDefault,
    };

    public string ToJson() => JsonSerializer.Serialize(this, Json);

    /// <summary>Parses an index; throws <see cref="JsonException"/> on malformed text.</summary>
    public static AtlasIndex Parse(string json) =>
        JsonSerializer.Deserialize<AtlasIndex>(json, Json) ?? throw new JsonException("The atlas index is empty.");
}

/// <summary>One sprite of an <see cref="AtlasIndex"/>.</summary>
public sealed record AtlasEntry
{
    public string Name { get; init; } = "";
    public int X { get; init; }
    public int Y { get; init; }
    public int Width { get; init; }
    public int Height { get; init; }
    public int[]? Border { get; init; }
}
