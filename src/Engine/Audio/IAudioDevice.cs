namespace Engine;

/// <summary>Where mixed sound goes. The device only hears; playback time is kept by <see cref="SoundPlayback"/>.</summary>
public interface IAudioDevice
{
    /// <summary>Samples a second the device wants; the mix is made at this rate.</summary>
    int SampleRate { get; }

    /// <summary>False for a device that discards sound, so the mix need not be made at all.</summary>
    bool WantsSamples { get; }

    /// <summary>Takes one frame's mixed mono samples.</summary>
    void Submit(ReadOnlySpan<float> samples);

    void Close();
}

/// <summary>No sound: everything runs and keeps time, silently.</summary>
public sealed class NullAudioDevice : IAudioDevice
{
    public int SampleRate => 22050;
    public bool WantsSamples => false;
    public void Submit(ReadOnlySpan<float> samples) { }
    public void Close() { }
}
