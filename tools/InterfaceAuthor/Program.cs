using Engine;
using InterfaceAuthor;

// Writes the in-level interface template (by default the repository's content/templates/LevelInterface.json).
// With --check it only compares the file with what the code builds now. The output is committed.
bool check = args.Contains("--check");
string path = args.FirstOrDefault(a => !a.StartsWith("--"))
    ?? Path.Combine(RepositoryRoot(), "content", "templates", LevelInterface.TemplateName + ".json");
string written = InterfaceDocument.Write();
if (check)
{
    bool same = File.Exists(path) && File.ReadAllText(path).ReplaceLineEndings() == written.ReplaceLineEndings();
    Console.WriteLine(same ? $"{path} is up to date." : $"{path} is out of date: run dotnet run --project tools/InterfaceAuthor");
    return same ? 0 : 1;
}
File.WriteAllText(path, written);
Console.WriteLine($"{path}: {written.Length} characters.");
return 0;

static string RepositoryRoot()
{
    for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "CheckpointDash.slnx"))) return dir.FullName;
    throw new InvalidOperationException("Run this from inside the repository, or give the template's path as the first argument.");
}
