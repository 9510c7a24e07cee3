namespace Engine;

/// <summary>
/// The mixer: a tree of groups ("Master" with "BG" for music and "SFX" for effects under it) and exposed
/// parameters, each a group's volume in decibels under a name of its own ("Master", "BG", "SFX").
/// </summary>
public sealed class AudioMixer
{
    public const string MasterGroup = "Master", MusicGroup = "BG", EffectsGroup = "SFX";

    readonly List<AudioMixerGroup> _groups = new();
    readonly Dictionary<string, AudioMixerGroup> _exposed = new(StringComparer.Ordinal);

    public AudioMixer()
    {
        var master = AddGroup(MasterGroup, null);
        AddGroup(MusicGroup, master);
        AddGroup(EffectsGroup, master);
        foreach (var group in _groups) Expose(group.Name, group);
    }

    public IReadOnlyList<AudioMixerGroup> Groups => _groups;
    public AudioMixerGroup Master => _groups[0];

    public AudioMixerGroup AddGroup(string name, AudioMixerGroup? parent)
    {
        var group = new AudioMixerGroup(name, parent ?? (_groups.Count > 0 ? Master : null));
        _groups.Add(group);
        return group;
    }

    public void Expose(string parameter, AudioMixerGroup group) => _exposed[parameter] = group;

    /// <summary>The groups whose name matches, in the order they were made.</summary>
    public IEnumerable<AudioMixerGroup> FindMatchingGroups(string name) => _groups.Where(g => g.Name == name);

    public AudioMixerGroup? FindGroup(string name) => _groups.FirstOrDefault(g => g.Name == name);

    /// <summary>Sets an exposed parameter in decibels (clamped to -80..+20); false for an unknown name.</summary>
    public bool SetFloat(string parameter, float decibels)
    {
        if (!_exposed.TryGetValue(parameter, out var group))
        {
            Log.Warning($"The mixer has no exposed parameter '{parameter}'.");
            return false;
        }
        group.VolumeDecibels = float.IsNaN(decibels) ? Decibels.Silent : MathX.Clamp(decibels, Decibels.Silent, 20f);
        return true;
    }

    public bool GetFloat(string parameter, out float decibels)
    {
        decibels = 0f;
        if (!_exposed.TryGetValue(parameter, out var group)) return false;
        decibels = group.VolumeDecibels;
        return true;
    }
}
