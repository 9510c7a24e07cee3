namespace Engine;

/// <summary>
/// Documents that come from the content load path (the remote configuration, catalogues): a document larger than
/// <see cref="MaxBytes"/> is refused before it is read, so a runaway file cannot take the program's memory.
/// </summary>
public static class RemoteDocument
{
    public const long MaxBytes = 1024 * 1024;

    /// <summary>The file's text; false with the reason when it cannot be read or is larger than <see cref="MaxBytes"/>.</summary>
    public static bool TryReadText(string path, out string text, out string error)
    {
        text = "";
        error = "";
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (stream.Length > MaxBytes)
            {
                error = $"'{path}' holds {stream.Length.ToString("N0", System.Globalization.CultureInfo.InvariantCulture)} bytes, more than the {MaxBytes.ToString("N0", System.Globalization.CultureInfo.InvariantCulture)} a remote document may";
                return false;
            }
            using var reader = new StreamReader(stream);
            text = reader.ReadToEnd();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = $"'{path}' could not be read: {e.Message}";
            return false;
        }
    }

    /// <summary>Whether a text received some other way (an HTTP body) is small enough to use.</summary>
    public static bool IsWithinCap(long bytes) => bytes <= MaxBytes;
}
