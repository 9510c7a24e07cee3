/*
 * Two lazy stages share one lock: the first use of the recipes reads and keeps them, and the first
 * Get of a name has Synthesiser build its clip. The name queries touch only the recipes, so they
 * make no clips.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine;

/// <summary>
/// Every clip of the game by name, synthesised from <c>content/audio/sounds.json</c> the first time it is asked
/// for and kept for the rest of the run. An unknown name is logged once and answers null.
/// </summary>
public static class SoundLibrary
{
    /// <summary>
    /// Guards both the recipes and the clip table. Synthesis runs while it is held, so two callers
    /// asking for the same new name get one clip, the second after a wait.
    /// </summary>
    static readonly object Gate = new();
    static readonly Dictionary<string, AudioClip?> Clips = new(StringComparer.Ordinal);
    static SoundRecipes? _recipes;

    static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new JsonStringEnumConverter() },
    };

    public static SoundRecipes Recipes
    {
        get
        {
            lock (Gate) return _recipes ??= Load(ContentFolder.FileOf(SoundRecipes.File));
        }
    }

    public static IEnumerable<string> Names => Recipes.Effects.Keys.Concat(Recipes.Music.Keys);

    public static IEnumerable<string> MusicNames => Recipes.Music.Keys;

    public static bool Contains(string name) => Recipes.Effects.ContainsKey(name) || Recipes.Music.ContainsKey(name);

    public static AudioClip? Get(string name)
    {
        var recipes = Recipes;
        lock (Gate)
        {
            if (Clips.TryGetValue(name, out var clip)) return clip;
            // Effects are looked up first, so an effect hides a music track of the same name.
            clip = recipes.Effects.TryGetValue(name, out var effect) ? Synthesiser.Effect(name, effect, recipes.SampleRate)
                : recipes.Music.TryGetValue(name, out var music) ? Synthesiser.Music(name, music, recipes.SampleRate)
                : null;
            if (clip == null) Log.Error($"There is no sound named '{name}'.");
            // A null is stored too; later requests for an unknown name return above without
            // logging again.
            Clips[name] = clip;
            return clip;
        }
    }

    public static SoundRecipes Parse(string json) =>
        JsonSerializer.Deserialize<SoundRecipes>(json, Options) ?? throw new JsonException("The sound recipes are empty.");

    /// <summary>
    /// On a read or parse failure the empty recipes are kept like loaded ones, so the file is not
    /// tried again.
    /// </summary>
    static SoundRecipes Load(string path)
    {
        try
        {
            return Parse(File.ReadAllText(path));
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            Log.Error($"The sound recipes '{path}' could not be read ({e.Message}); the game runs without sound clips.");
            return new SoundRecipes();
        }
    }
}
