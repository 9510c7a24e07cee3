using Engine;

namespace Game.Audio;

/// <summary>One row of the sound catalogue: the clip of a kind of sound and the volume it plays at.</summary>
[Serializable]
public sealed class SoundData
{
    public SoundType Type;
    public AudioClip? Clip;
    public float Volume = 1f;
}
