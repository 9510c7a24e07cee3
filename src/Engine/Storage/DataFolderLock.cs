namespace Engine;

/// <summary>
/// Claims a data folder for one running copy of the game: a lock file in it held open, unshared, for the whole run.
/// The system lets go of it when the process ends in any way, a kill included, so a stale file never locks anyone out.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "checkpointdash.lock";

    readonly FileStream _file;

    DataFolderLock(FileStream file) => _file = file;

    /// <summary>
    /// The folder's lock, or null when another process holds it (<paramref name="heldElsewhere"/> true) or it cannot be
    /// made (a read-only folder, where no copy can overwrite anything either).
    /// </summary>
    public static DataFolderLock? TryTake(string folder, out bool heldElsewhere, out string? error)
    {
        heldElsewhere = false;
        error = null;
        var path = Path.Combine(folder, FileName);
        try
        {
            return new DataFolderLock(Open(path));
        }
        catch (IOException e) when (File.Exists(path))
        {
            heldElsewhere = true;
            error = e.Message;
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e.Message;
            return null;
        }
    }

    /// <summary>Opens the lock file unshared, for reading alone when it cannot be written: holding it is what counts.</summary>
    static FileStream Open(string path)
    {
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (UnauthorizedAccessException) when (File.Exists(path))
        {
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None);
        }
    }

    public void Dispose() => _file.Dispose();
}
