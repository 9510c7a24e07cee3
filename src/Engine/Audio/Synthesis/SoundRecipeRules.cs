namespace Engine;

/// <summary>
/// What a sound recipe may ask for, so one bad number costs only its own sound: every field finite and within its
/// range, and clips capped in length (and so in memory).
/// </summary>
public static class SoundRecipeRules
{
    public const int MinSampleRate = 8000, MaxSampleRate = 96000;
    public const float MaxEffectSeconds = 30f;
    public const float MaxMusicSeconds = 300f;
    public const int MaxLayers = 64;
    public const float MaxFrequency = 24000f;
    public const float MaxVolume = 4f;
    public const float MinTempo = 30f, MaxTempo = 400f;
    public const float MinNoteBeats = 1f / 64f, MaxNoteBeats = 64f;

    /// <summary>Null when the sample rate can be used, else what is wrong with it.</summary>
    public static string? CheckSampleRate(int sampleRate) =>
        sampleRate is >= MinSampleRate and <= MaxSampleRate ? null : $"a sample rate of {sampleRate} (from {MinSampleRate} to {MaxSampleRate})";

    /// <summary>Null when every layer can be played, else the first field that cannot, with its layer.</summary>
    public static string? Check(EffectRecipe recipe)
    {
        if (recipe.Layers == null) return "no layer list";
        if (recipe.Layers.Count > MaxLayers) return $"{recipe.Layers.Count} layers (at most {MaxLayers})";
        for (int i = 0; i < recipe.Layers.Count; i++)
            if (Check(recipe.Layers[i]) is { } problem) return $"layer {i}: {problem}";
        return null;
    }

    static string? Check(ToneLayer? layer)
    {
        if (layer == null) return "an empty layer";
        return Range("from", layer.From, 0f, MaxFrequency)
            ?? Range("to", layer.To, 0f, MaxFrequency)
            ?? Range("length", layer.Length, 0f, MaxEffectSeconds)
            ?? Range("delay", layer.Delay, 0f, MaxEffectSeconds - layer.Length)
            ?? Range("attack", layer.Attack, 0f, MaxEffectSeconds)
            ?? Range("decay", layer.Decay, 0f, MaxEffectSeconds)
            ?? Range("volume", layer.Volume, 0f, MaxVolume)
            ?? Range("lowpass", layer.Lowpass, 0f, MaxFrequency)
            ?? Range("highpass", layer.Highpass, 0f, MaxFrequency)
            ?? (Enum.IsDefined(layer.Wave) ? null : $"the wave {(int)layer.Wave}");
    }

    /// <summary>Null when the track can be played, else what cannot; the loop's length is checked once its notes are read.</summary>
    public static string? Check(MusicRecipe recipe) =>
        recipe.Melody == null || recipe.Bass == null || recipe.Drums == null ? "a missing line"
        : Range("tempo", recipe.Tempo, MinTempo, MaxTempo)
            ?? Range("volume", recipe.Volume, 0f, MaxVolume)
            ?? (Enum.IsDefined(recipe.Lead) ? null : $"the lead wave {(int)recipe.Lead}");

    /// <summary>Null when a note can be played: a length of <see cref="MinNoteBeats"/> to <see cref="MaxNoteBeats"/> beats, an audible pitch.</summary>
    public static string? Check(Note note) =>
        Range("length in beats", note.Beats, MinNoteBeats, MaxNoteBeats) ?? Range("pitch", note.Frequency, 0f, MaxFrequency);

    static string? Range(string field, float value, float min, float max) =>
        float.IsFinite(value) && value >= min && value <= max ? null
            : $"{field} {value.ToString(System.Globalization.CultureInfo.InvariantCulture)} (from {min.ToString(System.Globalization.CultureInfo.InvariantCulture)} to {max.ToString(System.Globalization.CultureInfo.InvariantCulture)})";
}
