namespace Engine;

/// <summary>
/// The rule for content addresses, which may come from downloaded data: an address is a relative path of names
/// joined by '/', and resolves only inside the content root. Empty names, "." and "..", absolute paths, drive
/// letters, schemes, backslashes, escapes, queries and control characters are refused.
/// </summary>
public static class ContentAddress
{
    static readonly char[] Refused = ['\\', ':', '?', '#', '%', '*', '"', '<', '>', '|'];

    /// <summary>The address's names in order, or null with the reason when the address is refused.</summary>
    public static string[]? Segments(string? address, out string? problem)
    {
        problem = Check(address);
        return problem == null ? address!.Split('/') : null;
    }

    public static bool IsValid(string? address) => Check(address) == null;

    static string? Check(string? address)
    {
        if (string.IsNullOrWhiteSpace(address)) return "the address is empty";
        if (address.Length > 1024) return "the address is longer than 1024 characters";
        if (address.Any(char.IsControl)) return "the address holds a control character";
        if (address.IndexOfAny(Refused) >= 0) return "the address holds a scheme, drive, backslash, escape or query character";
        if (address.StartsWith('/')) return "the address is absolute";
        foreach (var segment in address.Split('/'))
        {
            if (segment.Length == 0) return "the address has an empty name between slashes";
            if (segment is "." or "..") return "the address climbs out of the content root";
            if (segment.Trim().Length == 0 || segment != segment.TrimEnd('.', ' ')) return "a name in the address ends in a dot or a space";
        }
        return null;
    }

    /// <summary>The file of an address under a content folder, or null with the reason when it is refused.</summary>
    public static string? FileUnder(string folder, string? address, out string? problem)
    {
        if (Segments(address, out problem) == null) return null;
        var path = SafePath.Inside(folder, address!);
        if (path == null) problem = "the address does not stay inside the content folder";
        return path;
    }

    /// <summary>The URL of an address under a server's base URL (which ends in '/'), each name escaped.</summary>
    public static Uri? UrlUnder(Uri baseUrl, string? address, out string? problem)
    {
        var segments = Segments(address, out problem);
        if (segments == null) return null;
        var url = new Uri(baseUrl, string.Join('/', segments.Select(Uri.EscapeDataString)));
        if (url.Scheme == baseUrl.Scheme && url.Authority == baseUrl.Authority && url.AbsolutePath.StartsWith(baseUrl.AbsolutePath, StringComparison.Ordinal))
            return url;
        problem = "the address does not stay under the server's content path";
        return null;
    }

    /// <summary>The address of a file named in the same folder as <paramref name="address"/> (the picture of an atlas index).</summary>
    public static string Sibling(string address, string fileName)
    {
        int slash = address.LastIndexOf('/');
        return slash < 0 ? fileName : address[..(slash + 1)] + fileName;
    }
}
