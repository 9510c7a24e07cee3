using CourseBuilder.Levels;

// Writes every level's scene document and materials into the content folder (by default the repository's
// content/). With --check it writes nothing and exits with 1 when a committed file differs from what it would write.
bool check = args.Contains("--check");
string content = args.FirstOrDefault(a => !a.StartsWith("--", StringComparison.Ordinal)) ?? Path.Combine(RepositoryRoot(), "content");
int differing = 0;
foreach (var (path, text) in LevelCatalogue.Files())
{
    string file = Path.Combine(content, path);
    bool same = File.Exists(file) && File.ReadAllText(file) == text;
    if (same) continue;
    differing++;
    if (check)
    {
        Console.WriteLine($"{file} differs from what the course builder writes.");
        continue;
    }
    Directory.CreateDirectory(Path.GetDirectoryName(file)!);
    File.WriteAllText(file, text);
    Console.WriteLine($"wrote {file}");
}
Console.WriteLine(check ? $"{differing} file(s) differ." : $"{differing} file(s) written.");
return check && differing > 0 ? 1 : 0;

static string RepositoryRoot()
{
    for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "CheckpointDash.slnx"))) return dir.FullName;
    throw new InvalidOperationException("Run this from inside the repository, or give the content folder as the first argument.");
}
