using Engine;

namespace Game.Audio;

/// <summary>The sound catalogue: the template of a pooled sound player and the clip of each <see cref="SoundType"/>.</summary>
public sealed class SoundSO : DataAsset
{
    /// <summary>The built-in resource that holds the catalogue.</summary>
    public const string ResourceName = "Sound/SoundSO";

    /// <summary>A template object carrying an <see cref="Audio.AudioItem"/> and its audio source.</summary>
#pragma warning disable CS0649 // set by the catalogue's document
    SceneObject? _audioItem;
#pragma warning restore CS0649

    public List<SoundData> ListSoundData = new();

    public SceneObject? AudioItem => _audioItem;

    /// <summary>The first row of the type, or none.</summary>
    public SoundData? GetSoundData(SoundType type)
    {
        foreach (var row in ListSoundData)
            if (row != null && row.Type == type) return row;
        return null;
    }

    public AudioClip? GetSound(SoundType type) => GetSoundData(type)?.Clip;
}
