namespace Engine;

/// <summary>
/// Whole-file text in the running host's per-user data folder. Names are relative to the folder and may not
/// leave it. A write goes to a temporary file that then replaces the old one, so a crash mid-write leaves either
/// the old text or the new, never a torn file. Failures are logged and reported by the return value.
/// </summary>
public static class DataFolder
{
    public static string Root => Runtime.Current.DataFolder;

    /// <summary>The full path of a name inside the data folder, or null (with a logged error) when it would leave it.</summary>
    public static string? PathOf(string name)
    {
        var path = SafePath.Inside(Root, name);
        if (path == null) Log.Error($"'{name}' is not a name inside the data folder; refused.");
        return path;
    }

    public static bool Exists(string name) => SafePath.Inside(Root, name) is { } path && File.Exists(path);

    /// <summary>The file's text, or null when it is missing or cannot be read.</summary>
    public static string? ReadText(string name)
    {
        var path = PathOf(name);
        if (path == null || !File.Exists(path)) return null;
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not read '{path}': {e.Message}");
            return null;
        }
    }

    public static bool WriteText(string name, string text)
    {
        var path = PathOf(name);
        return path != null && AtomicFile.WriteText(path, text);
    }

    public static bool Delete(string name)
    {
        var path = PathOf(name);
        if (path == null || !File.Exists(path)) return false;
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not delete '{path}': {e.Message}");
            return false;
        }
    }
}
