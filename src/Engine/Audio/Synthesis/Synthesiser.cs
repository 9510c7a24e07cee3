/*
 * Renders recipes into sample buffers. Effect and Music each size a buffer, add voices to it and
 * finish by scaling its peak. Music first turns notes and drum hits into tone layers, so both
 * routes end in AddLayer, where oscillator, filters and envelope meet. Recipes should pass
 * SoundRecipeRules first, as the list and range checks are not repeated here.
 */
namespace Engine;

/// <summary>Turns sound recipes into clips: oscillators, envelopes, noise and simple filters, all our own.</summary>
public static class Synthesiser
{
    public static AudioClip Effect(string name, EffectRecipe recipe, int sampleRate)
    {
        // Max throws on an empty list, so a recipe without layers becomes 0.01 s of silence.
        float length = recipe.Layers.Count == 0 ? 0.01f : recipe.Layers.Max(l => l.Delay + l.Length);
        var samples = new float[Math.Max(1, (int)(length * sampleRate))];
        // Hashed by hand because string.GetHashCode differs between runs; "A" gives 17 * 31 + 65 =
        // 592. Each layer takes the next seed, so two noise layers do not share one.
        int seed = name.Aggregate(17, (h, c) => h * 31 + c);
        foreach (var layer in recipe.Layers) AddLayer(samples, layer, sampleRate, new RandomSource(seed++));
        Normalise(samples, 0.9f);
        return new AudioClip(name, samples, sampleRate);
    }

    static void AddLayer(float[] samples, ToneLayer layer, int sampleRate, RandomSource random)
    {
        int start = (int)(layer.Delay * sampleRate);
        // Start and length are truncated separately, so the count is capped at the buffer's end. A
        // negative count simply skips the loop.
        int count = Math.Min(samples.Length - start, (int)(layer.Length * sampleRate));
        double phase = 0;
        float low = 0f, high = 0f, previous = 0f;
        // An alpha of 1 passes the wave unchanged; a high alpha of 0 skips the high-pass.
        float lowAlpha = layer.Lowpass > 0 ? OnePole(layer.Lowpass, sampleRate) : 1f;
        float highAlpha = layer.Highpass > 0 ? OnePole(layer.Highpass, sampleRate) : 0f;
        for (int i = 0; i < count; i++)
        {
            float t = (float)i / sampleRate;
            float progress = count <= 1 ? 0f : (float)i / (count - 1);
            // The slide is geometric, even to the ear: 120 to 45 Hz passes about 73 Hz halfway. A
            // From of 0 stays at 0.
            float frequency = layer.From * MathF.Pow(layer.To / MathF.Max(1f, layer.From), progress);
            // Phase is accumulated, not computed from t, so the wave stays continuous while its
            // pitch slides.
            phase += frequency / sampleRate;
            float value = Oscillator(layer.Wave, phase, random);
            low += (value - low) * lowAlpha;
            value = low;
            if (highAlpha > 0f)
            {
                high = (1f - highAlpha) * (high + value - previous);
                previous = value;
                value = high;
            }
            samples[start + i] += value * Envelope(t, layer) * layer.Volume;
        }
    }

    static float Envelope(float t, ToneLayer layer)
    {
        float attack = layer.Attack > 0f ? MathX.Clamp01(t / layer.Attack) : 1f;
        float fade = layer.Decay > 0f ? MathF.Exp(-t / layer.Decay) : MathX.Clamp01(1f - t / MathF.Max(1e-4f, layer.Length));
        // An exponential fade never reaches zero, so the last 5 ms ramp down to avoid a click.
        float end = MathX.Clamp01((layer.Length - t) / 0.005f);
        return attack * fade * end;
    }

    static float OnePole(float cutoff, int sampleRate)
    {
        // For 3000 Hz at 22050 samples a second, x is about 0.43 and the returned step 0.57.
        float x = MathF.Exp(-2f * MathF.PI * cutoff / sampleRate);
        return 1f - x;
    }

    static float Oscillator(Waveform wave, double phase, RandomSource random)
    {
        float p = (float)(phase - Math.Floor(phase));
        return wave switch
        {
            Waveform.Sine => MathF.Sin(p * MathF.Tau),
            Waveform.Square => p < 0.5f ? 0.6f : -0.6f,
            Waveform.Triangle => 1f - 4f * MathF.Abs(p - 0.5f),
            Waveform.Saw => (2f * p - 1f) * 0.7f,
            _ => random.Range(-1f, 1f),
        };
    }

