using Authoring;
using CourseBuilder.Levels;

// Writes every level's scene document and materials into the content folder (by default the repository's
// content/). With --check it writes nothing and exits with 1 when a committed file differs from what it would write;
// with --check LEVEL it builds that level and runs the level checker on it instead.
int check = Array.IndexOf(args, "--check");
if (check >= 0 && check + 1 < args.Length && !args[check + 1].StartsWith("--", StringComparison.Ordinal) && !Directory.Exists(args[check + 1]))
{
    string scene = args[check + 1];
    if (LevelCatalogue.Find(scene) is { } level) return LevelCheck.Run(level);
    Console.Error.WriteLine($"The level catalogue has no level '{scene}'; it has {string.Join(", ", LevelCatalogue.Levels.Select(l => l.Scene))}.");
    return 2;
}
return GeneratedFiles.Run(args, LevelCatalogue.Files(), "course builder");
