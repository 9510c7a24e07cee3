namespace Engine;

/// <summary>A channel of the mixer: its own volume in decibels, under its parent's.</summary>
public sealed class AudioMixerGroup
{
    internal AudioMixerGroup(string name, AudioMixerGroup? parent)
    {
        Name = name;
        Parent = parent;
    }

    public string Name { get; }
    public AudioMixerGroup? Parent { get; }
    public float VolumeDecibels { get; set; }

    /// <summary>The amplitude factor of this group and all above it.</summary>
    public float EffectiveVolume => Decibels.ToLinear(VolumeDecibels) * (Parent?.EffectiveVolume ?? 1f);
}