    public static AudioClip Music(string name, MusicRecipe recipe, int sampleRate)
    {
        float beat = 60f / MathF.Max(30f, recipe.Tempo);
        var melody = Notes.Parse(recipe.Melody, name);
        float beats = melody.Sum(n => n.Beats);
        // Without a readable melody, bass and drums still get an eight-beat loop.
        if (beats <= 0f) beats = 8f;
        if (beats * beat > SoundRecipeRules.MaxMusicSeconds)
        {
            Log.Error($"Music '{name}' would loop for {beats * beat:0} s; it is cut to {SoundRecipeRules.MaxMusicSeconds:0} s.");
            beats = SoundRecipeRules.MaxMusicSeconds / beat;
        }
        var samples = new float[(int)(beats * beat * sampleRate)];
        var random = new RandomSource(name.Length);
        PlayLine(samples, melody, beat, sampleRate, recipe.Lead, 0.32f, 0.18f, random);
        var bass = Notes.Parse(recipe.Bass, name);
        if (bass.Count > 0) PlayLine(samples, Repeat(bass, beats), beat, sampleRate, Waveform.Triangle, 0.45f, 0.3f, random);
        PlayDrums(samples, recipe.Drums, beat, sampleRate, random);
        Normalise(samples, recipe.Volume);
        return new AudioClip(name, samples, sampleRate);
    }

    static List<Note> Repeat(List<Note> line, float beats)
    {
        var result = new List<Note>();
        float total = 0f;
        // The sum guards against looping forever on a line of no length. The last note may overrun
        // the loop; Mix trims it.
        while (total < beats && line.Sum(n => n.Beats) > 0f)
            foreach (var note in line)
            {
                if (total >= beats) break;
                result.Add(note);
                total += note.Beats;
            }
        return result;
    }

    static void PlayLine(float[] samples, List<Note> notes, float beat, int sampleRate, Waveform wave, float volume, float decay, RandomSource random)
    {
        float at = 0f;
        foreach (var note in notes)
        {
            float length = note.Beats * beat;
            if (note.Frequency > 0f)
            {
                // Sounding for 95% of its time leaves a gap that separates repeated notes.
                var layer = new ToneLayer { Wave = wave, From = note.Frequency, To = note.Frequency, Length = length * 0.95f, Attack = 0.01f, Decay = decay, Volume = volume, Lowpass = 3000f };
                Mix(samples, layer, at, sampleRate, random);
            }
            at += length;
        }
    }

    static void PlayDrums(float[] samples, string pattern, float beat, int sampleRate, RandomSource random)
    {
        var steps = pattern.Where(c => !char.IsWhiteSpace(c)).ToArray();
        if (steps.Length == 0) return;
        float step = beat * 0.5f;
        // Only whole half-beat steps count: 4 s at tempo 120 holds 16, so an eight-step pattern
        // plays twice.
        int total = (int)(samples.Length / (step * sampleRate));
        for (int i = 0; i < total; i++)
        {
            ToneLayer? hit = steps[i % steps.Length] switch
            {
                'k' => new ToneLayer { Wave = Waveform.Sine, From = 120f, To = 45f, Length = 0.18f, Decay = 0.07f, Volume = 0.8f },
                's' => new ToneLayer { Wave = Waveform.Noise, Length = 0.16f, Decay = 0.05f, Volume = 0.35f, Lowpass = 5000f, Highpass = 700f },
                'h' => new ToneLayer { Wave = Waveform.Noise, Length = 0.05f, Decay = 0.015f, Volume = 0.15f, Highpass = 6000f },
                _ => null,
            };
            if (hit != null) Mix(samples, hit, i * step, sampleRate, random);
        }
    }

    /// <summary>
    /// Shortening the layer, rather than letting the buffer chop it, puts its closing ramp before
    /// the loop's seam. A start past the end gives a negative length and adds nothing.
    /// </summary>
    static void Mix(float[] samples, ToneLayer layer, float at, int sampleRate, RandomSource random) =>
        AddLayer(samples, layer with { Delay = at, Length = MathF.Min(layer.Length, samples.Length / (float)sampleRate - at) }, sampleRate, random);

    static void Normalise(float[] samples, float peak)
    {
        float max = 0f;
        foreach (var s in samples) max = MathF.Max(max, MathF.Abs(s));
        // Near silence is left alone, avoiding a division by zero. Otherwise quiet mixes are
        // raised too, so layer volumes set only the balance.
        if (max <= 1e-6f) return;
        float gain = peak / max;
        for (int i = 0; i < samples.Length; i++) samples[i] *= gain;
    }
}
