namespace Engine;

/// <summary>A mono sound in memory: samples from -1 to 1 at <see cref="SampleRate"/> a second.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int sampleRate)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), $"Clip '{name}' needs a positive sample rate.");
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
    }

    public string Name { get; }
    public float[] Samples { get; }
    public int SampleRate { get; }

    /// <summary>Seconds the clip lasts at pitch 1.</summary>
    public float Length => (float)Samples.Length / SampleRate;

    /// <summary>The sample at a time in seconds, interpolated; <paramref name="loop"/> wraps past the end, else silence.</summary>
    public float SampleAt(double seconds, bool loop)
    {
        int count = Samples.Length;
        if (count == 0) return 0f;
        double position = seconds * SampleRate;
        if (loop) position %= count;
        if (position < 0 || position >= count) return 0f;
        int i = (int)position;
        float frac = (float)(position - i);
        float next = i + 1 < count ? Samples[i + 1] : loop ? Samples[0] : 0f;
        return Samples[i] + (next - Samples[i]) * frac;
    }
}
