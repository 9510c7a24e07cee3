namespace Engine;

/// <summary>
/// The folder of built-in content (scenes, templates, data assets, materials). Names given to it resolve only
/// inside it: absolute paths and ".." segments are refused.
/// </summary>
public sealed class ContentFolder
{
    public const string Scenes = "scenes";
    public const string Templates = "templates";
    public const string Data = "data";
    public const string Materials = "materials";
    public const string Pictures = "ui";
    const string FolderName = "content";

    static readonly Lazy<ContentFolder> LazyDefault = new(() => new ContentFolder(FindFrom(AppContext.BaseDirectory)));

    public ContentFolder(string root) => Root = Path.GetFullPath(root);

    /// <summary>The nearest "content" folder at or above the program's base directory.</summary>
    public static ContentFolder Default => LazyDefault.Value;

    public string Root { get; }

    /// <summary>The full path of a file of the default content folder, given relative to it with '/' separators.</summary>
    public static string FileOf(string relative) => System.IO.Path.Combine(Default.Root, relative.Replace('/', System.IO.Path.DirectorySeparatorChar));

    /// <summary>Walks up from <paramref name="start"/> to the first folder holding "content"; else start/content.</summary>
    public static string FindFrom(string start)
    {
        for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, FolderName);
            if (Directory.Exists(candidate)) return candidate;
        }
        return Path.Combine(start, FolderName);
    }

    /// <summary>The file of a named item of a kind ("scenes", "templates", ...), or null for a name that would leave the folder.</summary>
    public string? PathOf(string kind, string name) => SafePath.Inside(Path.Combine(Root, kind), name + ".json");

    public bool Contains(string kind, string name) => PathOf(kind, name) is { } path && File.Exists(path);

    /// <summary>The names of every item of a kind, with '/' between sub-folders, in ordinal order.</summary>
    public List<string> Names(string kind)
    {
        var folder = Path.Combine(Root, kind);
        var names = new List<string>();
        if (!Directory.Exists(folder)) return names;
        foreach (var file in Directory.EnumerateFiles(folder, "*.json", SearchOption.AllDirectories))
            names.Add(Path.ChangeExtension(Path.GetRelativePath(folder, file), null).Replace('\\', '/'));
        names.Sort(StringComparer.Ordinal);
        return names;
    }

    public override string ToString() => Root;
}
