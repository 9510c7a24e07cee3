namespace PropDensity.Bench;

/// <summary>A copy of the program's folder in a scratch folder with one content file replaced; deleted when disposed.</summary>
internal sealed class ProgramCopy : IDisposable
{
    readonly DirectoryInfo _folder;

    ProgramCopy(DirectoryInfo folder) => _folder = folder;

    /// <summary>Copies <paramref name="programFolder"/> and writes <paramref name="file"/> (a path under content/) over its content.</summary>
    public static ProgramCopy With(string programFolder, (string Path, string Text) file)
    {
        var copy = new ProgramCopy(Directory.CreateTempSubdirectory("cd-propdensity-"));
        foreach (var source in Directory.EnumerateFiles(programFolder, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(copy._folder.FullName, Path.GetRelativePath(programFolder, source));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(source, target);
        }
        File.WriteAllText(Path.Combine(copy._folder.FullName, "content", file.Path), file.Text);
        return copy;
    }

    public string Program(string name)
    {
        var path = Path.Combine(_folder.FullName, name);
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, File.GetUnixFileMode(path) | UnixFileMode.UserExecute);
        return path;
    }

    public void Dispose() => _folder.Delete(recursive: true);
}
