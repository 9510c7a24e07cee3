namespace Engine;

/// <summary>
/// Keeps every audio source's play position on real time (so a paused game still plays its music), and mixes
/// what played this frame through the mixer into the sound device. Without a device it only keeps time.
/// </summary>
public sealed class SoundPlayback : EngineSystem
{
    public readonly List<AudioSource> Sources = new();
    float[] _mix = new float[2048];
    double _sampleDebt;

    public AudioMixer Mixer { get; } = new();

    /// <summary>The host sets this at start; the null device until then.</summary>
    public IAudioDevice Device { get; set; } = new NullAudioDevice();

    public override int Order => FrameOrder.Sound;

    protected override void OnEndOfFrame()
    {
        float dt = Runtime.Time.UnscaledDelta;
        if (Device.WantsSamples) Mix(dt);
        for (int i = Sources.Count - 1; i >= 0; i--) Sources[i].Advance(dt);
    }

    protected override void OnShutdown() => Device.Close();

    void Mix(float dt)
    {
        _sampleDebt += dt * Device.SampleRate;
        int count = (int)_sampleDebt;
        _sampleDebt -= count;
        if (count <= 0) return;
        if (_mix.Length < count) _mix = new float[count * 2];
        var output = _mix.AsSpan(0, count);
        MixInto(output, Device.SampleRate);
        Device.Submit(output);
    }

    /// <summary>Mixes the playing sources from their current positions over the next <paramref name="output"/>.Length samples.</summary>
    public void MixInto(Span<float> output, int sampleRate)
    {
        output.Clear();
        var effects = Mixer.FindGroup(AudioMixer.EffectsGroup);
        foreach (var source in Sources)
        {
            if (!source.IsPlaying || source.Clip == null) continue;
            float gain = source.Volume * (source.Group ?? effects ?? Mixer.Master).EffectiveVolume;
            if (gain <= 0f) continue;
            double step = Math.Max(0f, source.Pitch) / sampleRate;
            double time = source.Time;
            for (int i = 0; i < output.Length; i++) output[i] += source.Clip.SampleAt(time + i * step, source.Loop) * gain;
        }
        for (int i = 0; i < output.Length; i++) output[i] = MathX.Clamp(output[i], -1f, 1f);
    }
}
