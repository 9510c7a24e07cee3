using Engine;

namespace Game.TimeTrials;

/// <summary>
/// Each level's best full run, kept in the preference store to the millisecond with its splits (the time at each
/// checkpoint), and its ghost in the data folder's "ghosts" beside the save. A ghost file that cannot be read is
/// passed over with a warning; the level plays on without it. Levels are named by their scene.
/// </summary>
public static class BestRuns
{
    static PreferenceStore Store => PreferenceStore.Current;

    static string TimeKey(string scene) => $"BEST_RUN_MS_{scene}";
    static string SplitsKey(string scene) => $"BEST_RUN_SPLITS_{scene}";

    /// <summary>The best full run's time in milliseconds, or none.</summary>
    public static int? Best(string scene) => Store.HasKey(TimeKey(scene)) && Store.GetInt(TimeKey(scene), 0, 1, int.MaxValue) is var ms and > 0 ? ms : null;

    /// <summary>The best run's time at each checkpoint it reached (index = checkpoint, -1 = none kept).</summary>
    public static int[] Splits(string scene)
    {
        var text = Store.GetString(SplitsKey(scene), "");
        if (text.Length == 0) return [];
        var parts = text.Split(',');
        var splits = new int[parts.Length];
        for (int i = 0; i < parts.Length; i++)
            splits[i] = int.TryParse(parts[i], System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int ms) && ms >= 0 ? ms : -1;
        return splits;
    }

    /// <summary>Keeps the run when it beats the best (or there is none); true when it did.</summary>
    public static bool Offer(string scene, int milliseconds, ReadOnlySpan<int> splits)
    {
        if (milliseconds <= 0 || Best(scene) is { } best && best <= milliseconds) return false;
        Store.SetInt(TimeKey(scene), milliseconds);
        Store.SetString(SplitsKey(scene), string.Join(",", splits.ToArray()));
        Store.RequestSave();
        return true;
    }

    public static string GhostPath(string scene) => Path.Combine(Runtime.Current.DataFolder, "ghosts", $"{scene}.ghost");

    public static bool SaveGhost(string scene, GhostTrack track, float physicsStep, int milliseconds)
    {
        bool saved = AtomicFile.WriteBytes(GhostPath(scene), GhostCodec.Write(track, physicsStep, milliseconds));
        if (saved) Log.Info($"The ghost of the best {scene} run ({RunClock.Time(milliseconds)}, {track.Count} steps) is saved.");
        return saved;
    }

    /// <summary>The level's ghost, or none: missing, unreadable or damaged (logged) — never an error for the level.</summary>
    public static GhostRecord? LoadGhost(string scene)
    {
        var path = GhostPath(scene);
        if (!File.Exists(path)) return null;
        try
        {
            return GhostCodec.Read(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The ghost '{path}' is passed over: {e.Message}.");
            return null;
        }
    }
}
