namespace Authoring;

/// <summary>
/// Writes a tool's generated files into the content folder (by default the repository's content/), or with
/// --check writes nothing and answers 1 when a committed file differs from what the tool writes.
/// </summary>
public static class GeneratedFiles
{
    public static int Run(string[] args, IEnumerable<(string Path, string Text)> files, string tool)
    {
        bool check = args.Contains("--check");
        string content = args.FirstOrDefault(a => !a.StartsWith("--", StringComparison.Ordinal)) ?? Path.Combine(RepositoryRoot(), "content");
        int differing = 0;
        foreach (var (path, text) in files)
        {
            string file = Path.Combine(content, path);
            if (File.Exists(file) && File.ReadAllText(file) == text) continue;
            differing++;
            if (check)
            {
                Console.WriteLine($"{file} differs from what the {tool} writes.");
                continue;
            }
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, text);
            Console.WriteLine($"wrote {file}");
        }
        Console.WriteLine(check ? $"{differing} file(s) differ." : $"{differing} file(s) written.");
        return check && differing > 0 ? 1 : 0;
    }

    /// <summary>The root of the repository the tool runs in.</summary>
    public static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "CheckpointDash.slnx"))) return dir.FullName;
        throw new InvalidOperationException("Run this from inside the repository, or give the content folder as the first argument.");
    }
}
