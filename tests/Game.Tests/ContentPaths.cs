using Engine;

namespace Game.Tests;

/// <summary>The repository's content folder, where documents are edited (not the copy beside the test program).</summary>
internal static class ContentPaths
{
    public static readonly string Root = RepositoryContent();

    public static string Scene(string name) => Path.Combine(Root, ContentFolder.Scenes, name + ".json");

    static string RepositoryContent()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "CheckpointDash.slnx"))) return Path.Combine(dir.FullName, "content");
        throw new DirectoryNotFoundException("The repository's content folder was not found above the test program.");
    }
}
