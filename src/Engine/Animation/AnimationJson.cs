using System.Text.Json;

namespace Engine;

/// <summary>How the animation data files are read: camel-case names, comments and trailing commas allowed.</summary>
internal static class AnimationJson
{
    static readonly JsonSerializerOptions Options = AnimationJsonContext.Default.Options;

    /// <summary>Parses a record; on malformed or empty text returns null and says why, as "is not a valid {what}: …".</summary>
    public static T? Read<T>(string json, string what, out string? error) where T : class
    {
        try
        {
            var record = JsonSerializer.Deserialize<T>(json, Options);
            error = record == null ? "is empty" : null;
            return record;
        }
        catch (JsonException e)
        {
            error = $"is not a valid {what}: {e.Message}";
            return null;
        }
    }
}
