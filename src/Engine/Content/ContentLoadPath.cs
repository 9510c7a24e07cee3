namespace Engine;

/// <summary>
/// Where remote content is read from: a content server's http(s) URL, or a folder inside the content root (the
/// bundled copy, which lets the game work offline). Anything else is refused.
/// </summary>
public sealed class ContentLoadPath
{
    ContentLoadPath(Uri? url, string? folder)
    {
        Url = url;
        Folder = folder;
    }

    /// <summary>The server's base URL, ending in '/'; null for a folder.</summary>
    public Uri? Url { get; }

    /// <summary>The full path of the folder; null for a server.</summary>
    public string? Folder { get; }

    public bool IsServer => Url != null;

    public static ContentLoadPath OfFolder(string fullPath) => new(null, Path.GetFullPath(fullPath));

    /// <summary>
    /// Reads a load path as settings give it, by the content root's rule (<see cref="SafePath.LoadPath"/>): an http or
    /// https URL, or a folder inside <paramref name="contentRoot"/>. Null with the reason otherwise.
    /// </summary>
    public static ContentLoadPath? Parse(string? text, string contentRoot, out string? problem)
    {
        problem = null;
        var resolved = SafePath.LoadPath(contentRoot, text ?? "");
        if (resolved == null)
        {
            problem = $"the content load path '{text}' is neither an http(s) URL nor a folder inside the content folder";
            return null;
        }
        if (!resolved.Contains("://", StringComparison.Ordinal)) return new ContentLoadPath(null, resolved);
        var url = new Uri(resolved);
        if (url.UserInfo.Length > 0 || url.Query.Length > 0 || url.Fragment.Length > 0)
        {
            problem = $"the content load path '{text}' carries credentials, a query or a fragment";
            return null;
        }
        return new ContentLoadPath(url.AbsoluteUri.EndsWith('/') ? url : new Uri(url.AbsoluteUri + "/"), null);
    }

    public override string ToString() => Url?.AbsoluteUri ?? Folder!;
}
