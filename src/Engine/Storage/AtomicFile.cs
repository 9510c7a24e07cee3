/*
 * Encodes text as UTF-8 and hands it to the byte writer, which turns I/O and access failures into
 * a logged error and a false result; other exceptions reach the caller.
 */
using System.Text;

namespace Engine;

/// <summary>Replaces a file's contents in one step: write a temporary file beside it, force it to disk, rename it over the old one.</summary>
public static class AtomicFile
{
    public static bool WriteText(string path, string text) => WriteBytes(path, Encoding.UTF8.GetBytes(text));

    public static bool WriteBytes(string path, ReadOnlySpan<byte> bytes)
    {
        // The process id and GUID keep concurrent writers off each other's temporary file, and
        // staying in the target's folder lets the final move be a plain rename.
        var temporary = $"{path}.{Environment.ProcessId}.{Guid.NewGuid():N}.tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            // Runs only after the using block has closed the stream, since an unshared open handle
            // can block the rename.
            File.Move(temporary, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not write '{path}': {e.Message}");
            TryDelete(temporary);
            return false;
        }
    }

    static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not remove the temporary file '{path}': {e.Message}");
        }
    }
}
