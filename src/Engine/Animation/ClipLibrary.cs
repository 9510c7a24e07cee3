namespace Engine;

/// <summary>Clips by name. Clips are immutable, so one library may serve every host and every controller.</summary>
public sealed class ClipLibrary
{
    readonly Dictionary<string, AnimationClip> _clips = new(StringComparer.Ordinal);
    readonly List<string> _problems = new();

    public IReadOnlyCollection<AnimationClip> Clips => _clips.Values;

    /// <summary>What was wrong with the files read, one line each; the clips concerned were left out.</summary>
    public IReadOnlyList<string> Problems => _problems;

    public AnimationClip? Find(string name) => _clips.GetValueOrDefault(name);

    public void Add(AnimationClip clip)
    {
        if (!_clips.TryAdd(clip.Name, clip)) Problem($"Clip '{clip.Name}' is defined twice; the first one is kept.");
    }

    /// <summary>Reads every "*.json" file of a folder as a clip named by its file (or its "name"); faults are logged and skipped.</summary>
    public static ClipLibrary LoadFolder(string folder)
    {
        var library = new ClipLibrary();
        if (!Directory.Exists(folder))
        {
            library.Problem($"Clip folder '{folder}' does not exist.");
            return library;
        }
        foreach (var path in Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal))
        {
            var clip = ClipReader.Read(File.ReadAllText(path), Path.GetFileNameWithoutExtension(path), out var error);
            if (clip == null) library.Problem($"Clip file '{path}' {error}; it is left out.");
            else library.Add(clip);
        }
        return library;
    }

    void Problem(string message)
    {
        _problems.Add(message);
        Log.Error(message);
    }
}
