/*
 * Picks the interface's regular and bold faces from the .ttf files on the machine and keeps them
 * in two static fields under one lock. The first read of either property lists the font folders,
 * tries the preferred names in order and takes the first match that FontFace.Load accepts. Regular
 * then settles for any loadable font and finally the built-in one, while Bold falls back to
 * Regular. UiTheme.CreateDefault reads both.
 */
namespace Engine.UI;

/// <summary>
/// Finds a TrueType font on this machine, preferring clean sans-serif faces, and falls back to the backend's
/// built-in font when none is found. Each file is read once per process.
/// </summary>
public static class FontLocator
{
    static readonly string[] RegularNames =
    [
        "DejaVuSans.ttf", "LiberationSans-Regular.ttf", "NotoSans-Regular.ttf", "OpenSans-Regular.ttf", "FreeSans.ttf",
        "segoeui.ttf", "arial.ttf", "Arial.ttf", "Verdana.ttf",
    ];

    static readonly string[] BoldNames =
    [
        "DejaVuSans-Bold.ttf", "LiberationSans-Bold.ttf", "NotoSans-Bold.ttf", "OpenSans-Bold.ttf", "FreeSansBold.ttf",
        "segoeuib.ttf", "arialbd.ttf", "Arial Bold.ttf", "Verdana Bold.ttf",
    ];

    static readonly object Gate = new();
    static FontFace? _regular, _bold;

    /// <summary>The regular face of the interface.</summary>
    public static FontFace Regular
    {
        get
        {
            lock (Gate) return _regular ??= Locate(RegularNames, "regular");
        }
    }

    /// <summary>The bold face of the interface; the regular face when no bold one is found.</summary>
    public static FontFace Bold
    {
        get
        {
            // The whole conditional is assigned, so a fallback to Regular is cached in _bold too
            // and the bold search is not repeated. Regular takes Gate again while it is held here,
            // which works because a C# lock is re-entrant on its own thread.
            lock (Gate) return _bold ??= Locate(BoldNames, "bold", allowAnyFile: false) is { IsBuiltIn: false } bold ? bold : Regular;
        }
    }

    /// <summary>The folders searched, most specific first.</summary>
    public static IEnumerable<string> SearchFolders()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        yield return Path.Combine(home, ".local", "share", "fonts");
        yield return Path.Combine(home, ".fonts");
        yield return "/usr/local/share/fonts";
        yield return "/usr/share/fonts";
        yield return Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
        yield return "/Library/Fonts";
        yield return "/System/Library/Fonts/Supplemental";
    }

    static FontFace Locate(string[] names, string role, bool allowAnyFile = true)
    {
        var files = AllFontFiles();
        // Names form the outer loop, so rank beats location: DejaVuSans.ttf in any folder wins
        // over arial.ttf in any other. A file that fails to load is passed over for the next
        // match.
        foreach (var name in names)
            foreach (var file in files)
                if (string.Equals(Path.GetFileName(file), name, StringComparison.OrdinalIgnoreCase) && FontFace.Load(file) is { } face)
                    return Found(face, role);
        if (allowAnyFile)
            foreach (var file in files)
                if (FontFace.Load(file) is { } face) return Found(face, role);
        if (allowAnyFile) Log.Warning("No TrueType font was found on this machine; the interface uses the built-in font.");
        return FontFace.BuiltIn;
    }

    static FontFace Found(FontFace face, string role)
    {
        Log.Info($"Interface font ({role}): {face.Path}");
        return face;
    }

    static List<string> AllFontFiles()
    {
        var files = new List<string>();
        foreach (var folder in SearchFolders())
        {
            // GetFolderPath gives an empty string for a special folder the system lacks.
            if (string.IsNullOrEmpty(folder) || !Directory.Exists(folder)) continue;
            try
            {
                files.AddRange(Directory.EnumerateFiles(folder, "*.ttf", new EnumerationOptions { RecurseSubdirectories = true, MatchCasing = MatchCasing.CaseInsensitive, IgnoreInaccessible = true }));
            }
            catch (IOException e)
            {
                Log.Warning($"Could not search '{folder}' for fonts: {e.Message}");
            }
        }
        // Fixes the order, since directory enumeration promises none: among same-named files the
        // ordinally lowest full path is tried first.
        files.Sort(StringComparer.Ordinal);
        return files;
    }
}
