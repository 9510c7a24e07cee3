namespace Engine;

/// <summary>The recipes of every synthesised clip, as stored in <c>content/audio/sounds.json</c>.</summary>
public sealed record SoundRecipes
{
    public const string File = "audio/sounds.json";

    public int SampleRate { get; init; } = 22050;
    public Dictionary<string, EffectRecipe> Effects { get; init; } = new(StringComparer.Ordinal);
    public Dictionary<string, MusicRecipe> Music { get; init; } = new(StringComparer.Ordinal);
}

/// <summary>A sound effect: layers mixed together.</summary>
public sealed record EffectRecipe
{
    public List<ToneLayer> Layers { get; init; } = new();
}

public enum Waveform { Sine, Square, Triangle, Saw, Noise }

/// <summary>
/// One voice of an effect: a wave sliding from one pitch to another, starting after <see cref="Delay"/>, rising over
/// <see cref="Attack"/> and fading with time constant <see cref="Decay"/> (0: a straight fade to the end), through
/// optional one-pole filters.
/// </summary>
public sealed record ToneLayer
{
    public Waveform Wave { get; init; } = Waveform.Sine;
    public float From { get; init; } = 440f;
    public float To { get; init; } = 440f;
    public float Length { get; init; } = 0.2f;
    public float Delay { get; init; }
    public float Attack { get; init; } = 0.005f;
    public float Decay { get; init; }
    public float Volume { get; init; } = 0.5f;
    public float Lowpass { get; init; }
    public float Highpass { get; init; }
}

/// <summary>
/// A looping music track: a melody and a bass line as note names with lengths in beats ("E5:1", "-" a rest,
/// half a beat when no length is given) and a drum line of half-beat steps (k kick, s snare, h hat, - rest).
/// The loop lasts as long as the melody; the other lines repeat to fill it.
/// </summary>
public sealed record MusicRecipe
{
    public float Tempo { get; init; } = 120f;
    public Waveform Lead { get; init; } = Waveform.Square;
    public string Melody { get; init; } = "";
    public string Bass { get; init; } = "";
    public string Drums { get; init; } = "";
    public float Volume { get; init; } = 0.7f;
}
