using Authoring;
using Engine;
using Game.LevelFlow;
using LevelChecker;
using Services;

namespace CourseBuilder.Levels;

/// <summary>The level checker run on one level of the catalogue, built afresh, without the test suite.</summary>
public static class LevelCheck
{
    /// <summary>Builds the level, loads it as the program would and prints what the checker finds; 1 when it finds anything.</summary>
    public static int Run(LevelEntry level)
    {
        var (path, text) = level.Document();
        var scenes = new ContentFolder(Path.Combine(Path.GetTempPath(), "cd-level-check", Guid.NewGuid().ToString("N")));
        string file = Path.Combine(scenes.Root, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
        var content = new ContentFolder(Path.Combine(GeneratedFiles.RepositoryRoot(), "content"));
        using var loaded = new LoadedLevel(level.Row.Document, content, ServiceSettings.Load(Path.Combine(content.Root, ServiceSettings.FileName)), scenes);
        var problems = LevelChecks.All(loaded, level.Scene).ToList();
        foreach (var problem in problems) Console.WriteLine(problem);
        Console.WriteLine(problems.Count == 0 ? $"{level.Scene} passes the level checker." : $"{level.Scene}: {problems.Count} problem(s).");
        return problems.Count == 0 ? 0 : 1;
    }
}
