using System.Globalization;

namespace Engine;

/// <summary>A note of a music line: a pitch in hertz (0 for a rest) and a length in beats.</summary>
public readonly record struct Note(float Frequency, float Beats)
{
    static readonly Dictionary<char, int> Semitones = new() { ['C'] = -9, ['D'] = -7, ['E'] = -5, ['F'] = -4, ['G'] = -2, ['A'] = 0, ['B'] = 2 };

    /// <summary>The pitch of a note name such as "A4" (440 Hz), "C#5" or "Bb3"; null when it is not one.</summary>
    public static float? Pitch(string name)
    {
        if (name.Length < 2 || !Semitones.TryGetValue(char.ToUpperInvariant(name[0]), out int semitone)) return null;
        int i = 1;
        if (name[i] == '#') { semitone++; i++; }
        else if (name[i] == 'b') { semitone--; i++; }
        if (!int.TryParse(name.AsSpan(i), NumberStyles.Integer, CultureInfo.InvariantCulture, out int octave)) return null;
        return 440f * MathF.Pow(2f, (semitone + (octave - 4) * 12) / 12f);
    }
}

/// <summary>Reads music lines such as "E5:1 G5 - C6:2".</summary>
internal static class Notes
{
    public static List<Note> Parse(string line, string track)
    {
        var notes = new List<Note>();
        foreach (var token in line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = token.Split(':');
            float beats = 0.5f;
            if (parts.Length > 1 && !float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out beats))
            {
                Log.Error($"Music sound recipe '{track}': '{token}' has no readable length; it is skipped.");
                continue;
            }
            float? pitch = parts[0] == "-" ? 0f : Note.Pitch(parts[0]);
            if (pitch == null)
            {
                Log.Error($"Music sound recipe '{track}': '{token}' is not a note; it is skipped.");
                continue;
            }
            var note = new Note(pitch.Value, beats);
            if (SoundRecipeRules.Check(note) is { } problem) Log.Error($"Music sound recipe '{track}': '{token}' has {problem}; it is skipped.");
            else notes.Add(note);
        }
        return notes;
    }
}
