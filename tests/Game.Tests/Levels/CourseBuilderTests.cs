using CourseBuilder.Levels;

namespace Game.Tests.Levels;

/// <summary>The committed level documents, fly-over timelines and materials are exactly what the course builder writes; each level is built once.</summary>
public class CourseBuilderTests
{
    public static TheoryData<string> Levels => new(LevelCatalogue.Levels.Select(l => l.Scene.ToString()));

    public static TheoryData<string> Themes => new(LevelCatalogue.Themes(LevelCatalogue.Levels).Select(t => t.Name));

    [Theory]
    [MemberData(nameof(Levels))]
    public void TheCommittedLevelIsWhatTheBuilderWrites(string scene)
    {
        foreach (var file in LevelCatalogue.Levels.Single(l => l.Scene.ToString() == scene).Files()) AssertCommitted(file);
    }

    [Theory]
    [MemberData(nameof(Themes))]
    public void TheCommittedMaterialsOfTheThemeAreWhatTheBuilderWrites(string theme)
    {
        foreach (var file in CourseBuilder.Course.LevelFiles.Materials(LevelCatalogue.Themes(LevelCatalogue.Levels).Single(t => t.Name == theme))) AssertCommitted(file);
    }

    static void AssertCommitted((string Path, string Text) built)
    {
        string file = Path.Combine(ContentPaths.Root, built.Path);
        Assert.True(File.Exists(file), $"{built.Path} is missing: run 'dotnet run --project tools/CourseBuilder'.");
        Assert.True(File.ReadAllText(file) == built.Text, $"{built.Path} differs from what the course builder writes: run 'dotnet run --project tools/CourseBuilder'.");
    }
}
