namespace Engine;

/// <summary>Joins a relative name onto a folder only when the result stays inside that folder.</summary>
public static class SafePath
{
    /// <summary>The full path of <paramref name="relative"/> under <paramref name="folder"/>, or null when it is empty, absolute or leaves the folder.</summary>
    public static string? Inside(string folder, string relative)
    {
        if (string.IsNullOrWhiteSpace(relative) || Path.IsPathRooted(relative) || relative.Contains('\0')) return null;
        foreach (var part in relative.Split('/', '\\'))
            if (part == "..") return null;
        var full = Path.GetFullPath(Path.Combine(Path.GetFullPath(folder), relative));
        return IsWithin(folder, full) ? full : null;
    }

    /// <summary>
    /// A content load path checked against the content root: an http or https URL as it stands, or a folder inside
    /// the root (".", a relative path, or an absolute one that lies within it) made absolute. Null for anything else:
    /// a folder outside the root, ".." segments, other schemes.
    /// </summary>
    public static string? LoadPath(string contentRoot, string path)
    {
        if (string.IsNullOrWhiteSpace(path) || path.Contains('\0')) return null;
        if (path.Contains("://", StringComparison.Ordinal))
            return Uri.TryCreate(path, UriKind.Absolute, out var url) && (url.Scheme == Uri.UriSchemeHttp || url.Scheme == Uri.UriSchemeHttps) ? path : null;
        var root = Path.GetFullPath(contentRoot);
        if (path.Trim() == ".") return root;
        if (!Path.IsPathRooted(path)) return Inside(root, path);
        var full = Path.GetFullPath(path);
        return full == root || IsWithin(root, full) ? full : null;
    }

    static bool IsWithin(string folder, string full)
    {
        var root = Path.GetFullPath(folder);
        var prefix = root.EndsWith(Path.DirectorySeparatorChar) ? root : root + Path.DirectorySeparatorChar;
        return full.StartsWith(prefix, StringComparison.Ordinal);
    }
}
