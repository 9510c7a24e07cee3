namespace Engine;

/// <summary>
/// Advances the playing <see cref="TimelinePlayer"/>s once per frame in the animation phase, and loads timeline
/// files by name from <see cref="Folder"/>, keeping each one read for the life of the host.
/// </summary>
public sealed class TimelineSystem : EngineSystem
{
    public override int Order => FrameOrder.Timelines;

    const string FileExtension = ".json";

    readonly List<TimelinePlayer> _playing = new();
    readonly Dictionary<string, TimelineAsset?> _loaded = new(StringComparer.Ordinal);
    string? _folder;

    /// <summary>The folder of timeline files: by default "timelines" in the content folder.</summary>
    public string Folder
    {
        get => _folder ??= ContentFolder.FileOf("timelines");
        set
        {
            _folder = value;
            _loaded.Clear();
        }
    }

    /// <summary>The timeline of a name, read once; null (with the reason logged) when it is missing or broken.</summary>
    public TimelineAsset? Load(string name)
    {
        if (_loaded.TryGetValue(name, out var known)) return known;
        var asset = Read(name);
        _loaded[name] = asset;
        return asset;
    }

    internal void Add(TimelinePlayer player)
    {
        if (!_playing.Contains(player)) _playing.Add(player);
    }

    protected override void OnAnimate()
    {
        long frame = Runtime.Time.FrameCount;
        for (int i = 0; i < _playing.Count; i++)
        {
            var player = _playing[i];
            if (!player.IsPlaying || !player.IsAlive || player.StartedFrame == frame) continue;
            try
            {
                player.Advance(player.UnscaledTime ? Runtime.Time.UnscaledDelta : Runtime.Time.FrameDelta);
            }
            catch (Exception e)
            {
                Log.Exception($"{player} failed while playing", e);
                player.Stop();
            }
        }
        _playing.RemoveAll(static p => !p.IsPlaying || !p.IsAlive);
    }

    TimelineAsset? Read(string name)
    {
        var path = PathOf(name);
        if (path == null)
        {
            Log.Error($"Timeline name '{name}' is refused: names stay inside the timelines folder.");
            return null;
        }
        if (!File.Exists(path))
        {
            Log.Error($"Timeline '{name}' is not found (looked for {path}).");
            return null;
        }
        try
        {
            return TimelineReader.Read(File.ReadAllText(path), name);
        }
        catch (IOException e)
        {
            Log.Error($"Timeline '{name}' could not be read: {e.Message}");
            return null;
        }
    }

    /// <summary>The file of a timeline name, or null for a name that would lead outside the folder.</summary>
    string? PathOf(string name)
    {
        if (name.Length == 0 || Path.IsPathRooted(name) || name.Contains('\\') || name.Contains(':')) return null;
        var folder = Path.GetFullPath(Folder) + Path.DirectorySeparatorChar;
        var path = Path.GetFullPath(Path.Combine(folder, name + FileExtension));
        return path.StartsWith(folder, StringComparison.Ordinal) ? path : null;
    }
}
