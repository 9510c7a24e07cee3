using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// The sound card through one mono stream: each frame's mix is queued and handed to the stream in fixed buffers
/// as it asks for them. A queue that runs ahead of the card is trimmed, so sound never lags far behind play.
/// </summary>
internal sealed class RaylibAudioDevice : IAudioDevice
{
    const int Rate = 22050;
    const int BufferFrames = 1024;
    const int MaxQueued = Rate / 4;

    readonly AudioStream _stream;
    readonly Queue<float> _queue = new(MaxQueued * 2);
    readonly float[] _buffer = new float[BufferFrames];

    RaylibAudioDevice(AudioStream stream) => _stream = stream;

    public int SampleRate => Rate;
    public bool WantsSamples => true;

    /// <summary>Opens the default sound device; null (after one warning) when there is none.</summary>
    public static IAudioDevice Open()
    {
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Warning("No sound device could be opened; the game runs silent.");
            return new NullAudioDevice();
        }
        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        var stream = Raylib.LoadAudioStream(Rate, 32, 1);
        Raylib.PlayAudioStream(stream);
        return new RaylibAudioDevice(stream);
    }

    public unsafe void Submit(ReadOnlySpan<float> samples)
    {
        foreach (var s in samples) _queue.Enqueue(s);
        while (_queue.Count > MaxQueued) _queue.Dequeue();
        while (Raylib.IsAudioStreamProcessed(_stream))
        {
            for (int i = 0; i < BufferFrames; i++) _buffer[i] = _queue.Count > 0 ? _queue.Dequeue() : 0f;
            fixed (float* data = _buffer) Raylib.UpdateAudioStream(_stream, data, BufferFrames);
        }
    }

    public void Close()
    {
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
    }
}
