using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine;

/// <summary>
/// Every clip of the game by name, synthesised from <c>content/audio/sounds.json</c> the first time it is asked
/// for and kept for the rest of the run. An unknown name, or a recipe that breaks <see cref="SoundRecipeRules"/>, is
/// logged once and answers null: that one sound is silent.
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
        Converters = { new JsonStringEnumConverter(), new FiniteFloatConverter() },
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
            clip = Make(name, recipes);
            Clips[name] = clip;
            return clip;
        }
    }

    /// <summary>Synthesises the clip <paramref name="name"/> of <paramref name="recipes"/>; null (logged) when there is none or its recipe breaks the rules.</summary>
    public static AudioClip? Make(string name, SoundRecipes recipes) =>
        recipes.Effects.TryGetValue(name, out var effect) ? Effect(name, effect, recipes.SampleRate)
        : recipes.Music.TryGetValue(name, out var music) ? Music(name, music, recipes.SampleRate)
        : NoSuchSound(name);

    static AudioClip? Effect(string name, EffectRecipe? recipe, int sampleRate)
    {
        var problem = recipe == null ? "no recipe" : SoundRecipeRules.Check(recipe);
        return problem == null ? Synthesiser.Effect(name, recipe!, sampleRate) : Refuse(name, problem);
    }

    static AudioClip? Music(string name, MusicRecipe? recipe, int sampleRate)
    {
        var problem = recipe == null ? "no recipe" : SoundRecipeRules.Check(recipe);
        return problem == null ? Synthesiser.Music(name, recipe!, sampleRate) : Refuse(name, problem);
    }

    static AudioClip? Refuse(string name, string problem)
    {
        Log.Error($"The sound '{name}' in '{SoundRecipes.File}' has {problem}; it stays silent.");
        return null;
    }

    static AudioClip? NoSuchSound(string name)
    {
        Log.Error($"There is no sound named '{name}'.");
        return null;
    }

    /// <summary>
    /// The recipes in a text, each read on its own: one that cannot be read is logged and left out, and a sample rate
    /// that cannot be used is logged and replaced by the default. Throws <see cref="JsonException"/> only when the text
    /// is not a JSON object.
    /// </summary>
    public static SoundRecipes Parse(string json)
    {
        using var document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new JsonException("The sound recipes are not a JSON object.");
        var defaults = new SoundRecipes();
        int sampleRate = defaults.SampleRate;
        if (root.TryGetProperty("sampleRate", out var rate) && !(rate.ValueKind == JsonValueKind.Number && rate.TryGetInt32(out sampleRate) && SoundRecipeRules.CheckSampleRate(sampleRate) == null))
        {
            Log.Error($"'{SoundRecipes.File}' asks for a sample rate of {rate.GetRawText()} (from {SoundRecipeRules.MinSampleRate} to {SoundRecipeRules.MaxSampleRate}); {defaults.SampleRate} is used.");
            sampleRate = defaults.SampleRate;
        }
        return new SoundRecipes { SampleRate = sampleRate, Effects = Section<EffectRecipe>(root, "effects"), Music = Section<MusicRecipe>(root, "music") };
    }

    static Dictionary<string, T> Section<T>(JsonElement root, string section)
    {
        var recipes = new Dictionary<string, T>(StringComparer.Ordinal);
        if (!root.TryGetProperty(section, out var list)) return recipes;
        if (list.ValueKind != JsonValueKind.Object)
        {
            Log.Error($"'{SoundRecipes.File}': \"{section}\" is not an object of recipes; it is left out.");
            return recipes;
        }
        foreach (var entry in list.EnumerateObject())
        {
            try
            {
                if (entry.Value.Deserialize<T>(Options) is { } recipe) recipes[entry.Name] = recipe;
                else Log.Error($"'{SoundRecipes.File}': the sound '{entry.Name}' has no recipe; it stays silent.");
            }
            catch (JsonException e)
            {
                Log.Error($"'{SoundRecipes.File}': the sound '{entry.Name}' cannot be read at {e.Path} ({e.Message}); it stays silent.");
            }
        }
        return recipes;
    }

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
