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
    /// Reads a load path as settings give it: an http or https URL without credentials, query or fragment, or a
    /// folder relative to <paramref name="contentRoot"/> that stays inside it. Null with the reason otherwise.
    /// </summary>
    public static ContentLoadPath? Parse(string? text, string contentRoot, out string? problem)
    {
        problem = null;
        if (string.IsNullOrWhiteSpace(text))
        {
            problem = "the content load path is empty";
            return null;
        }
        if (text.Contains("://", StringComparison.Ordinal)) return ParseUrl(text, out problem);
        if (Path.IsPathRooted(text) || !ContentAddress.IsValid(text.Replace('\\', '/').TrimEnd('/')))
        {
            problem = $"the content load path '{text}' is neither an http(s) URL nor a folder inside the content folder";
            return null;
        }
        var folder = SafePath.Inside(contentRoot, text);
        if (folder == null) problem = $"the content load path '{text}' leaves the content folder";
        return folder == null ? null : new ContentLoadPath(null, folder);
    }

    static ContentLoadPath? ParseUrl(string text, out string? problem)
    {
        problem = null;
        if (!Uri.TryCreate(text, UriKind.Absolute, out var url) || (url.Scheme != Uri.UriSchemeHttp && url.Scheme != Uri.UriSchemeHttps))
            problem = $"the content load path '{text}' is not an http or https URL";
        else if (url.UserInfo.Length > 0 || url.Query.Length > 0 || url.Fragment.Length > 0)
            problem = $"the content load path '{text}' carries credentials, a query or a fragment";
        if (problem != null) return null;
        var withSlash = url!.AbsoluteUri.EndsWith('/') ? url : new Uri(url.AbsoluteUri + "/");
        return new ContentLoadPath(withSlash, null);
    }

    public override string ToString() => Url?.AbsoluteUri ?? Folder!;
}
